namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>
/// Notes written as degrees of the mode: <c>1</c> is the key note, <c>8</c> its octave, <c>7,</c> the step below it.
/// Bars are parted by <c>|</c> and shared evenly among their signs. <c>-</c> holds the note before, <c>.</c> rests,
/// <c>1+3+5</c> is a chord, and a drum is struck with <c>x</c>, or softly with <c>o</c>.
/// </summary>
internal sealed class Phrase
{
    private const float SoftStroke = 0.5f;

    private readonly List<Stroke> strokes = [];

    public Phrase(string notation)
    {
        var bars = notation.Split('|');
        Bars = bars.Length;
        for (var bar = 0; bar < Bars; bar++)
        {
            var signs = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < signs.Length; i++)
                Read(signs[i], start: bar + (float)i / signs.Length, length: 1f / signs.Length);
        }
    }

    public int Bars { get; }

    /// <summary>The strokes that begin in a bar; the phrase repeats beyond its end.</summary>
    public IEnumerable<Stroke> In(int bar) => strokes.Where(stroke => (int)stroke.Start == bar % Bars);

    private void Read(string sign, float start, float length)
    {
        if (sign == "-")
            strokes[^1] = strokes[^1] with { Length = strokes[^1].Length + length };
        else if (sign is "x" or "o")
            strokes.Add(new(start, length, [0], sign == "x" ? 1 : SoftStroke));
        else if (sign != ".")
            strokes.Add(new(start, length, [.. sign.Split('+').Select(StepsAboveKey)], Force: 1));
    }

    private static int StepsAboveKey(string degree) =>
        int.Parse(degree.TrimEnd(',')) - 1 - Mode.Steps * degree.Count(mark => mark == ',');
}

/// <summary>A note or chord. Its start and length are in bars.</summary>
internal sealed record Stroke(float Start, float Length, int[] Steps, float Force);
