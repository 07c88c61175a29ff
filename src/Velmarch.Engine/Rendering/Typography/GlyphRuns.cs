using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The first letters of a text block, gathered into as few drawing calls as their styles allow. A text whose size on
/// the screen changes from one frame to the next, as it grows or shrinks, is drawn meanwhile at the nearest of a few
/// sizes (<see cref="StepsAnOctave"/>), each letter at its own place, since the font sets up each size that it draws
/// at. Once the size holds for a frame, the text is drawn at its own size again; so is one that changes size once.
/// </summary>
internal sealed class GlyphRuns : IDisposable
{
    /// <summary>Sizes a moving text is drawn at: a letter is at most 2.2% larger or smaller than its place.</summary>
    private const int StepsAnOctave = 16;

    /// <summary>How far a picture hangs below the baseline, in ems.</summary>
    private const float PictureDrop = 0.18f;

    /// <summary>A light ground eats the hairlines of a serif face, so dark text is thickened by this many ems.</summary>
    private const float InkSpread = 0.013f;

    private readonly List<(SKTextBlob Blob, Rgba? Color)> _runs = [];
    private readonly List<(Sprite Sprite, Rect Area)> _pictures = [];

    /// <summary>The runs at a step's size, in the device's pixels, for the frame being drawn.</summary>
    private readonly List<(SKTextBlob Blob, Rgba? Color)> _stepped = [];

    /// <summary>Stepped runs that this frame drew before it drew the text at another size, which its record may hold.</summary>
    private readonly List<SKTextBlob> _retired = [];

    private (long Frame, float Pixels) _steppedAt;
    private SizeSeen _size;

    /// <param name="before">The runs that this text was drawn with until now, whose size on the screen it goes on from.</param>
    public GlyphRuns(TextBlock block, int letterCount, GlyphRuns? before = null)
    {
        (Block, LetterCount) = (block, letterCount);
        _size = before?._size ?? SizeSeen.None;
        for (var i = 0; i < letterCount; i++)
        {
            if (block.Paragraph.Letters[i].Picture is { } picture)
                AddPicture(picture, i);
        }
        AddRuns(_runs, pixels: 1, stepped: false);
    }

    public TextBlock Block { get; }
    public int LetterCount { get; }

    public void Draw(Painter painter, Vector2 topLeft, Rgba color, Rgba outlineColor, float outline)
    {
        // Device pixels to a local unit; a moving text's runs are set in device pixels, drawn at one local unit each.
        var toDevice = painter.LocalToWorld * painter.View;
        var pixels = MathF.Sqrt(MathF.Abs(toDevice.M11 * toDevice.M22 - toDevice.M12 * toDevice.M21));
        _size = _size.At(Clock.Frame, Block.FontSize * pixels);
        var (runs, unit) = _size.IsMoving && pixels > 0 ? (Stepped(pixels), 1 / pixels) : (_runs, 1);
        if (outline > 0)
        {
            var outlineInk = outlineColor with { A = outlineColor.A * color.A };
            foreach (var (blob, _) in runs)
                painter.DrawGlyphs(blob, topLeft, outlineInk, outline / unit, unit);
        }
        foreach (var (blob, own) in runs)
        {
            var ink = own is { } tag ? tag.WithAlpha(tag.A * color.A) : color;
            painter.DrawGlyphs(blob, topLeft, ink, IsDark(ink) ? InkSpread * Block.FontSize / unit : 0, unit);
        }
        foreach (var (sprite, area) in _pictures)
        {
            var placed = new Rect(area.Min + topLeft, area.Size);
            painter.DrawSprite(sprite, placed, new Look(Rgba.White with { A = color.A }));
        }
    }

    public void Dispose()
    {
        foreach (var (blob, _) in _runs)
            blob.Dispose();
        foreach (var blob in _retired.Concat(_stepped.Select(run => run.Blob)))
            blob.Dispose();
        _retired.Clear();
        _stepped.Clear();
    }

    /// <summary>The nearest size of the ladder to a size in pixels.</summary>
    private static float Step(float size) =>
        size > 0 ? MathF.Pow(2, MathF.Round(MathF.Log2(size) * StepsAnOctave) / StepsAnOctave) : size;

    private static bool IsDark(Rgba color) => Vector3.Dot(new Look(color).Gain, Look.Luminance) < 0.6f;

    private static bool LookAlike(ShapedLetter a, ShapedLetter b) => a.Glyph.Face == b.Glyph.Face && a.Style == b.Style;

    /// <summary>
    /// The runs set in device pixels, each at the step nearest its size there. They are kept until the next frame's,
    /// since what a frame drew may be drawn again from its record.
    /// </summary>
    private List<(SKTextBlob Blob, Rgba? Color)> Stepped(float pixels)
    {
        if (_stepped.Count > 0 && _steppedAt == (Clock.Frame, pixels))
            return _stepped;
        DropStepped();
        _steppedAt = (Clock.Frame, pixels);
        AddRuns(_stepped, pixels, stepped: true);
        return _stepped;
    }

    /// <summary>One run for each stretch of letters alike in face and style, with pens scaled to that many pixels.</summary>
    private void AddRuns(List<(SKTextBlob Blob, Rgba? Color)> runs, float pixels, bool stepped)
    {
        var letters = Block.Paragraph.Letters;
        for (int start = 0, end; start < LetterCount; start = end)
        {
            end = start + 1;
            if (letters[start].Glyph.Face is null)
                continue;
            while (end < LetterCount && LookAlike(letters[start], letters[end]))
                end++;
            if (Run(start, end, pixels, stepped) is { } run)
                runs.Add(run);
        }
    }

    private void DropStepped()
    {
        var isSameFrame = _steppedAt.Frame == Clock.Frame;
        foreach (var (blob, _) in _stepped)
        {
            if (isSameFrame)
                _retired.Add(blob);
            else
                blob.Dispose();
        }
        _stepped.Clear();
        if (isSameFrame)
            return;
        foreach (var blob in _retired)
            blob.Dispose();
        _retired.Clear();
    }

    private (SKTextBlob, Rgba?)? Run(int start, int end, float pixels, bool stepped)
    {
        var letters = Block.Paragraph.Letters[start..end];
        var (style, face) = (letters[0].Style, letters[0].Glyph.Face);
        var size = Block.FontSize * style.Scale * pixels;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. letters.Select(letter => letter.Glyph.Id)],
            face.At(stepped ? Step(size) : size, style.Italic),
            [.. Block.Pens[start..end].Select(pen => new SKPoint(pen.X * pixels, pen.Y * pixels))]
        );
        return builder.Build() is { } blob ? (blob, style.Color) : null;
    }

    private void AddPicture(Sprite picture, int index)
    {
        var em = Block.FontSize * Block.Paragraph.Letters[index].Style.Scale;
        var size = picture.Size * (Paragraph.PictureHeight * em / picture.Size.Y);
        var pen = Block.Pens[index];
        _pictures.Add((picture, new Rect(pen.X, -pen.Y - PictureDrop * em, size.X, size.Y)));
    }
}

/// <summary>
/// A text's size on the screen in the frame it was last drawn in, and in the frame before that. It moves while the size
/// changes in frame after frame: a size that jumps once is drawn as it is, and all of a frame's drawings agree.
/// </summary>
internal readonly record struct SizeSeen(long Frame, float Size, float Before, bool WasChanging)
{
    public static SizeSeen None => new(-1, float.NaN, float.NaN, false);

    public bool IsMoving => IsChanging && WasChanging;

    private bool IsChanging => !float.IsNaN(Before) && MathF.Abs(Size - Before) > Size * 1e-5f;

    public SizeSeen At(long frame, float size) =>
        frame == Frame ? this with { Size = size } : new(frame, size, Size, IsChanging);
}
