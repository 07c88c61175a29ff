using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A sprite shown within a rectangle or a shape: on the window's device a turned or shaped clip costs programs of its
// own while the window lasts, so it draws the part that the rectangle holds, or a cut-out made in memory once.
public sealed partial class Painter
{
    /// <summary>As <see cref="DrawSprite"/>, showing only what lies within a rectangle of the node's space.</summary>
    internal void DrawSpriteWithin(Sprite sprite, Rect area, Rect shown, in Look look)
    {
        if (!IsTurned || !IsCutOnDevice(sprite, look))
        {
            BeginClip(shown);
            DrawSprite(sprite, area, look);
            EndClip();
            return;
        }
        if (PixelsOf(sprite, area, look) is not { } pixels)
            return;
        var unit = UnitOf(pixels, area);
        Matrix3x2.Invert(OverArea(area, unit), out var toWhole);
        // In the whole picture's pixels: the pixels held may be the drawn part of it alone, at its place.
        var part = SKRect.Intersect(
            SKRect.Create(pixels.Offset.X, pixels.Offset.Y, pixels.Image.Width, pixels.Image.Height),
            ToSkia(shown.Transform(toWhole)).Standardized
        );
        if (part.IsEmpty)
            return;
        SetMatrix(DownFrom(area, unit));
        var source = part;
        source.Offset(-pixels.Offset.X, -pixels.Offset.Y);
        Canvas.DrawImage(pixels.Image, source, part, Smooth, ImagePaint(look, MathF.Abs(unit.X)));
        EndImage();
    }

    /// <summary>As <see cref="DrawSprite"/>, showing only what lies within a shape of the node's space.</summary>
    /// <param name="held">Keeps the cut-out from one frame to the next: one for each drawing.</param>
    internal void DrawSpriteWithin(Sprite sprite, Rect area, in Look look, SKPath shape, CutToShape held)
    {
        if (!IsCutOnDevice(sprite, look))
        {
            // A look over the frame, which keeps no pixels, leaves the cut-out to the drawing that follows it.
            if (GraphicsDevice.KindOf(Canvas) != CanvasKind.Nowhere)
                held.Release();
            BeginClip(shape);
            DrawSprite(sprite, area, look);
            EndClip();
            return;
        }
        if (PixelsOf(sprite, area, look, CanvasKind.Memory) is not { } pixels)
            return;
        Matrix3x2.Invert(OverArea(area, UnitOf(pixels, area)), out var toWhole);
        // The pixels held may be the drawn part alone: the shape is cut in theirs, and drawn at their place.
        var toPixels = toWhole * Matrix3x2.CreateTranslation(-pixels.Offset.X, -pixels.Offset.Y);
        DrawWhole(pixels with { Image = held.Of(pixels.Image, shape, toPixels) }, area, look);
    }

    /// <summary>Elsewhere, a clip costs nothing of its own.</summary>
    private bool IsCutOnDevice(Sprite sprite, in Look look) =>
        GraphicsDevice.KindOf(Canvas) == CanvasKind.Device
        && sprite.Parts is null
        && (look * Inherited).Blur <= 0
        && !SpriteTiles.Cuts(sprite);

    /// <summary>Null for a sprite out of sight, or not ready at the size drawn.</summary>
    private SpritePixels? PixelsOf(Sprite sprite, Rect area, in Look look, CanvasKind? kind = null) =>
        IsUnseen(area, look) ? null : ImageOf(sprite, ScaleOf(sprite, area.Size), kind);

    /// <summary>The size in the node's space of one of the whole picture's pixels, stretched over an area.</summary>
    private static Vector2 UnitOf(in SpritePixels pixels, Rect area) =>
        area.Size / new Vector2(pixels.Whole.Width, pixels.Whole.Height);
}
