using System.Diagnostics;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>How a raster is painted: into pixels set aside, in bands or recorded, cut to its drawn part or blurred.</summary>
internal static partial class RasterCache
{
    /// <summary>
    /// False for a picture drawn stretched but for its border, whose pixels are cut at the border's own place, and for a
    /// tile of a larger one, drawn from the part of its pixels that lies within its core.
    /// </summary>
    private static bool CanBeCut(Sprite sprite) => sprite.Border == default && sprite is not SpriteTile;

    private static void Tell(Sprite sprite, Vector2 scale, long started) =>
        Painted?.Invoke(
            sprite.Name,
            BytesOf(PixelsOf(sprite, scale)) / 4,
            Stopwatch.GetElapsedTime(started).TotalMilliseconds
        );

    private static long BytesOf(Vector2 pixels) => 4L * (long)pixels.X * (long)pixels.Y;

    private static Vector2 PixelsOf(Sprite sprite, Vector2 scale) =>
        Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));

    /// <summary>A fault leaves the picture blank, and is told.</summary>
    private static SKImage Rasterise(Sprite sprite, Vector2 scale)
    {
        var started = Stopwatch.GetTimestamp();
        using var buffer = BufferFor(sprite, scale);
        try
        {
            PaintOnto(buffer, sprite, Bands.For(buffer.Surface.Canvas.DeviceClipBounds.Size));
        }
        catch (Exception fault)
        {
            // The blank raster is kept, so that the fault is told once and not in every frame.
            Log.Error(FaultOf(sprite, fault));
        }
        CountPainting();
        Tell(sprite, scale, started);
        return buffer.TakeImage();
    }

    /// <summary>
    /// What is logged of a painting that failed: a fault of the content says what is wrong with the file; any other
    /// names the sprite and where the painting broke.
    /// </summary>
    private static string FaultOf(Sprite sprite, Exception fault) =>
        fault is ContentException ? fault.Message : $"The picture '{sprite.Name}' could not be painted: {fault}";

    /// <summary>Blank pixels of the sprite's size at that magnification, set aside by the game's thread.</summary>
    private static RasterPixels.Buffer BufferFor(Sprite sprite, Vector2 scale)
    {
        var pixels = PixelsOf(sprite, scale);
        return new RasterPixels.Buffer(new SKImageInfo((int)pixels.X, (int)pixels.Y));
    }

    /// <summary>
    /// A sprite painted in bands, or <paramref name="recorded"/>, is first recorded, which finds and composes all that
    /// it draws on the recording thread; the recording is then played back in each band. A composed sprite painted off
    /// the game's thread is recorded, as a played-back drawing may blend a shade apart from one drawn directly.
    /// A picture with clear margins is then cut to its drawn part, and a blurred one blurred, on the core that painted
    /// it: a blur reaches past the clear margins, as far as the whole's edges and beyond them.
    /// </summary>
    private static void PaintOnto(RasterPixels.Buffer buffer, Sprite sprite, int bands, bool recorded = false)
    {
        var surface = buffer.Surface;
        var info = surface.Canvas.DeviceClipBounds.Size;
        if (bands > 1 || recorded)
        {
            using var drawing = Record(sprite, info);
            using var pixels = surface.PeekPixels();
            Bands.Paint(pixels, bands, canvas => canvas.DrawPicture(drawing));
        }
        else
            PaintInto(surface.Canvas, sprite, info);
        if (sprite is BlurredSprite blurred)
            buffer.Blur(blurred.SigmaIn(info.Width));
        else if (CanBeCut(sprite))
            buffer.CutToDrawn();
    }

    private static SKPicture Record(Sprite sprite, SKSizeI pixels)
    {
        using var recorder = new SKPictureRecorder();
        PaintInto(recorder.BeginRecording(SKRect.Create(pixels)), sprite, pixels);
        return recorder.EndRecording();
    }

    /// <summary>Paints the whole sprite over the whole of a picture of that many pixels.</summary>
    private static void PaintInto(SKCanvas canvas, Sprite sprite, SKSizeI pixels)
    {
        canvas.Scale(pixels.Width / sprite.Size.X, pixels.Height / sprite.Size.Y);
        sprite.Paint(canvas);
    }
}
