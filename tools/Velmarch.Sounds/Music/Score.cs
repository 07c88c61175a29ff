/*
 * Collects bars verse by verse, then turns them into a left and a right signal. Verse only stores
 * chords and lines; a render call plays the notes into both ears, adds the hall, folds or trims
 * the ending and masters the pair. The random generator lives as long as the score, so a second
 * render of the same score differs slightly in timing and force.
 */
namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>A piece of music: verses one after another, each a row of chords with lines played over it.</summary>
internal sealed class Score(Key key, Mode mode, float secondsPerBar)
{
    private const float TailSeconds = 4 + Hall.TailSeconds;
    private const float HallLevel = 0.42f;
    private const float Loudness = 0.1f;
    private const float Ceiling = 0.85f;
    private const float StrumSeconds = 0.014f;

    private readonly List<(int Root, int BarOfVerse, Line[] Lines)> bars = [];
    private readonly Random hand = new(1);

    private float Seconds => bars.Count * secondsPerBar;

    /// <summary>Adds a bar for each chord, named by the degree of its root.</summary>
    public Score Verse(string chords, params Line[] lines)
    {
        // The bar number starts at 0 again with each verse, so a phrase is asked for its opening
        // bar whenever a verse begins. A degree that is not an integer makes int.Parse throw.
        bars.AddRange(chords.Split(' ').Select((degree, bar) => (NearestRoot(int.Parse(degree)), bar, lines)));
        return this;
    }

    public Signal[] RenderLoop() => Master([.. Perform().Select(ear => ear.FoldedAt(Seconds))]);

    public Signal[] RenderOnce() => Master([.. Perform().Select(ear => ear.Trimmed())]);

    /// <summary>Chords on the upper degrees are played below the key note, to keep the accompaniment in one register.</summary>
    private static int NearestRoot(int degree) => degree <= 4 ? degree - 1 : degree - 1 - Mode.Steps;

    private static Signal[] Master(Signal[] ears)
    {
        // One gain for both ears keeps their balance. The tanh in Driven hardly touches quiet
        // samples and holds peaks under Ceiling: 0.1 after gain comes out near 0.0995, 1.7 near
        // 0.82.
        var gain = Loudness / ears.Average(ear => ear.Loudness);
        return [.. ears.Select(ear => ear.Driven(gain / Ceiling) * Ceiling)];
    }

    private Signal[] Perform()
    {
        var left = Signal.Silence(Seconds + TailSeconds);
        var right = Signal.Silence(Seconds + TailSeconds);
        foreach (var (note, time, gain, seat) in Notes())
        {
            // The squares of the two shares add up to 1, so a seat moves a note without changing
            // its power: seat 0 gives each ear about 0.707, seat 1 only the right. Outside -1 to 1
            // a root would be NaN.
            left.Add(note, time, gain * MathF.Sqrt((1 - seat) / 2));
            right.Add(note, time, gain * MathF.Sqrt((1 + seat) / 2));
        }
        var room = (left + right) * HallLevel;
        return [left + Hall.Reverberate(room, spread: 0), right + Hall.Reverberate(room, spread: 19)];
    }

    /// <summary>
    /// Only the fraction of stroke.Start counts, as bar.Index already places the bar. With 3-second
    /// bars, index 2 and beat 0.5, the voices of a chord start at 7.5, 7.514 and 7.528 seconds,
    /// each up to 8 ms late. Both random draws follow the order of the query, so an added line
    /// shifts the draws of all later notes.
    /// </summary>
    private IEnumerable<(Signal Note, float Time, float Gain, float Seat)> Notes() =>
        from bar in bars.Index()
        from line in bar.Item.Lines
        from stroke in line.Phrase.In(bar.Item.BarOfVerse)
        from voice in stroke.Steps.Index()
        let steps = voice.Item + (line.FollowsChords ? bar.Item.Root : 0) + line.Octaves * Mode.Steps
        let beat = stroke.Start % 1
        select (
            line.Instrument.Note((int)key + mode.Semitones(steps), stroke.Length * secondsPerBar),
            (bar.Index + beat) * secondsPerBar + voice.Index * StrumSeconds + Unevenly(0.008f),
            line.Level * stroke.Force * ((beat == 0 ? 0.9f : 0.72f) + Unevenly(0.15f)),
            line.Instrument.Seat
        );

    private float Unevenly(float upTo) => upTo * hand.NextSingle();
}
