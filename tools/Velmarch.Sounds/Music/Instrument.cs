using System.Collections.Concurrent;

namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>A player of the band: a way to make a note, the octave it is at home in, and a seat from left (-1) to right (1).</summary>
internal sealed class Instrument(Func<float, float, Signal> makeNote, int octave, float level, float seat)
{
    private const float AccompanimentLevel = 0.5f;

    private readonly ConcurrentDictionary<(int, float), Signal> notes = [];

    public float Seat => seat;

    /// <summary>A tune, whose degrees count from the key note.</summary>
    public Line Sings(string notation, int octaves = 0) =>
        new(this, new Phrase(notation), octaves, 1, FollowsChords: false);

    /// <summary>A figure, repeated through the verse, whose degrees count from the root of each bar's chord.</summary>
    public Line Plays(string notation, int octaves = 0) =>
        new(this, new Phrase(notation), octaves, AccompanimentLevel, FollowsChords: true);

    /// <summary>A note, in semitones above the C of the instrument's octave.</summary>
    public Signal Note(int semitones, float seconds) =>
        notes.GetOrAdd((semitones, seconds), _ => makeNote(Hertz(semitones), seconds).AtPeak(level));

    private float Hertz(int semitones) => 440 * MathF.Pow(2, octave - 4 + (semitones - 9) / 12f);
}

/// <summary>What one instrument does during a verse.</summary>
internal sealed record Line(Instrument Instrument, Phrase Phrase, int Octaves, float Level, bool FollowsChords);
