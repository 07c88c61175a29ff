using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A sprite shown within a rectangle or a shape: on the window's device a turned or shaped clip costs programs of its
// own while the window lasts, so it draws the part that the rectangle holds, or a cut-out made in memory once.
public sealed partial class Painter
{
    /// <summary>As <see cref="DrawSprite"/>, showing only what lies within a rectangle of the node's space.</summary>
    internal void DrawSpriteWithin(Sprite sprite, Rect area, Rect shown, in Look look)
    {
        var size = new Vector2(area.Width, area.Height);
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        if (!IsTurned || !IsCutOnDevice(sprite, scale, look))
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

    /// <summary>As <see cref="DrawSprite"/>, showing only what lies within a shape of the node's space.</summary>
    /// <param name="held">Keeps the cut-out from one frame to the next: one for each drawing.</param>
    internal void DrawSpriteWithin(Sprite sprite, Rect area, in Look look, SKPath shape, CutOut held)
    {
        var size = new Vector2(area.Width, area.Height);
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        if (!IsCutOnDevice(sprite, scale, look))
        {
            // A look over the frame, which keeps no pixels, leaves the cut-out to the drawing that follows it.
            if (GraphicsDevice.KindOf(Canvas) != CanvasKind.Nowhere)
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
        // The pixels held may be the drawn part alone: the shape is cut in theirs, and drawn at their place.
        var toPixels = toWhole * Matrix3x2.CreateTranslation(-pixels.Offset.X, -pixels.Offset.Y);
        var cut = held.Of(pixels.Image, shape, toPixels);
        SetMatrix(toDevice);
        Canvas.DrawImage(cut, pixels.Offset.X, pixels.Offset.Y, Smooth, ImagePaint(look, MathF.Abs(unit.X)));
        EndImage();
    }

    /// <summary>Elsewhere, a clip costs nothing of its own.</summary>
    private bool IsCutOnDevice(Sprite sprite, Vector2 scale, in Look look) =>
        GraphicsDevice.KindOf(Canvas) == CanvasKind.Device
        && sprite.Parts is null
        && (look * Inherited).Blur <= 0
        && !SpriteTiles.Cuts(sprite);

    /// <summary>From the pixels of a picture stretched over an area, y down, to the node's space.</summary>
    private static Matrix3x2 ToImagePixels(Rect area, Vector2 unit) =>
        new(unit.X, 0, 0, -unit.Y, area.X, area.Y + area.Height);
}
