using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A sprite drawn whole, stretched, sliced as a panel or repeated, unless it lies out of sight.
public sealed partial class Painter
{
    /// <summary>Stretches a sprite over an area. A negative width or height mirrors it.</summary>
    public void DrawSprite(Sprite sprite, Rect area, in Look look)
    {
        if (IsUnseen(area, look))
            return;
        if (sprite.Parts is { } parts)
        {
            DrawParts(sprite, parts, area, look);
            return;
        }
        var scale = ScaleOf(sprite, area.Size);
        if (BlurPainted(sprite, area, look) is { } blurred)
        {
            // Until its blurred pixels are painted beside, a picture whose own are ready is blurred as it is drawn.
            if (ImageOf(blurred, scale, leavesOut: false) is { } painted)
                DrawWhole(painted, area, look, isBlurred: true);
            else if (SpritePictures.Ready(sprite, scale)?.PixelsFor(GraphicsDevice.KindOf(Canvas)) is { } plain)
                DrawWhole(plain, area, look);
            else
                LeaveOut(blurred, scale);
            return;
        }
        if ((look * Inherited).Blur <= 0 && (SpriteTiles.Cuts(sprite)))
        {
            DrawTiles(sprite, area, look);
            return;
        }
        if (ImageOf(sprite, scale) is { } pixels)
            DrawWhole(pixels, area, look);
    }

    /// <summary>Stretches a sprite's pixels, each at its place in the whole, over an area.</summary>
    /// <param name="isBlurred">True for pixels that hold the look's blur already; others are blurred as drawn.</param>
    private void DrawWhole(in SpritePixels pixels, Rect area, in Look look, bool isBlurred = false)
    {
        var unit = UnitOf(pixels, area);
        SetMatrix(Placed(pixels) * DownFrom(area, unit));
        var paint = ImagePaint(look, MathF.Abs(unit.X));
        if (isBlurred)
            paint.ImageFilter = null;
        // A blur reaches as far as the whole picture's edges, as it did from the whole.
        using var widened = WholeOf(pixels) is { } whole ? WidenedBlur(paint, whole) : null;
        Canvas.DrawImage(pixels.Image, 0, 0, Smooth, paint);
        EndImage();
    }

    /// <summary>The whole picture's bounds in the pixels that it holds, or null when they are the whole.</summary>
    private static SKRect? WholeOf(in SpritePixels pixels) =>
        pixels.IsWhole
            ? null
            : SKRect.Create(-pixels.Offset.X, -pixels.Offset.Y, pixels.Whole.Width, pixels.Whole.Height);

    /// <summary>Blurs a part as if its whole's clear pixels lay round it; the caller disposes of the filter.</summary>
    private SKImageFilter? WidenedBlur(SKPaint paint, SKRect whole)
    {
        if (paint.ImageFilter is null)
            return null;
        using var widened = SKImageFilter.CreateCrop(whole, SKShaderTileMode.Decal, null);
        var sigma = _blur.Radius / 2;
        var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, widened);
        paint.ImageFilter = blur;
        return blur;
    }

    /// <summary>From the pixels that a sprite holds to those of its whole picture.</summary>
    private static Matrix3x2 Placed(in SpritePixels pixels) =>
        Matrix3x2.CreateTranslation(pixels.Offset.X, pixels.Offset.Y);

    /// <summary>Stretches only the middle of a sprite; its border keeps its thickness, times a scale.</summary>
    public void DrawSliced(Sprite sprite, Rect area, in Look look, float borderScale = 1)
    {
        if (area.Width <= 0 || area.Height <= 0 || IsUnseen(area, look))
            return;
        if (ImageOf(sprite, PixelScale * borderScale) is not { } pixels)
            return;
        // Only a picture without a border is cut to its drawn part, and a border of naught stretches it whole.
        if (!pixels.IsWhole)
        {
            DrawWhole(pixels, area, look);
            return;
        }
        var image = pixels.Image;
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var unit = new Vector2(borderScale) / density;
        SetMatrix(DownFrom(area, unit));
        Canvas.DrawImageNinePatch(
            image,
            MiddleOf(image, sprite.Border, density),
            SKRect.Create(area.Width / unit.X, area.Height / unit.Y),
            SKFilterMode.Linear,
            ImagePaint(look, unit.X)
        );
        EndImage();
    }

    /// <summary>Repeats a sprite over an area, from its bottom left.</summary>
    public void DrawTiled(Sprite sprite, Rect area, in Look look, float tileScale = 1)
    {
        var tile = Vector2.Max(sprite.Size * tileScale, Vector2.One);
        BeginClip(area);
        for (var y = 0f; y < area.Height; y += tile.Y)
        {
            for (var x = 0f; x < area.Width; x += tile.X)
                DrawSprite(sprite, new Rect(area.X + x, area.Y + y, tile.X, tile.Y), look);
        }
        EndClip();
    }

    private static SKRectI MiddleOf(SKImage image, Insets border, Vector2 density)
    {
        var left = Math.Min((int)MathF.Round(border.Left * density.X), image.Width - 1);
        var top = Math.Min((int)MathF.Round(border.Top * density.Y), image.Height - 1);
        var right = image.Width - (int)MathF.Round(border.Right * density.X);
        var bottom = image.Height - (int)MathF.Round(border.Bottom * density.Y);
        return new SKRectI(left, top, Math.Max(right, left + 1), Math.Max(bottom, top + 1));
    }

    /// <summary>Asked first, so that a sprite which is out of sight is never painted.</summary>
    private bool IsUnseen(Rect area, in Look look) =>
        (look.Tint.A <= 0 && !LooksAhead)
        || area.Width == 0
        || area.Height == 0
        || IsOutOfSight(ToSkia(area).Standardized);

    /// <summary>
    /// True for an area, in the space of the canvas's matrix, that lies wholly beyond what this pass sees.
    /// </summary>
    private bool IsOutOfSight(SKRect area) =>
        Reach is { } reach ? !reach.IntersectsWith(Canvas.TotalMatrix.MapRect(area)) : Canvas.QuickReject(area);
}
