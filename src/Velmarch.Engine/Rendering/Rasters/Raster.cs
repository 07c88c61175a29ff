using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A sprite's pixels at one magnification, held once: in memory until the graphics device has its copy, so that a
/// picture costs one copy, not two, but for the few read back.
/// </summary>
/// <param name="kept">The part of the whole that the pixels hold, all beyond clear; a blur's reaches past it.</param>
/// <param name="siblings">The rasters of the sprite and its aliases, which it leaves as it is dropped.</param>
internal sealed class Raster(SKImage image, SKRectI kept, SKSizeI whole, Vector2 scale, List<Raster> siblings)
{
    /// <summary>Every kept raster, for the bytes they hold and for letting go of the device's copies.</summary>
    private static readonly HashSet<Raster> Counted = new(ReferenceEqualityComparer.Instance);

    static Raster() =>
        Statics.OnReset(() =>
        {
            foreach (var raster in Counted.ToArray())
                raster.Drop();
        });

    public static long AllBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var raster in Counted)
                bytes += raster.Bytes;
            return bytes;
        }
    }

    /// <summary>Among the sprite's rasters, held by the frames, which draw it first.</summary>
    public static Raster Keep(Sprite sprite, SKImage image, SKRectI kept, SKSizeI whole, Vector2 scale)
    {
        var raster = Count(
            new Raster(image, kept, whole, scale, sprite.Pictures.Rasters) { IsTile = sprite is SpriteTile },
            sprite.Pictures.Rasters
        );
        DrawnRasters.Hold(raster);
        return raster;
    }

    /// <summary>Whole, among the given rasters until it is dropped, held by its maker alone.</summary>
    public static Raster Own(SKImage image, List<Raster> siblings) =>
        Count(
            new Raster(
                image,
                SKRectI.Create(image.Width, image.Height),
                new SKSizeI(image.Width, image.Height),
                Vector2.One,
                siblings
            ),
            siblings
        );

    private static Raster Count(Raster raster, List<Raster> siblings)
    {
        siblings.Add(raster);
        Counted.Add(raster);
        return raster;
    }

    /// <summary>Once the device is gone: its copies go, and the rasters that only it held.</summary>
    internal static void DropFromDevice()
    {
        foreach (var raster in Counted.ToArray())
            raster.LetGoOfDevice();
    }

    private readonly SKImageInfo _info = image.Info;
    private SKImage? _pixels = image;
    private SKImage? _onDevice;

    /// <summary>So that a device that refused it is not asked again.</summary>
    private bool _isRefused;

    /// <summary>Read as painted, before the pixels go to the device: drawn, it hides all beneath.</summary>
    public bool IsOpaque { get; } = kept.Size == whole && OpaquePixels.All(image);

    public Vector2 Scale => scale;

    /// <summary>Of the whole picture, of which it may hold only a part.</summary>
    public int Width => whole.Width;

    /// <summary>Of the whole picture, of which it may hold only a part.</summary>
    public int Height => whole.Height;

    /// <summary>In the whole's pixels, y down.</summary>
    public SKRectI Kept => kept;

    public long Bytes => MemoryBytes + DeviceBytes;

    private long MemoryBytes => _pixels is null ? 0 : _info.BytesSize64;
    private long DeviceBytes => _onDevice is null ? 0 : _info.BytesSize64;

    /// <summary>
    /// Its owners, the picture sets that hold it and the frames while they draw it: it goes with the last.
    /// </summary>
    public int Holders { get; private set; }

    public bool IsTile { get; init; }

    public void Hold() => Holders++;

    public void LetGo()
    {
        if (--Holders == 0)
            Drop();
    }

    /// <summary>Read back from the device if only the device has them, and held in memory too from then on.</summary>
    public SKImage Image => _pixels ?? ReadBack();

    public SKImage ImageFor(CanvasKind kind) =>
        kind switch
        {
            CanvasKind.Device => OnDevice(),
            CanvasKind.Nowhere => _onDevice ?? Image,
            _ => Image,
        };

    /// <summary>Made anew, and not held by the raster, when it holds only a part.</summary>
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

    public SpritePixels PixelsFor(CanvasKind kind) => new(ImageFor(kind), kept.Location, whole);

    public float AlphaAt(Vector2 point)
    {
        var x = Math.Clamp((int)(point.X * Width), 0, Width - 1) - kept.Left;
        var y = Math.Clamp((int)((1 - point.Y) * Height), 0, Height - 1) - kept.Top;
        if (x < 0 || y < 0 || x >= _info.Width || y >= _info.Height)
            return 0;
        using var pixels = Image.PeekPixels();
        return pixels.GetPixelColor(x, y).Alpha / 255f;
    }

    /// <summary>At once; a second time does nothing.</summary>
    public void Drop()
    {
        Counted.Remove(this);
        RemoveFrom(siblings);
        _pixels?.Dispose();
        LetGoOfCopy();
        (_pixels, _onDevice) = (null, null);
    }

    /// <summary>By reference: List.Remove's default comparer, made on first use, allocated in an idle frame.</summary>
    private void RemoveFrom(List<Raster> shared)
    {
        for (var i = 0; i < shared.Count; i++)
        {
            if (ReferenceEquals(shared[i], this))
            {
                shared.RemoveAt(i);
                return;
            }
        }
    }

    private void LetGoOfDevice()
    {
        if (_pixels is null)
        {
            Drop();
            return;
        }
        LetGoOfCopy();
        (_onDevice, _isRefused) = (null, false);
    }

    private void LetGoOfCopy()
    {
        if (_onDevice is null)
            return;
        _onDevice.Dispose();
        GraphicsDevice.Current?.LetGo(DeviceBytes);
    }

    /// <summary>The pixels in memory go once the device has its copy.</summary>
    private SKImage OnDevice()
    {
        if (_onDevice is null && !_isRefused && GraphicsDevice.Current is { } device)
        {
            _onDevice = device.Upload(_pixels!);
            _isRefused = _onDevice is null;
            if (_onDevice is not null)
            {
                _pixels!.Dispose();
                _pixels = null;
            }
        }
        return _onDevice ?? _pixels!;
    }

    /// <summary>
    /// For the few that a canvas in memory or a hit test reads after the device took them, as a gauge cut to its
    /// part; a device that cannot give them back leaves the picture blank, and is told.
    /// </summary>
    private SKImage ReadBack()
    {
        using var surface =
            SKSurface.Create(_info)
            ?? throw new InvalidOperationException($"A raster of {_info.Width} × {_info.Height} cannot be made.");
        using (var into = surface.PeekPixels())
        {
            if (!_onDevice!.ReadPixels(into))
                Log.Error(
                    $"A picture of {_info.Width} × {_info.Height} could not be read back from the graphics device."
                );
        }
        return _pixels = surface.Snapshot();
    }
}

/// <summary>A sprite's pixels as a canvas draws them, with where they lie in the whole picture.</summary>
internal readonly record struct SpritePixels(SKImage Image, SKPointI Offset, SKSizeI Whole)
{
    public SpritePixels(SKImage image)
        : this(image, default, new SKSizeI(image.Width, image.Height)) { }

    public bool IsWhole => Offset == default && Whole == new SKSizeI(Image.Width, Image.Height);
}
