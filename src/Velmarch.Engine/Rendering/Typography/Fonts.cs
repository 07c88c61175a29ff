using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>One character as a face draws it. The advance is in ems.</summary>
internal readonly record struct Glyph(SKFont Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>Finds each character in the first face that has it: our own, the system's serif, then any.</summary>
internal static class Fonts
{
    private const string LatinFamily = "serif";
    private const float MeasuringSize = 256;

    /// <summary>Sizes of faces kept set up: the Chinese face holds far more for each than Skia counts, and a turning
    /// text is a new size at every angle.</summary>
    private const int SizesKept = 32;

    // Asked for by name: matching by character would give the Japanese forms of Chinese characters.
    private static readonly string[] Families = ["Noto Serif CJK SC", "Songti SC", "SimSun", LatinFamily];

    private static readonly Dictionary<(int CodePoint, bool Bold), Glyph> Glyphs = [];
    private static readonly Dictionary<(string Family, bool Bold), SKFont?> Faces = [];
    private static readonly Lazy<SKFont> LastResort = new(() => FaceOf(SKTypeface.Default));

    static Fonts() => SKGraphics.SetFontCacheCountLimit(SizesKept);

    /// <summary>The Chinese face draws some marks a whole character wide, or mid-line: wrong among Latin words, which
    /// take them from the Latin face where it has them, or else by the usual search, as a wide mark beats a missing
    /// one.</summary>
    public static Glyph GlyphOf(int codePoint, bool bold, bool latin)
    {
        if (
            latin
            && codePoint is '‘' or '’' or '“' or '”' or '…' or '·'
            && Face(LatinFamily, bold) is { } face
            && GlyphOf(face, codePoint) is { IsMissing: false } mark
        )
            return mark;
        // The Chinese face gives the dash its Latin form, low and narrow; its Chinese dash, a character wide at the
        // middle of the characters, is the one that it gives the horizontal bar.
        if (!latin && codePoint == '—' && GlyphOf('―', bold, latin) is { IsMissing: false } chineseDash)
            return chineseDash;
        if (!Glyphs.TryGetValue((codePoint, bold), out var glyph))
            Glyphs[(codePoint, bold)] = glyph = Search(codePoint, bold);
        return glyph;
    }

    /// <summary>The face's one shared font, set up until the next call.</summary>
    public static SKFont At(this SKFont face, float size, bool italic)
    {
        face.Size = size;
        face.SkewX = italic ? -0.2f : 0;
        return face;
    }

    /// <summary>Where the glyph's ink begins and ends along its line, in ems from its pen.</summary>
    public static (float Left, float Right) InkOf(Glyph glyph)
    {
        var bounds = new SKRect[1];
        glyph.Face.At(MeasuringSize, italic: false).GetGlyphWidths([glyph.Id], null, bounds);
        return (bounds[0].Left / MeasuringSize, bounds[0].Right / MeasuringSize);
    }

    private static Glyph Search(int codePoint, bool bold)
    {
        foreach (var family in Families)
        {
            if (Face(family, bold) is { } face && GlyphOf(face, codePoint) is { IsMissing: false } glyph)
                return glyph;
        }
        var anyFamily = SKFontManager.Default.MatchCharacter(codePoint)?.FamilyName;
        return GlyphOf((anyFamily is null ? null : Face(anyFamily, bold)) ?? LastResort.Value, codePoint);
    }

    private static Glyph GlyphOf(SKFont face, int codePoint)
    {
        var id = face.At(MeasuringSize, italic: false).GetGlyph(codePoint);
        return new Glyph(face, id, MathF.Round(face.MeasureText([id]) / MeasuringSize, 3));
    }

    private static SKFont? Face(string family, bool bold)
    {
        if (Faces.TryGetValue((family, bold), out var face))
            return face;
        var typeface = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return Faces[(family, bold)] = typeface is null ? null : FaceOf(typeface);
    }

    // Unhinted, so that a line measures the same at every scale and doesn't shimmer as it moves.
    private static SKFont FaceOf(SKTypeface typeface) =>
        new(typeface)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
}
