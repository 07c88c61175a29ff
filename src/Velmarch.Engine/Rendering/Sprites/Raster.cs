using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A sprite's pixels at one magnification, held once: in memory as painted, or, once drawn on the graphics device, as
/// the device's copy alone. A canvas in memory that draws it after that has the pixels read back, and keeps them until
/// the device draws it again; hit testing reads back only the opacity. A picture with clear margins holds only the part
/// within them (<see cref="Kept"/>), which is drawn at its place in the whole.
/// </summary>
/// <param name="image">The pixels of <paramref name="kept"/>.</param>
/// <param name="kept">
/// The part of the whole picture at this magnification that the pixels hold; all beyond is clear. A blurred picture's
/// reaches beyond the whole on every side, as far as its blur.
/// </param>
/// <param name="whole">The size of the whole picture at this magnification, in pixels.</param>
/// <param name="siblings">The list of the sprite and its aliases, held weakly: a raster keeps no sprite alive.</param>
internal sealed class Raster(SKImage image, SKRectI kept, SKSizeI whole, Vector2 scale, List<Raster> siblings)
{
    public Raster(SKImage image, Vector2 scale, List<Raster> siblings)
        : this(
            image,
            SKRectI.Create(image.Width, image.Height),
            new SKSizeI(image.Width, image.Height),
            scale,
            siblings
        ) { }

    /// <summary>Every sprite's raster that lives, for the memory that they hold and for the device's going.</summary>
    private static readonly HashSet<Raster> Counted = new(ReferenceEqualityComparer.Instance);

    static Raster() =>
        Statics.OnReset(() =>
        {
            foreach (var raster in Counted.ToArray())
                raster.Drop();
        });

    /// <summary>The bytes that the sprites' rasters take, in memory and on the device.</summary>
    public static long AllBytes { get; private set; }

    /// <summary>
    /// A sprite's raster, painted at that magnification, among those that the sprite and its aliases hold, counted and
    /// held by the frames until an owner holds it: the pixels of <paramref name="kept"/>, of a whole of that size.
    /// </summary>
    public static Raster Keep(Sprite sprite, SKImage image, SKRectI kept, SKSizeI whole, Vector2 scale)
    {
        var raster = new Raster(image, kept, whole, scale, sprite.Rasters) { IsTile = sprite is SpriteTile };
        sprite.Rasters.Add(raster);
        Counted.Add(raster);
        raster._isCounted = true;
        AllBytes += raster.Bytes;
        DrawnRasters.Hold(raster);
        return raster;
    }

    /// <summary>Frees the pixels of the sprites that have been collected, which nothing can draw any more.</summary>
    public static void DropUnreachable()
    {
        foreach (var raster in Counted.Where(raster => !raster.IsReachable).ToList())
            raster.Drop();
    }

    /// <summary>Lets go of the copies on the device, once it is gone, and of the rasters that only it held.</summary>
    internal static void DropFromDevice()
    {
        foreach (var raster in Counted.ToArray())
            raster.LetGoOfDevice();
    }

    private readonly WeakReference<List<Raster>> _siblings = new(siblings);
    private readonly SKImageInfo _info = image.Info;
    private SKImage? _pixels = image;
    private SKImage? _onDevice;
    private byte[]? _opacity;

    /// <summary>True once the device has refused it, so that it is not asked again.</summary>
    private bool _isRefused;

    /// <summary>True when every pixel was opaque as painted: drawn over an area, it hides all beneath.</summary>
    public bool IsOpaque { get; } = kept.Size == whole && OpaquePixels.All(image);

    public Vector2 Scale => scale;

    /// <summary>The width of the whole picture at its magnification, of which it may hold only a part.</summary>
    public int Width => whole.Width;

    /// <summary>The height of the whole picture at its magnification, of which it may hold only a part.</summary>
    public int Height => whole.Height;

    /// <summary>The part of the whole that its pixels hold, in the whole's pixels, y down.</summary>
    public SKRectI Kept => kept;

    /// <summary>What its copies hold: on the device, in memory, and the opacity read back for hit testing.</summary>
    public long Bytes => MemoryBytes + DeviceBytes + OpacityBytes;

    public long MemoryBytes => _pixels is null ? 0 : _info.BytesSize64;
    public long DeviceBytes => _onDevice is null ? 0 : _info.BytesSize64;
    public long OpacityBytes => _opacity?.LongLength ?? 0;

    /// <summary>How many picture sets hold it: while any does, it stays, drawn or not.</summary>
    public int Holders { get; private set; }

    /// <summary>True while the frames hold it, as the frame under way or the one before drew it.</summary>
    public bool IsDrawn { get; set; }

    /// <summary>True for a tile of a larger picture, as a map's.</summary>
    public bool IsTile { get; init; }

    /// <summary>True while its bytes count among <see cref="AllBytes"/>, which it is then told of when they change.</summary>
    private bool _isCounted;

    /// <summary>One more picture set holds it.</summary>
    public void Hold() => Holders++;

    /// <summary>A picture set lets go of it: it goes once no set holds it and the frames do not.</summary>
    public void LetGo()
    {
        if (--Holders == 0 && !IsDrawn)
            Drop();
    }

    /// <summary>The frames let go of it: it goes if no set holds it.</summary>
    public void LetGoOfFrames()
    {
        IsDrawn = false;
        if (Holders == 0)
            Drop();
    }

    /// <summary>Its pixels in memory, read back from the device if only the device has them.</summary>
    public SKImage Image => _pixels ?? ReadBack();

    /// <summary>The copy for a canvas of that kind: the device's own, made now if need be, for the device.</summary>
    public SKImage ImageFor(CanvasKind kind) =>
        kind switch
        {
            CanvasKind.Device => OnDevice(),
            CanvasKind.Nowhere => _onDevice ?? Image,
            _ => Image,
        };

    /// <summary>
    /// The whole picture in memory: <see cref="Image"/> when it holds all of it, else its part laid on clear pixels of
    /// the whole size, made anew, which the raster does not hold.
    /// </summary>
    public SKImage WholeImage()
    {
        var part = Image;
        if (kept.Size == whole)
            return part;
        using var surface = SKSurface.Create(_info.WithSize(whole.Width, whole.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(part, kept.Left, kept.Top, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    /// <summary>As <see cref="ImageFor"/>, with where the pixels lie in the whole.</summary>
    public SpritePixels PixelsFor(CanvasKind kind) => new(ImageFor(kind), kept.Location, whole);

    public float AlphaAt(Vector2 point)
    {
        var x = Math.Clamp((int)(point.X * Width), 0, Width - 1) - kept.Left;
        var y = Math.Clamp((int)((1 - point.Y) * Height), 0, Height - 1) - kept.Top;
        if (x < 0 || y < 0 || x >= _info.Width || y >= _info.Height)
            return 0;
        if (_pixels is { } pixels)
        {
            using var peeked = pixels.PeekPixels();
            return peeked.GetPixelColor(x, y).Alpha / 255f;
        }
        return (_opacity ??= ReadOpacity())[y * _info.Width + x] / 255f;
    }

    /// <summary>False once every sprite that shares it is gone, so that nothing can draw it any more.</summary>
    public bool IsReachable => _siblings.TryGetTarget(out _);

    /// <summary>Lets go of its pixels and copies at once, and stops counting them; again, it does nothing.</summary>
    public void Drop()
    {
        if (_isCounted)
        {
            AllBytes -= Bytes;
            Counted.Remove(this);
            _isCounted = false;
        }
        if (_siblings.TryGetTarget(out var shared))
            RemoveFrom(shared);
        _pixels?.Dispose();
        LetGoOfCopy();
        (_pixels, _onDevice, _opacity) = (null, null, null);
    }

    /// <summary>
    /// By reference: <see cref="List{T}.Remove"/> would go through the type's default comparer, which is made on its
    /// first use, so that an idle screen letting go of its first raster allocated in a frame that should allocate nothing.
    /// </summary>
    private void RemoveFrom(List<Raster> siblings)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            if (ReferenceEquals(siblings[i], this))
            {
                siblings.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>The device is gone: its copy goes too, and the raster with it when that was its only copy.</summary>
    private void LetGoOfDevice()
    {
        if (_pixels is null)
        {
            Drop();
            return;
        }
        var before = Bytes;
        LetGoOfCopy();
        (_onDevice, _opacity, _isRefused) = (null, null, false);
        Resized(before);
    }

    private void LetGoOfCopy()
    {
        if (_onDevice is null)
            return;
        _onDevice.Dispose();
        GraphicsDevice.Current?.LetGo(DeviceBytes);
    }

    /// <summary>The device's copy; the pixels in memory go once it has one.</summary>
    private SKImage OnDevice()
    {
        if (_onDevice is null && !_isRefused && GraphicsDevice.Current is { } device)
        {
            var before = Bytes;
            _onDevice = device.Upload(_pixels!);
            _isRefused = _onDevice is null;
            Resized(before);
        }
        if (_onDevice is null)
            return _pixels!;
        if (_pixels is not null)
        {
            var before = Bytes;
            _pixels.Dispose();
            _pixels = null;
            Resized(before);
        }
        return _onDevice;
    }

    /// <summary>A device that cannot give its pixels back leaves the picture blank, and is told.</summary>
    private SKImage ReadBack()
    {
        var before = Bytes;
        var buffer = new RasterPixels.Buffer(_info);
        try
        {
            using var pixels = buffer.Surface.PeekPixels();
            if (!_onDevice!.ReadPixels(pixels))
                Log.Error(
                    $"A picture of {_info.Width} × {_info.Height} could not be read back from the graphics device."
                );
            _pixels = buffer.TakeImage();
        }
        finally
        {
            buffer.Dispose();
        }
        Resized(before);
        return _pixels;
    }

    /// <summary>One byte a pixel, read from the device's copy; a device that cannot leaves it clear, and is told.</summary>
    private byte[] ReadOpacity()
    {
        var before = Bytes;
        var (width, height) = (_info.Width, _info.Height);
        var opacity = new byte[width * height];
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        var pinned = GCHandle.Alloc(opacity, GCHandleType.Pinned);
        try
        {
            if (!_onDevice!.ReadPixels(info, pinned.AddrOfPinnedObject(), width, 0, 0))
                Log.Error($"The opacity of a picture of {width} × {height} could not be read from the device.");
        }
        finally
        {
            pinned.Free();
        }
        _opacity = opacity;
        Resized(before);
        return opacity;
    }

    private void Resized(long before)
    {
        if (_isCounted)
            AllBytes += Bytes - before;
    }
}

/// <summary>
/// A sprite's pixels as a canvas draws them: the image, where its top left pixel lies in the whole picture at its
/// magnification, and the size of that whole, which a picture with clear margins holds only a part of.
/// </summary>
internal readonly record struct SpritePixels(SKImage Image, SKPointI Offset, SKSizeI Whole)
{
    /// <summary>Pixels that are the whole picture.</summary>
    public SpritePixels(SKImage image)
        : this(image, default, new SKSizeI(image.Width, image.Height)) { }

    /// <summary>True when the image is the whole picture.</summary>
    public bool IsWhole => Offset == default && Whole == new SKSizeI(Image.Width, Image.Height);
}
