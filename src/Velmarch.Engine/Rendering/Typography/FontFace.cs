using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>One character as a face draws it. The advance is in ems.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>An installed typeface, ready to measure and to draw at any size.</summary>
internal sealed class FontFace(SKTypeface typeface)
{
    private const float MeasuringSize = 256;

    // Unhinted, so that a line measures the same at every scale and doesn't shimmer as it moves.
    private readonly SKFont _font = new(typeface)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    public Glyph GlyphOf(int codePoint)
    {
        var font = At(MeasuringSize, italic: false);
        var id = font.GetGlyph(codePoint);
        return new Glyph(this, id, MathF.Round(font.MeasureText([id]) / MeasuringSize, 3));
    }

    /// <summary>The face's one shared font, set up until the next call.</summary>
    public SKFont At(float size, bool italic)
    {
        _font.Size = size;
        _font.SkewX = italic ? -0.2f : 0;
        return _font;
    }
}
