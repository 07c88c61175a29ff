using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The rasters that the sprites hold, each a sprite's pixels at one magnification, and the bytes that they take. A
/// raster lasts while a picture set holds it; one that none holds lasts while frames draw it.
/// </summary>
internal static partial class RasterCache
{
    private static readonly List<Raster> Kept = [];

    static RasterCache() =>
        Statics.OnReset(() =>
        {
            DropAll();
            ForgetStreaming();
            ForgetPaintings();
            (_drawn, _frameDrawn, _lookedOver, IsWorldCovered) = (0, -1, 0, false);
        });

    public static long Bytes { get; private set; }

    /// <summary>Told the name, pixels and milliseconds of each sprite painted: for whoever measures.</summary>
    public static Action<string, long, double>? Painted { get; set; }

    public static Raster Get(Sprite sprite, Vector2 scale)
    {
        scale = Clamped(sprite, scale);
        var raster =
            Find(sprite, scale)
            ?? Flattened(sprite, scale)
            ?? Streamed(sprite, scale)
            ?? Paint(sprite, ToPaint(sprite, scale, isFirst: sprite.Rasters.Count == 0));
        Used(raster);
        return raster;
    }

    /// <summary>As <see cref="Get"/> if a raster that serves is painted already; else null, and nothing is painted.</summary>
    public static Raster? Ready(Sprite sprite, Vector2 scale)
    {
        scale = Clamped(sprite, scale);
        var raster = Find(sprite, scale) ?? Flattened(sprite, scale);
        if (raster is not null)
            Used(raster);
        return raster;
    }

    private static void Used(Raster raster) => raster.LastDrawn = _drawn;

    /// <summary>Frees the pixels of the sprites that have been collected.</summary>
    public static void DropUnreachable()
    {
        Kept.RemoveAll(raster =>
        {
            if (raster.IsReachable)
                return false;
            Bytes -= raster.Bytes;
            raster.Drop();
            return true;
        });
    }

    /// <summary>A kept raster's copies have changed by that many bytes.</summary>
    internal static void Resized(long bytes) => Bytes += bytes;

    /// <summary>Lets go of the rasters that only the device held, once the device is gone.</summary>
    internal static void DropFromDevice() =>
        Kept.RemoveAll(raster =>
        {
            var bytes = raster.Bytes;
            if (raster.LetGoOfDevice())
                return false;
            Bytes -= bytes;
            return true;
        });

    private static Raster Paint(Sprite sprite, Vector2 scale)
    {
        return Keep(sprite, Rasterise(sprite, scale), scale);
    }

    /// <summary>Adds a painted raster.</summary>
    private static Raster Keep(Sprite sprite, SKImage image, Vector2 scale)
    {
        var (kept, whole) = RasterPixels.PartOf(image);
        var raster = new Raster(image, kept, whole, scale, sprite.Rasters)
        {
            IsKept = true,
            LastDrawn = _drawn,
            IsTile = sprite is SpriteTile,
        };
        sprite.Rasters.Add(raster);
        Kept.Add(raster);
        Bytes += raster.Bytes;
        return raster;
    }

    /// <summary>Lets go of every raster, held or not.</summary>
    private static void DropAll()
    {
        foreach (var raster in Kept)
            raster.Drop();
        Kept.Clear();
        Bytes = 0;
    }
}
