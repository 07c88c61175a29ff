/*
 * Renders the current screen into an offscreen Skia surface, then either encodes it as PNG or JPEG
 * bytes or cuts an area out of it as a sprite. Every route goes through Take, which runs a layout
 * pass before drawing.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Pictures of the screen as it stands, drawn on the CPU whether or not there is a window.</summary>
public static class Screenshot
{
    public static byte[] Png(int width = Screen.Width, int height = Screen.Height) =>
        Encode(width, height, SKEncodedImageFormat.Png, 100);

    public static byte[] Jpg(int width = Screen.Width, int height = Screen.Height, int quality = 85) =>
        Encode(width, height, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Of whole pixels, pivot at the bottom left, to show frozen or blurred behind a panel.</summary>
    public static Sprite Capture(Rect area)
    {
        using var screen = Take(Screen.Width, Screen.Height);
        // Fractions are cut off, so a width of 300.9 gives 300 pixels; the format has no alpha, so
        // the still is opaque.
        var info = new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(info);
        // Flips y up to Skia's y down: an area with Bottom 100 and height 200 starts at row 1080 -
        // 100 - 200 = 780.
        var top = Screen.Height - (int)area.Bottom - info.Height;
        surface.Canvas.DrawImage(screen, -(int)area.Left, -top, SKSamplingOptions.Default);
        return new StillSprite(surface.Snapshot()) { Pivot = Vector2.Zero };
    }

    internal static SKImage Take(int width, int height)
    {
        LayoutPass.RunNow();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        new Renderer().Draw(surface.Canvas, width, height);
        // The snapshot outlives the surface, and the caller must dispose of it.
        return surface.Snapshot();
    }

    private static byte[] Encode(int width, int height, SKEncodedImageFormat format, int quality)
    {
        using var image = Take(width, height);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    private sealed class StillSprite(SKImage image) : Sprite("Screenshot", new Vector2(image.Width, image.Height))
    {
        public override void Paint(SKCanvas canvas) => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }
}
