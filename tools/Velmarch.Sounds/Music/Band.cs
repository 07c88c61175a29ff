/*
 * Defines the players and the ways their notes are made. Each Instrument wraps a function of pitch
 * and held time; Instrument.Note calls it, scales the result to the instrument's level and caches
 * it by semitones and seconds. A function must therefore depend on nothing but its two arguments,
 * and its own overall loudness is lost there, while the balance inside its mix remains. The public
 * sound makers also serve the effects, which call them directly and skip that scaling and cache.
 */
using static Quenbrook.Velmarch.Sounds.Synthesis.Sources;

namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>The instruments.</summary>
internal static class Band
{
    /// <summary>
    /// The held time is ignored: a harp string rings on however short the written note is.
    /// </summary>
    public static readonly Instrument Harp = new(
        (hertz, _) => Pluck(hertz, ring: 3.2f, dullness: 1.9f),
        octave: 3,
        level: 0.85f,
        seat: -0.4f
    );
    /// <summary>
    /// Rings 0.9 s past the written length, up to 2 s: a note of 0.5 s rings for 1.4 s, and any
    /// note over 1.1 s for 2 s.
    /// </summary>
    public static readonly Instrument Lute = new(
        (hertz, held) => Pluck(hertz, ring: MathF.Min(2, held + 0.9f), dullness: 1.25f),
        octave: 3,
        level: 0.9f,
        seat: 0.35f
    );
    public static readonly Instrument Psaltery = new(PluckCourse, octave: 4, level: 0.9f, seat: -0.15f);
    public static readonly Instrument Bass = new(
        (hertz, held) => Pluck(hertz, ring: MathF.Min(3, held + 0.7f), dullness: 1.5f),
        octave: 2,
        level: 1,
        seat: 0
    );
    public static readonly Instrument Viol = new(
        (hertz, held) => Bow(hertz, held, attack: 0.08f, release: 0.14f),
        octave: 4,
        level: 0.6f,
        seat: 0.2f
    );
    public static readonly Instrument Cello = new(
        (hertz, held) => Bow(hertz, held, attack: 0.04f, release: 0.08f),
        octave: 2,
        level: 0.6f,
        seat: -0.2f
    );
    public static readonly Instrument Strings = new(BowTogether, octave: 3, level: 0.26f, seat: 0.1f);
    public static readonly Instrument Flute = new(Blow, octave: 4, level: 0.42f, seat: 0.15f);
    public static readonly Instrument Horn = new(Brass, octave: 3, level: 0.62f, seat: -0.1f);
    public static readonly Instrument Chime = new(
        (hertz, _) => Glass(hertz, 2.6f),
        octave: 5,
        level: 0.36f,
        seat: 0.5f
    );
    public static readonly Instrument Bell = new((hertz, _) => Toll(hertz, 4), octave: 3, level: 0.8f, seat: -0.5f);
    /// <summary>
    /// Pitch and length are ignored, so the octave has no effect and a line that follows the chords
    /// still strikes the same drum.
    /// </summary>
    public static readonly Instrument Drum = new((_, _) => Skin(68, 0.55f), octave: 0, level: 1.4f, seat: 0);
    public static readonly Instrument Tabor = new((_, _) => Skin(170, 0.2f), octave: 0, level: 0.7f, seat: -0.3f);
    public static readonly Instrument Tambourine = new(
        (_, _) => Noise(0.16f).Band(6500, 5500, 3).Tremble(45, 0.5f).Struck(),
        octave: 0,
        level: 0.22f,
        seat: 0.55f
    );

    /// <summary>A string plucked near its end; the higher a partial, the softer it is and the sooner it dies.</summary>
    public static Signal Pluck(float hertz, float ring, float dullness)
    {
        // Where the string is plucked, as a share of its length. A partial with a node near that
        // point is almost mute: the fifth gets sin(0.95π), about 0.16, before dullness weakens it
        // further.
        const float pluckPoint = 0.19f;
        // The first partial rings for the full ring time, and the eleventh, divided by 0.7 + 3.3 =
        // 4, for a quarter of it.
        var partials = Enumerable
            .Range(1, 14)
            .Select(n =>
                ((float)n, MathF.Sin(MathF.PI * n * pluckPoint) / MathF.Pow(n, dullness), ring / (0.7f + 0.3f * n))
            );
        // The click of the pluck is added after AtPeak, so it keeps the same share of the tone for
        // any dullness.
        return Ring(hertz, [.. partials]).Fade(0.003f, 0.05f).AtPeak(1) + Noise(0.02f).Band(1800, 900).Struck() * 0.06f;
    }

    /// <summary>A cast bell, with its hum below and its minor third above.</summary>
    public static Signal Toll(float hertz, float seconds) =>
        Ring(
                hertz,
                (0.5f, 0.45f, seconds),
                (1, 0.8f, seconds * 0.8f),
                (1.004f, 0.3f, seconds * 0.8f),
                (1.19f, 0.4f, seconds * 0.6f),
                (1.5f, 0.2f, seconds * 0.4f),
                (2, 0.8f, seconds * 0.5f),
                (3, 0.3f, seconds * 0.25f),
                (4.1f, 0.15f, seconds * 0.15f)
            )
            .AtPeak(1);

    /// <summary>
    /// The skin's pitch sags as it settles: 68 Hz starts at 85 and ends near 54 Hz.
    /// </summary>
    public static Signal Skin(float hertz, float seconds) =>
        (
            Glide(seconds, hertz * 1.25f, hertz * 0.8f).Struck()
            + Wood(hertz * 2.2f, seconds / 3) * 0.4f
            + Noise(0.06f).Band(1400, 500).Struck() * 0.35f
        ).AtPeak(1);

    /// <summary>A horn grows brighter as the breath builds, and mellows again.</summary>
    public static Signal Brass(float hertz, float held)
    {
        var seconds = held + 0.12f;
        var pitch = Vibrato(hertz, depth: 0.002f);
        // The core speaks within 0.04 s; the edge has no fundamental, takes 0.09 s to enter, and
        // is divided by 1 + time below, so it is down to half after one second.
        var core = Wave(seconds, pitch, [1, 0.6f, 0.3f, 0.12f]).Fade(0.04f, 0.14f);
        var edge = Wave(seconds, pitch, [0, 0.2f, 0.35f, 0.35f, 0.25f, 0.16f, 0.09f, 0.05f]).Fade(0.09f, 0.25f);
        return core + edge.Map((sample, time) => sample / (1 + time));
    }

    /// <summary>
    /// Two strings slightly out of tune beat against each other, at 440 Hz a little under once a
    /// second.
    /// </summary>
    private static Signal PluckCourse(float hertz, float held) =>
        Pluck(hertz * 0.999f, ring: 2.4f, dullness: 1.3f) + Pluck(hertz * 1.001f, ring: 2.2f, dullness: 1.5f) * 0.6f;

    private static Signal Bow(float hertz, float held, float attack, float release)
    {
        // Each harmonic is weighed by Body at its real frequency, so the tone colour changes from
        // note to note as it would in a fixed box.
        var harmonics = Enumerable.Range(1, 18).Select(n => Body(hertz * n) / n).ToArray();
        var seconds = held + release;
        var tone = Wave(seconds, Vibrato(hertz, depth: 0.0045f), harmonics).AtPeak(1);
        var rosin = Noise(seconds).Band(2200, 2200) * 0.02f;
        // The fade is longer than the tail, so it begins before the held time ends: for Viol, 0.21
        // s of fade against 0.14 s of tail starts 0.07 s early.
        return Breathed(tone + rosin).Fade(attack, release * 1.5f);
    }

    /// <summary>
    /// Three players, each slightly off the others in pitch; since Vibrato takes its rate from the
    /// pitch, they also quiver at different speeds.
    /// </summary>
    private static Signal BowTogether(float hertz, float held) =>
        Mix(new[] { 0.9975f, 1, 1.003f }.Select(detune => Bow(hertz * detune, held, attack: 0.45f, release: 0.5f)))
            .Below(1700);

    /// <summary>How much a wooden box amplifies a pitch.</summary>
    private static float Body(float hertz)
    {
        float Resonance(float centre, float width) => MathF.Exp(-MathF.Pow((hertz - centre) / width, 2));
        // The box roughly doubles 420 Hz and halves 2300 Hz, beyond which the cubic term cuts ever
        // harder.
        return (1 + Resonance(420, 180) + 0.7f * Resonance(1100, 350)) / (1 + MathF.Pow(hertz / 2300, 3));
    }

    private static Signal Blow(float hertz, float held)
    {
        var seconds = held + 0.07f;
        var tone = Wave(seconds, Vibrato(hertz, depth: 0.004f), [1, 0.22f, 0.2f, 0.05f, 0.03f]).Tremble(5.2f, 0.1f);
        var breath = Noise(seconds).Band(hertz * 3, hertz * 3, 2) * 0.05f;
        var tongue = Noise(0.06f).Band(hertz * 4, hertz * 3).Struck() * 0.3f;
        return Breathed(tone + breath + tongue).Fade(0.04f, 0.12f);
    }

    /// <summary>A held note eases off towards its end, as a player's does.</summary>
    private static Signal Breathed(Signal note) =>
        note.Map((sample, time) => sample * (1 - 0.35f * time / note.Seconds));

    /// <summary>
    /// The rate lies between 4.8 and 5.6 per second and comes from the pitch, not from chance, so a
    /// note is the same each time it is made. The depth grows over the first half second, which
    /// lets the note start in tune.
    /// </summary>
    private static Func<float, float> Vibrato(float hertz, float depth)
    {
        var rate = 4.8f + hertz % 0.8f; // No two players quiver alike.
        return time => hertz * (1 + depth * MathF.Min(1, time / 0.5f) * MathF.Sin(MathF.Tau * rate * time));
    }
}
