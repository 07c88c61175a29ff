using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The first letters of a text block, gathered into as few drawing calls as their styles allow.</summary>
internal sealed class GlyphRuns : IDisposable
{
    /// <summary>How far a picture hangs below the baseline, in ems.</summary>
    private const float PictureDrop = 0.18f;

    /// <summary>
    /// A light ground eats the hairlines of a serif face, so dark text is thickened by this many ems.
    /// </summary>
    private const float InkSpread = 0.013f;

    private readonly List<(SKTextBlob Blob, Rgba? Color)> _runs = [];
    private readonly List<(Sprite Sprite, Rect Area)> _pictures = [];

    public GlyphRuns(TextBlock block, int letterCount)
    {
        (Block, LetterCount) = (block, letterCount);
        var letters = block.Paragraph.Letters;
        for (int start = 0, end; start < letterCount; start = end)
        {
            end = start + 1;
            if (letters[start].Picture is { } picture)
                AddPicture(picture, start);
            if (letters[start].Glyph.Face is null)
                continue;
            while (end < letterCount && LookAlike(letters[start], letters[end]))
                end++;
            AddRun(start, end);
        }
    }

    public TextBlock Block { get; }
    public int LetterCount { get; }

    public void Draw(Painter painter, Vector2 topLeft, Rgba color, Rgba outlineColor, float outline)
    {
        if (outline > 0)
        {
            var outlineInk = outlineColor with { A = outlineColor.A * color.A };
            foreach (var (blob, _) in _runs)
                painter.DrawGlyphs(blob, topLeft, outlineInk, outline);
        }
        foreach (var (blob, own) in _runs)
        {
            var ink = own is { } tag ? tag.WithAlpha(tag.A * color.A) : color;
            painter.DrawGlyphs(blob, topLeft, ink, IsDark(ink) ? InkSpread * Block.FontSize : 0);
        }
        foreach (var (sprite, area) in _pictures)
            DrawPicture(painter, sprite, area, topLeft, color);
    }

    /// <summary>
    /// For a look ahead, the pictures of the letters from <paramref name="first"/> on, which a typewriter or a fade
    /// comes to show, drawn where they will stand, without runs of their own.
    /// </summary>
    public static void DrawPicturesToCome(Painter painter, TextBlock block, int first, Vector2 topLeft, Rgba color)
    {
        var letters = block.Paragraph.Letters;
        for (var i = first; i < letters.Length; i++)
        {
            if (letters[i].Picture is { } picture)
                DrawPicture(painter, picture, AreaOf(block, picture, i), topLeft, color);
        }
    }

    private static void DrawPicture(Painter painter, Sprite sprite, Rect area, Vector2 topLeft, Rgba color) =>
        painter.DrawSprite(sprite, new Rect(area.Min + topLeft, area.Size), new Look(Rgba.White with { A = color.A }));

    public void Dispose()
    {
        foreach (var (blob, _) in _runs)
            blob.Dispose();
    }

    private static bool IsDark(Rgba color) => Vector3.Dot(new Look(color).Gain, Look.Luminance) < 0.6f;

    private static bool LookAlike(ShapedLetter a, ShapedLetter b) => a.Glyph.Face == b.Glyph.Face && a.Style == b.Style;

    /// <summary>One run for each stretch of letters alike in face and style.</summary>
    private void AddRun(int start, int end)
    {
        var style = Block.Paragraph.Letters[start].Style;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. Block.Paragraph.Letters[start..end].Select(letter => letter.Glyph.Id)],
            Block.Paragraph.Letters[start].Glyph.Face.At(Block.FontSize * style.Scale, style.Italic),
            [.. Block.Pens[start..end].Select(pen => new SKPoint(pen.X, pen.Y))]
        );
        // Skia makes a blob for every run that holds a glyph.
        _runs.Add((builder.Build()!, style.Color));
    }

    private void AddPicture(Sprite picture, int index) => _pictures.Add((picture, AreaOf(Block, picture, index)));

    private static Rect AreaOf(TextBlock block, Sprite picture, int index)
    {
        var em = block.FontSize * block.Paragraph.Letters[index].Style.Scale;
        var size = Paragraph.PictureSize(picture) * em;
        var pen = block.Pens[index];
        return new Rect(pen.X, -pen.Y - PictureDrop * em, size.X, size.Y);
    }
}
