using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A raster's pixels as a core paints them, cut to what is drawn or blurred, then handed over once.</summary>
internal sealed class RasterPixels(SKImageInfo info) : IDisposable
{
    private SKSurface? _surface = Made(info);

    /// <summary>Set once the pixels are cut to their drawn part, which is a copy.</summary>
    private SKImage? _cut;

    /// <summary>Clear at first.</summary>
    public SKSurface Surface => _surface ?? throw new ObjectDisposedException(nameof(RasterPixels));

    /// <summary>The part of the whole that the pixels hold; a blur's reaches beyond the whole's edges.</summary>
    public SKRectI Kept { get; private set; } = SKRectI.Create(info.Size);

    public SKSizeI Whole => info.Size;

    /// <summary>
    /// Keeps a clear pixel round the drawn part, so that smoothing finds at its edges the pixels it found in the
    /// whole; a picture with nothing drawn keeps one clear pixel.
    /// </summary>
    public void CutToDrawn()
    {
        SKRectI drawn;
        using (var pixels = Surface.PeekPixels())
            drawn = DrawnPart(pixels);
        drawn = drawn.IsEmpty ? SKRectI.Create(1, 1) : SKRectI.Intersect(SKRectI.Inflate(drawn, 1, 1), Kept);
        if (drawn != Kept)
            (_cut, Kept) = (Surface.Snapshot(drawn), drawn);
    }

    /// <summary>As a blur while drawing would, edges clamped, reaching three deviations beyond them.</summary>
    public void Blur(float sigma)
    {
        var reach = (int)MathF.Ceiling(3 * sigma);
        var blurred = Made(info.WithSize(info.Width + 2 * reach, info.Height + 2 * reach));
        try
        {
            using var painted = Surface.Snapshot();
            using var pixels = blurred.PeekPixels();
            using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
            Bands.Paint(
                pixels,
                Bands.For(pixels.Info.Size),
                canvas =>
                {
                    using var paint = new SKPaint { ImageFilter = blur };
                    canvas.DrawImage(painted, reach, reach, SKSamplingOptions.Default, paint);
                }
            );
        }
        catch
        {
            blurred.Dispose();
            throw;
        }
        Surface.Dispose();
        _surface = blurred;
        Kept = SKRectI.Inflate(Kept, reach, reach);
    }

    /// <summary>The pixels are the image's from now on; the rest is let go of.</summary>
    public SKImage TakeImage()
    {
        var image = _cut ?? Surface.Snapshot();
        _cut = null;
        Dispose();
        return image;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _cut?.Dispose();
        (_surface, _cut) = (null, null);
    }

    private static SKSurface Made(SKImageInfo info) =>
        SKSurface.Create(info)
        ?? throw new InvalidOperationException($"A raster of {info.Width} × {info.Height} cannot be made.");

    /// <summary>A pixel is clear only when all its bytes are naught, so that only a clear margin is cut away.</summary>
    private static SKRectI DrawnPart(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        var (width, rowBytes) = (pixels.Width, pixels.RowBytes);
        var (left, top, right, bottom) = (width, pixels.Height, 0, 0);
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * rowBytes, width * 4));
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return top < bottom ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }
}
