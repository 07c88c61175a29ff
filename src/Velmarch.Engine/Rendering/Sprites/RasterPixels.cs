using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The memory that rasters are painted into, outside the managed heap, and what is done to a raster once painted: cut
/// to its drawn part, or blurred.
/// </summary>
internal static class RasterPixels
{
    private static readonly SKImageRasterReleaseDelegate Release = (pixels, _) => Marshal.FreeHGlobal(pixels);

    /// <summary>
    /// The bounds of the pixels not wholly clear, or an empty rectangle when there are none. A pixel counts as clear
    /// only when all its bytes are naught, so that what is cut away is exactly what a clear margin holds.
    /// </summary>
    private static SKRectI DrawnPart(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        var (width, height, rowBytes) = (pixels.Width, pixels.Height, pixels.RowBytes);
        ReadOnlySpan<uint> Row(ReadOnlySpan<byte> all, int y) =>
            MemoryMarshal.Cast<byte, uint>(all.Slice(y * rowBytes, width * 4));
        var top = 0;
        while (top < height && Row(bytes, top).IndexOfAnyExcept(0u) < 0)
            top++;
        if (top == height)
            return SKRectI.Empty;
        var bottom = height - 1;
        while (Row(bytes, bottom).IndexOfAnyExcept(0u) < 0)
            bottom--;
        var (left, right) = (width, 0);
        for (var y = top; y <= bottom; y++)
        {
            // Each row is looked at only beyond the bounds that the rows before it found.
            var row = Row(bytes, y);
            if (row[..left].IndexOfAnyExcept(0u) is >= 0 and var first)
                left = first;
            if (row[right..].LastIndexOfAnyExcept(0u) is >= 0 and var last)
                right += last + 1;
        }
        return new SKRectI(left, top, right, bottom + 1);
    }

    /// <summary>Transparent pixels of the size given, to paint through <see cref="Surface"/> and hand over once.</summary>
    public sealed class Buffer : IDisposable
    {
        private readonly SKSizeI _whole;
        private SKImageInfo _info;
        private SKRectI _kept;
        private nint _pixels;
        private SKSurface? _surface;

        public Buffer(SKImageInfo info)
        {
            (_info, _whole, _kept) = (info, info.Size, SKRectI.Create(info.Size));
            _pixels = Marshal.AllocHGlobal((nint)info.BytesSize64);
            _surface = SKSurface.Create(info, _pixels, info.RowBytes);
            if (_surface is null)
            {
                Dispose();
                throw new InvalidOperationException($"A raster of {info.Width} × {info.Height} cannot be made.");
            }
            _surface.Canvas.Clear(SKColors.Transparent);
        }

        private nint Pixels => _pixels != 0 ? _pixels : throw new ObjectDisposedException(nameof(Buffer));

        public SKSurface Surface => _surface ?? throw new ObjectDisposedException(nameof(Buffer));

        /// <summary>
        /// The part of the whole picture that its pixels hold: all of it, unless it was cut to its drawn part, or
        /// blurred, which reaches beyond the whole's edges.
        /// </summary>
        public SKRectI Kept => _kept;

        /// <summary>The size of the whole picture, in pixels.</summary>
        public SKSizeI Whole => _whole;

        /// <summary>
        /// Once painted, on the core that painted it: keeps only the part that holds every pixel not wholly clear,
        /// with a clear pixel round it, so that a picture drawn smoothed from it finds at its edges the very pixels
        /// that it found in the whole. A figure's cut-out or a glow is painted over a square mostly clear, which held
        /// its bytes in memory and on the graphics device alike. A picture without a pixel drawn keeps one clear
        /// pixel; one drawn to within a pixel of its edges stays whole.
        /// </summary>
        public void CutToDrawn()
        {
            var pixels = Pixels;
            var whole = SKRectI.Create(_whole);
            SKRectI drawn;
            using (var painted = Surface.PeekPixels())
                drawn = DrawnPart(painted);
            drawn = drawn.IsEmpty
                ? SKRectI.Create(1, 1)
                : SKRectI.Intersect(
                    new SKRectI(drawn.Left - 1, drawn.Top - 1, drawn.Right + 1, drawn.Bottom + 1),
                    whole
                );
            if (drawn == whole)
                return;
            var info = _info.WithSize(drawn.Width, drawn.Height);
            var cut = Marshal.AllocHGlobal((nint)info.BytesSize64);
            using (var from = new SKPixmap(_info, pixels, _info.RowBytes))
            using (var into = new SKPixmap(info, cut, info.RowBytes))
            {
                var source = from.GetPixelSpan();
                var target = into.GetPixelSpan();
                var rowBytes = drawn.Width * 4;
                for (var y = 0; y < drawn.Height; y++)
                {
                    source
                        .Slice((drawn.Top + y) * _info.RowBytes + drawn.Left * 4, rowBytes)
                        .CopyTo(target.Slice(y * info.RowBytes, rowBytes));
                }
            }
            _surface?.Dispose();
            Marshal.FreeHGlobal(pixels);
            (_pixels, _info, _kept) = (cut, info, drawn);
            _surface = SKSurface.Create(info, cut, info.RowBytes);
        }

        /// <summary>
        /// Once painted, on the core that painted it: blurs the pixels as a blur while drawing blurs a picture, by a
        /// deviation along both axes, its edges clamped, into pixels that reach as far beyond them as its blur does,
        /// some three deviations, where a blur while drawing lays the picture's edges blurred. They are blurred in bands
        /// on spare cores, as a large picture is painted, from the pixels as painted, which then go.
        /// </summary>
        public void Blur(float sigma)
        {
            var pixels = Pixels;
            var reach = (int)MathF.Ceiling(3 * sigma);
            var info = _info.WithSize(_info.Width + 2 * reach, _info.Height + 2 * reach);
            var blurred = Marshal.AllocHGlobal((nint)info.BytesSize64);
            try
            {
                using var from = new SKPixmap(_info, pixels, _info.RowBytes);
                using var painted = SKImage.FromPixels(from);
                using var into = new SKPixmap(info, blurred, info.RowBytes);
                using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
                Bands.Paint(
                    into,
                    Bands.For(info.Size),
                    canvas =>
                    {
                        using var paint = new SKPaint { ImageFilter = blur };
                        canvas.Clear(SKColors.Transparent);
                        canvas.DrawImage(painted, reach, reach, SKSamplingOptions.Default, paint);
                    }
                );
            }
            catch
            {
                Marshal.FreeHGlobal(blurred);
                throw;
            }
            _surface?.Dispose();
            Marshal.FreeHGlobal(pixels);
            (_pixels, _info) = (blurred, info);
            _kept = new SKRectI(_kept.Left - reach, _kept.Top - reach, _kept.Right + reach, _kept.Bottom + reach);
            _surface = SKSurface.Create(info, blurred, info.RowBytes);
        }

        /// <summary>The pixels as an image, which frees them once nothing draws it; the buffer is spent.</summary>
        public SKImage TakeImage()
        {
            var pixels = Pixels;
            _surface?.Dispose();
            _surface = null;
            using var pixmap = new SKPixmap(_info, pixels, _info.RowBytes);
            var image = SKImage.FromPixels(pixmap, Release);
            if (image is null)
            {
                Dispose();
                throw new InvalidOperationException($"A raster of {_info.Width} × {_info.Height} cannot be made.");
            }
            _pixels = 0;
            return image;
        }

        /// <summary>Frees the pixels unless they were handed over.</summary>
        public void Dispose()
        {
            _surface?.Dispose();
            _surface = null;
            if (_pixels != 0)
                Marshal.FreeHGlobal(_pixels);
            _pixels = 0;
        }
    }
}
