using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The memory that rasters are painted into. The C library of Linux serves large blocks from one heap that it seldom
/// shrinks: the pages of a dropped picture stay with the process, in holes that pictures of other sizes cannot fill, and
/// over a long game those holes came to outweigh the pictures kept. So each larger raster maps pages of its own, which
/// go back to the system the moment it is dropped. Elsewhere the system's allocator already does so for large blocks.
/// </summary>
internal static class RasterPixels
{
    /// <summary>Below this, a raster is a small block of the ordinary heap, where holes of its size are soon reused.</summary>
    private const long MappedFrom = 64 << 10;

    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateAndAnonymous = 0x02 | 0x20;
    private static readonly nint MapFailed = -1;

    private static readonly bool CanMap = OperatingSystem.IsLinux() && Probe();

    private static readonly SKImageRasterReleaseDelegate Release = (_, block) => ((Block)block!).Free();

    /// <summary>Transparent pixels of the size given, to paint through <see cref="Surface"/> and hand over once.</summary>
    public sealed class Buffer : IDisposable
    {
        private readonly SKImageInfo _info;
        private Block? _block;
        private SKSurface? _surface;

        public Buffer(SKImageInfo info)
        {
            _info = info;
            _block = Block.Allocate(info.BytesSize64);
            _surface = SKSurface.Create(info, _block.Pixels, info.RowBytes);
            if (_surface is null)
            {
                Dispose();
                throw new InvalidOperationException($"A raster of {info.Width} × {info.Height} cannot be made.");
            }
            if (!_block.IsMapped)
                _surface.Canvas.Clear(SKColors.Transparent);
        }

        public SKSurface Surface => _surface ?? throw new ObjectDisposedException(nameof(Buffer));

        /// <summary>The pixels as an image, which frees them once nothing draws it; the buffer is spent.</summary>
        public SKImage TakeImage()
        {
            var block = _block ?? throw new ObjectDisposedException(nameof(Buffer));
            _surface?.Dispose();
            _surface = null;
            using var pixmap = new SKPixmap(_info, block.Pixels, _info.RowBytes);
            var image = SKImage.FromPixels(pixmap, Release, block);
            if (image is null)
            {
                Dispose();
                throw new InvalidOperationException($"A raster of {_info.Width} × {_info.Height} cannot be made.");
            }
            _block = null;
            return image;
        }

        /// <summary>Frees the pixels unless they were handed over.</summary>
        public void Dispose()
        {
            _surface?.Dispose();
            _surface = null;
            _block?.Free();
            _block = null;
        }
    }

    /// <param name="IsMapped">Pages of its own, which are zero when mapped; else a block of the ordinary heap.</param>
    private sealed record Block(nint Pixels, long Bytes, bool IsMapped)
    {
        public static Block Allocate(long bytes)
        {
            if (CanMap && bytes >= MappedFrom)
            {
                var mapped = Map(0, (nuint)bytes, ReadAndWrite, PrivateAndAnonymous, -1, 0);
                if (mapped != MapFailed)
                    return new(mapped, bytes, IsMapped: true);
            }
            return new(Marshal.AllocHGlobal((nint)bytes), bytes, IsMapped: false);
        }

        public void Free()
        {
            if (IsMapped)
                Unmap(Pixels, (nuint)Bytes);
            else
                Marshal.FreeHGlobal(Pixels);
        }
    }

    private static bool Probe()
    {
        try
        {
            var page = Map(0, 4096, ReadAndWrite, PrivateAndAnonymous, -1, 0);
            return page != MapFailed && Unmap(page, 4096) == 0;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mmap")]
    private static extern nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc.so.6", EntryPoint = "munmap")]
    private static extern int Unmap(nint address, nuint length);
}
