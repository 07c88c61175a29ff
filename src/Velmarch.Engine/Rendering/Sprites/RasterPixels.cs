using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Memory off the managed heap that rasters are painted into, then cut to what is drawn or blurred.</summary>
internal static class RasterPixels
{
    private static readonly SKImageRasterReleaseDelegate Release = (pixels, _) => Marshal.FreeHGlobal(pixels);

    /// <summary>A pixel is clear only when all its bytes are naught, so that only a clear margin is cut away.</summary>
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

    /// <summary>Clear pixels to paint through <see cref="Surface"/> and hand over once.</summary>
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

        /// <summary>The part of the whole that the pixels hold; a blur's reaches beyond the whole's edges.</summary>
        public SKRectI Kept => _kept;

        public SKSizeI Whole => _whole;

        /// <summary>
        /// Keeps a clear pixel round the drawn part, so that smoothing finds at its edges the pixels it found in the
        /// whole; a picture with nothing drawn keeps one clear pixel.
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

        /// <summary>As a blur while drawing would, edges clamped, reaching three deviations beyond them.</summary>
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

        /// <summary>The image frees the pixels once nothing draws it; the buffer is spent.</summary>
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
