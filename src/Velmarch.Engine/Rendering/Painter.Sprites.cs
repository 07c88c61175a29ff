using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A sprite drawn whole, stretched, sliced as a panel or repeated, and the size that it is readied at.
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
        var size = new Vector2(area.Width, area.Height);
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        if (BlurPainted(sprite, area, look) is { } blurred)
        {
            // Until its blurred pixels are painted beside, a picture whose own are ready is blurred as it is drawn.
            if (ImageOf(blurred, scale, leavesOut: false) is { } painted)
                DrawWhole(painted, area, look, isBlurred: true);
            else if (ReadyOf(sprite, scale) is { } plain)
                DrawWhole(plain, area, look, blursOnce: false);
            else
                LeaveOut(blurred, scale);
            return;
        }
        if (
            (look * Inherited).Blur <= 0
            && (SpriteTiles.Cuts(sprite, scale, CanvasPixels) || FromLargerTiles(sprite, scale))
        )
        {
            DrawTiles(sprite, area, look);
            return;
        }
        if (ImageOf(sprite, scale) is { } pixels)
            DrawWhole(pixels, area, look);
    }

    /// <summary>
    /// Readies the pixels of a sprite for drawings of it at that size in the space in use or smaller, as the largest
    /// that a spray comes to draw its particles at, without drawing it: the smaller drawings are drawn from them.
    /// </summary>
    internal void Ready(Sprite sprite, Vector2 size)
    {
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        if (sprite.Parts is null && scale is { X: > 0, Y: > 0 } && !SpriteTiles.Cuts(sprite, scale, CanvasPixels))
            _ = ImageOf(sprite, scale);
    }

    /// <summary>
    /// Stretches a sprite's pixels over an area, each part of the whole that they hold at its own place; pixels that are
    /// <paramref name="isBlurred"/> hold the look's blur already; a blur that holds is blurred once on the device unless
    /// <paramref name="blursOnce"/> is false, as for a picture whose blurred pixels are painting beside.
    /// </summary>
    private void DrawWhole(
        in SpritePixels pixels,
        Rect area,
        in Look look,
        bool isBlurred = false,
        bool blursOnce = true
    )
    {
        var unit = new Vector2(area.Width, area.Height) / new Vector2(pixels.Whole.Width, pixels.Whole.Height);
        var toDevice = Placed(pixels) * DownFrom(TopLeft(area), unit);
        SetMatrix(toDevice);
        var paint = ImagePaint(look, MathF.Abs(unit.X));
        if (isBlurred)
            paint.ImageFilter = null;
        if (paint.ImageFilter is null || !blursOnce || !DrewBlurred(pixels, toDevice, _blur.Radius, paint))
        {
            // A blur reaches as far as the whole picture's edges, as it did from the whole.
            using var widened = WholeOf(pixels) is { } whole ? WidenedBlur(paint, whole) : null;
            Canvas.DrawImage(pixels.Image, 0, 0, Smooth, paint);
        }
        EndImage();
    }

    /// <summary>
    /// Sets the paint's blur, if any, to blur the picture as if the clear pixels of the whole lay round its part; the
    /// filter made is the caller's to dispose once drawn.
    /// </summary>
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

    /// <summary>The canvas's pixels to a virtual pixel of the screen, in the frame being drawn.</summary>
    internal float ScreenScale { get; set; } = 1;

    /// <summary>
    /// In a look ahead, finds or notes as missing the pixels of a sprite that is not drawn yet, as it will be drawn over
    /// that size in virtual pixels of the screen, each of its parts where it lands; a picture cut in tiles is left to
    /// its tiles.
    /// </summary>
    internal void Reserve(Sprite sprite, Vector2 size)
    {
        var unit = size / sprite.Size;
        if (sprite.Parts is { } parts)
        {
            for (var i = 0; i < parts.Length; i++)
            {
                var (part, placement, _) = parts[i];
                Reserve(part, part.Size * placement.Magnification() * unit * sprite.GrowthOf(i));
            }
            return;
        }
        var scale = unit * ScreenScale;
        if (!SpriteTiles.Cuts(sprite, scale, CanvasPixels))
            _ = ImageOf(sprite, scale);
    }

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
        SetMatrix(DownFrom(TopLeft(area), unit));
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

    private static Vector2 TopLeft(Rect area) => new(area.X, area.Y + area.Height);

    private static SKRectI MiddleOf(SKImage image, Insets border, Vector2 density)
    {
        var left = Math.Min((int)MathF.Round(border.Left * density.X), image.Width - 1);
        var top = Math.Min((int)MathF.Round(border.Top * density.Y), image.Height - 1);
        var right = image.Width - (int)MathF.Round(border.Right * density.X);
        var bottom = image.Height - (int)MathF.Round(border.Bottom * density.Y);
        return new SKRectI(left, top, Math.Max(right, left + 1), Math.Max(bottom, top + 1));
    }

    /// <summary>
    /// True for a window's look ahead, which readies each picture at the largest that it comes to be drawn at, and one
    /// faded out as one that shows, since an opening that waits at its first pose fades it in once its screen shows.
    /// </summary>
    public bool LooksAhead { get; internal set; }

    /// <summary>Asked first, so that a sprite which is out of sight is never painted.</summary>
    private bool IsUnseen(Rect area, in Look look) =>
        (look.Tint.A <= 0 && !LooksAhead)
        || area.Width == 0
        || area.Height == 0
        || IsOutOfSight(ToSkia(area).Standardized);

    /// <summary>
    /// While a look readies a move, the box on the device that the view sweeps on its way, within which all counts as
    /// seen; null at any other time, when what the canvas's clip holds is seen.
    /// </summary>
    internal SKRect? Reach { get; set; }

    /// <summary>True for an area, in the space of the canvas's matrix, that lies wholly beyond what this pass sees.</summary>
    private bool IsOutOfSight(SKRect area) =>
        Reach is { } reach ? !reach.IntersectsWith(Canvas.TotalMatrix.MapRect(area)) : Canvas.QuickReject(area);
}
