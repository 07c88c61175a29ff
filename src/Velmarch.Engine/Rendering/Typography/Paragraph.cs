namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A letter with its glyph or picture found. The advance is in ems of the label's font size.</summary>
internal readonly record struct ShapedLetter(
    int CodePoint,
    SpanStyle Style,
    Glyph Glyph,
    Sprite? Picture,
    float Advance
);

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, measured in ems.</summary>
/// <param name="Scale">The size of its largest letter.</param>
internal readonly record struct Line(int Start, int End, float Width, float Scale);

/// <summary>
/// A shaped text. All its measures are in ems, so it can be broken into lines at any font size without shaping again.
/// </summary>
internal sealed class Paragraph
{
    /// <summary>The height of a picture in the line.</summary>
    private const float PictureHeight = 1.1f;

    private const float Tolerance = 0.001f;

    /// <summary>In the Chinese face, its dash's own stroke, drawn from edge to edge.</summary>
    private const int BoxLine = '─';

    private readonly int[] _codePoints;

    /// <summary>For each letter, true when it goes on a word kept whole, so that no line begins with it.</summary>
    private readonly bool[] _joins;

    public Paragraph(List<Letter> letters, float tracking, Func<string, Sprite?> findPicture)
    {
        var isLatin = !letters.Exists(letter => BreakRules.IsIdeographic(letter.CodePoint));
        _joins = WholeWords.JoinsOf(letters);
        Letters = [.. letters.Select(letter => Shape(letter, isLatin, tracking, findPicture))];
        JoinDashes(isLatin);
        _codePoints = [.. Letters.Select(letter => letter.CodePoint)];
    }

    public ShapedLetter[] Letters { get; }

    /// <summary>The size of a picture in the line, in ems.</summary>
    public static Vector2 PictureSize(Sprite picture) =>
        new Vector2(picture.Size.X / picture.Size.Y, 1) * PictureHeight;

    /// <summary>The largest scale that a size tag shows a picture at, or 1 where none shows it larger.</summary>
    public float LargestScaleOf(Sprite picture)
    {
        var scale = 1f;
        foreach (var letter in Letters)
        {
            if (letter.Picture == picture)
                scale = MathF.Max(scale, letter.Style.Scale);
        }
        return scale;
    }

    /// <summary>The pictures that its sprite tags show.</summary>
    public IEnumerable<Sprite> Pictures => Letters.Select(letter => letter.Picture).OfType<Sprite>().Distinct();

    /// <summary>The letters from <paramref name="start"/> up to <paramref name="end"/>, as text without tags.</summary>
    public string TextOf(int start, int end) =>
        string.Concat(Letters[start..end].Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    public bool LacksGlyph =>
        Letters.Any(l => l.Picture is null && l.Glyph.IsMissing && l.CodePoint is not ('\n' or BreakRules.WordMark));

    /// <summary>Fills <paramref name="lines"/>; false when a word had to be cut for want of room.</summary>
    public bool Break(float width, List<Line> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        for (var start = 0; start < Letters.Length; )
        {
            var end = EndOfLine(start, width, ref wordsWhole);
            lines.Add(Measure(start, end));
            start = end;
        }
        return wordsWhole;
    }

    private int EndOfLine(int start, float width, ref bool wordsWhole)
    {
        var used = 0f;
        // A line that has no other place to end parts a number from its word rather than cut a word.
        var (lastBreak, lastParting) = (start, start);
        for (var i = start; i < Letters.Length; i++)
        {
            var codePoint = Letters[i].CodePoint;
            if (codePoint == '\n')
                return i + 1;
            if (i > start && MayBreakBefore(i))
                (lastBreak, lastParting) = PartsNumber(start, i) ? (lastBreak, i) : (i, i);
            used += Letters[i].Advance;
            if (used <= width + Tolerance || i == start || BreakRules.IsBlank(codePoint))
                continue;
            var end = lastBreak > start ? lastBreak : lastParting;
            wordsWhole &= end > start;
            if (end > start)
                return KeepCompany(start, end);
            // Cut as a last resort, yet not before a stop or a closing mark: the letter before goes down with it.
            var cut = i;
            while (cut > start + 1 && !BreakRules.MayBeginLine(_codePoints[cut]))
                cut--;
            return cut;
        }
        return Letters.Length;
    }

    /// <summary>
    /// Moves a break back to the nearest place that leaves no Chinese character and no bare number alone on the last
    /// line of its paragraph, if there is one. No line ends with a number parted from its word, wherever it stands.
    /// </summary>
    private int KeepCompany(int start, int end)
    {
        var paragraphEnd = Array.FindIndex(Letters, end, letter => letter.CodePoint == '\n');
        var last = paragraphEnd < 0 ? Letters.Length : paragraphEnd;
        if (!IsLeftAlone(end))
            return end;
        for (var i = end - 1; i > start; i--)
        {
            if (MayBreakBefore(i) && !PartsNumber(start, i) && !IsLeftAlone(i))
                return i;
        }
        return end;

        bool IsLeftAlone(int from) => BreakRules.IsLeftAlone(Letters[from..last].Select(letter => letter.CodePoint));
    }

    /// <summary>
    /// True when the language allows a line to end before letter <paramref name="at"/> and no kept word goes on past
    /// it.
    /// </summary>
    private bool MayBreakBefore(int at) =>
        !_joins[at] && BreakRules.MayBreakBetween(_codePoints[at - 1], _codePoints[at]);

    private bool PartsNumber(int start, int at) =>
        BreakRules.PartsNumber(_codePoints.AsSpan(start..at), _codePoints[at]);

    /// <summary>
    /// Dashes in a row read as one line, rather than as several with the gap that the face leaves round each. In Latin
    /// each but the last advances only as far as its ink; in Chinese, which writes "——" two characters wide, the row
    /// keeps its width, as the face's own joined dash does, and the first dash runs on into box-drawing lines.
    /// </summary>
    private void JoinDashes(bool isLatin)
    {
        for (var i = 0; i + 1 < Letters.Length; i++)
        {
            if (Letters[i] is not { CodePoint: '—', Glyph.IsMissing: false } dash || Letters[i + 1].CodePoint != '—')
                continue;
            var (inkLeft, inkRight) = Fonts.InkOf(dash.Glyph);
            var line = Fonts.GlyphOf(BoxLine, dash.Style.Bold, latin: false);
            if (isLatin || line.IsMissing || line.Face != dash.Glyph.Face)
            {
                Letters[i] = dash with { Advance = (inkRight - inkLeft) * dash.Style.Scale };
                continue;
            }
            var end = i + 1;
            while (end < Letters.Length && Letters[end].CodePoint == '—')
                end++;
            var room = 0f;
            for (var k = i; k < end; k++)
                room += Letters[k].Advance;
            Letters[i] = dash with { Advance = inkRight * dash.Style.Scale };
            room -= Letters[i].Advance;
            for (var k = i + 1; k < end; k++)
            {
                var advance = k < end - 1 ? line.Advance * Letters[k].Style.Scale : room;
                Letters[k] = Letters[k] with { Glyph = line, Advance = advance };
                room -= advance;
            }
            i = end - 1;
        }
    }

    private Line Measure(int start, int end)
    {
        float pen = 0,
            width = 0,
            scale = 0;
        foreach (var letter in Letters.AsSpan(start..end))
        {
            pen += letter.Advance;
            scale = Math.Max(scale, letter.Style.Scale);
            if (!BreakRules.IsBlank(letter.CodePoint))
                width = pen;
        }
        return new Line(start, end, width, scale);
    }

    private static ShapedLetter Shape(Letter letter, bool isLatin, float tracking, Func<string, Sprite?> findPicture)
    {
        var (codePoint, style, spriteName) = letter;
        if (codePoint is '\n' or BreakRules.WordMark)
            return new ShapedLetter(codePoint, style, default, null, 0);
        var picture = spriteName is null ? null : findPicture(spriteName);
        var glyph = spriteName is null ? Fonts.GlyphOf(codePoint, style.Bold, isLatin) : default;
        var advance = picture is null ? glyph.Advance : PictureSize(picture).X;
        return new ShapedLetter(codePoint, style, glyph, picture, advance * style.Scale + tracking);
    }
}
