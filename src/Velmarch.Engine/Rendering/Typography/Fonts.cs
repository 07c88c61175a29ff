using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Finds each character in the first face that has it: our own, the system's serif, then any.</summary>
internal static class Fonts
{
    private const string LatinFamily = "serif";

    /// <summary>Sizes of faces kept set up: the Chinese face holds far more for each than Skia counts, and a turning
    /// text is a new size at every angle.</summary>
    private const int SizesKept = 32;

    // Asked for by name: matching by character would give the Japanese forms of Chinese characters.
    private static readonly string[] Families = ["Noto Serif CJK SC", "Songti SC", "SimSun", LatinFamily];

    private static readonly Dictionary<(int CodePoint, bool Bold), Glyph> Glyphs = [];
    private static readonly Dictionary<(string Family, bool Bold), FontFace?> Faces = [];
    private static readonly Lazy<FontFace> LastResort = new(() => new FontFace(SKTypeface.Default));

    static Fonts() => SKGraphics.SetFontCacheCountLimit(SizesKept);

    public static Glyph GlyphOf(int codePoint, bool bold)
    {
        if (!Glyphs.TryGetValue((codePoint, bold), out var glyph))
            Glyphs[(codePoint, bold)] = glyph = Search(codePoint, bold);
        return glyph;
    }

    /// <summary>The Chinese face draws these marks a whole character wide, or mid-line: wrong among Latin words.</summary>
    public static Glyph LatinGlyphOf(int codePoint, bool bold) =>
        codePoint is '‘' or '’' or '“' or '”' or '…' or '·' && Face(LatinFamily, bold) is { } latin
            ? latin.GlyphOf(codePoint)
            : GlyphOf(codePoint, bold);

    private static Glyph Search(int codePoint, bool bold)
    {
        foreach (var family in Families)
        {
            if (Face(family, bold)?.GlyphOf(codePoint) is { IsMissing: false } glyph)
                return glyph;
        }
        var anyFamily = SKFontManager.Default.MatchCharacter(codePoint)?.FamilyName;
        var face = anyFamily is null ? null : Face(anyFamily, bold);
        return (face ?? LastResort.Value).GlyphOf(codePoint);
    }

    private static FontFace? Face(string family, bool bold)
    {
        if (Faces.TryGetValue((family, bold), out var face))
            return face;
        var typeface = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return Faces[(family, bold)] = typeface is null ? null : new FontFace(typeface);
    }
}
