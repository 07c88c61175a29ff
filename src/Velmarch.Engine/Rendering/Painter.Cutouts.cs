using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A clip of a shape other than a rectangle costs the window's graphics device an atlas of coverage, the programs that
// fill it, and a program for each kind of drawing made within it, all held for as long as the window lasts; so does a
// rectangle turned on the device, whose smoothed edges the device works out for each pixel. A sprite shown through a
// wedge alone, as a gauge that fills round, is cut out in memory instead, once while neither the sprite nor the wedge
// changes, and drawn on the device as any picture is; one shown through a turned rectangle is drawn as the part of its
// picture that the rectangle holds, which comes out the same, edges and all.
public sealed partial class Painter
{
    /// <summary>
    /// Stretches a sprite over an area, as <see cref="DrawSprite"/> does, showing only what lies within a rectangle of
    /// the node's own space.
    /// </summary>
    internal void DrawSpriteWithin(Sprite sprite, Rect area, Rect shown, in Look look)
    {
        var size = new Vector2(area.Width, area.Height);
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        if (
            _log is not null
            || !IsTurned
            || GraphicsDevice.KindOf(Canvas) != CanvasKind.Device
            || sprite.Parts is not null
            || (look * Inherited).Blur > 0
            || SpriteTiles.Cuts(sprite, scale, CanvasPixels)
        )
        {
            BeginClip(shown);
            DrawSprite(sprite, area, look);
            EndClip();
            return;
        }
        if (IsUnseen(area, look))
            return;
        if (ImageOf(sprite, scale) is not { } pixels)
            return;
        var unit = size / new Vector2(pixels.Whole.Width, pixels.Whole.Height);
        Matrix3x2.Invert(ToImagePixels(area, unit), out var toPixels);
        // In the whole picture's pixels: the pixels held may be the drawn part of it alone, at its place.
        var part = SKRect.Intersect(
            SKRect.Create(pixels.Offset.X, pixels.Offset.Y, pixels.Image.Width, pixels.Image.Height),
            ToSkia(shown.Transform(toPixels)).Standardized
        );
        if (part.IsEmpty)
            return;
        SetMatrix(DownFrom(TopLeft(area), unit));
        var source = part;
        source.Offset(-pixels.Offset.X, -pixels.Offset.Y);
        Canvas.DrawImage(pixels.Image, source, part, Smooth, ImagePaint(look, MathF.Abs(unit.X)));
        EndImage();
    }

    /// <summary>
    /// Stretches a sprite over an area, as <see cref="DrawSprite"/> does, showing only what lies within a shape of the
    /// node's own space. <paramref name="held"/> keeps the cut-out from one frame to the next, one for each drawing.
    /// </summary>
    internal void DrawSpriteWithin(Sprite sprite, Rect area, in Look look, SKPath shape, CutOut held)
    {
        var size = new Vector2(area.Width, area.Height);
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        var isDevice = _log is null && GraphicsDevice.KindOf(Canvas) == CanvasKind.Device;
        if (
            !isDevice
            || sprite.Parts is not null
            || (look * Inherited).Blur > 0
            || SpriteTiles.Cuts(sprite, scale, CanvasPixels)
        )
        {
            // A look over the frame, which keeps no pixels, leaves the cut-out to the drawing that follows it.
            if (_log is not null || GraphicsDevice.KindOf(Canvas) != CanvasKind.Nowhere)
                held.Release();
            BeginClip(shape);
            DrawSprite(sprite, area, look);
            EndClip();
            return;
        }
        if (IsUnseen(area, look))
            return;
        if (ImageOf(sprite, scale, CanvasKind.Memory) is not { } pixels)
            return;
        var unit = size / new Vector2(pixels.Whole.Width, pixels.Whole.Height);
        var toDevice = DownFrom(TopLeft(area), unit);
        Matrix3x2.Invert(ToImagePixels(area, unit), out var toWhole);
        // The pixels held may be the drawn part of the whole alone: the shape is cut in theirs, and drawn at their place.
        var toPixels = toWhole * Matrix3x2.CreateTranslation(-pixels.Offset.X, -pixels.Offset.Y);
        var cut = held.Of(pixels.Image, shape, toPixels);
        SetMatrix(toDevice);
        Canvas.DrawImage(cut, pixels.Offset.X, pixels.Offset.Y, Smooth, ImagePaint(look, MathF.Abs(unit.X)));
        EndImage();
    }

    /// <summary>From the pixels of a picture stretched over an area, y down, to the node's own space.</summary>
    private static Matrix3x2 ToImagePixels(Rect area, Vector2 unit) =>
        new(unit.X, 0, 0, -unit.Y, area.X, area.Y + area.Height);
}

/// <summary>A sprite's pixels cut to a shape, kept while neither the pixels nor the shape nor its place changes.</summary>
internal sealed class CutOut
{
    private (SKImage? Pixels, SKPath? Shape, Matrix3x2 ToPixels) _cut;
    private Raster? _picture;

    /// <summary>The pixels within the shape, laid out as the pixels given, as the device draws them.</summary>
    public SKImage Of(SKImage pixels, SKPath shape, in Matrix3x2 toPixels)
    {
        if (_picture is null || _cut != (pixels, shape, toPixels))
        {
            Release();
            var buffer = new RasterPixels.Buffer(
                new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
            );
            try
            {
                var canvas = buffer.Surface.Canvas;
                var m = toPixels;
                var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
                canvas.SetMatrix(in matrix);
                canvas.ClipPath(shape, antialias: true);
                canvas.ResetMatrix();
                canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default);
                _picture = new Raster(buffer.TakeImage(), Vector2.One, []);
            }
            finally
            {
                buffer.Dispose();
            }
            _cut = (pixels, shape, toPixels);
        }
        return _picture.ImageFor(CanvasKind.Device);
    }

    public void Release()
    {
        _picture?.Drop();
        (_picture, _cut) = (null, default);
    }
}
