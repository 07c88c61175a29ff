namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What the cache holds at one moment, for whoever measures where memory goes.</summary>
/// <param name="Sprites">Sprites, aliases counted once, that hold a raster.</param>
/// <param name="Several">Of those, the sprites held at more than one magnification.</param>
/// <param name="SeveralBytes">The bytes of the sprites held at more than one magnification.</param>
/// <param name="InMemory">Bytes of pixels held in memory.</param>
/// <param name="ReadBack">Of those, the bytes that the device holds too, read back for a canvas in memory.</param>
/// <param name="OnDevice">Bytes of pixels held as the graphics device's copy.</param>
/// <param name="Opacity">Bytes of opacity read back for hit testing.</param>
/// <param name="Idle">Bytes of the rasters that no frame has drawn for <see cref="RasterCache.IdleSeconds"/>.</param>
/// <param name="Ahead">Paintings ahead under way or waiting to be drawn.</param>
/// <param name="AheadBytes">The bytes set aside for them.</param>
internal readonly record struct RasterCensus(
    int Rasters,
    int Sprites,
    int Several,
    long SeveralBytes,
    long InMemory,
    long ReadBack,
    long OnDevice,
    long Opacity,
    long Idle,
    int Ahead,
    long AheadBytes
);

internal static partial class RasterCache
{
    /// <summary>How long undrawn a raster counts as idle in the census.</summary>
    public const float IdleSeconds = 10;

    /// <summary>Walks every raster kept: for whoever measures, not for every frame.</summary>
    public static RasterCensus Census()
    {
        var bySprite = new Dictionary<object, (int Count, long Bytes)>(ReferenceEqualityComparer.Instance);
        long inMemory = 0,
            readBack = 0,
            onDevice = 0,
            opacity = 0,
            idle = 0;
        var idleSince = Clock.Frame - (long)(IdleSeconds * Clock.FramesPerSecond);
        foreach (var raster in Kept)
        {
            inMemory += raster.MemoryBytes;
            onDevice += raster.DeviceBytes;
            if (raster.DeviceBytes > 0)
                readBack += raster.MemoryBytes;
            opacity += raster.OpacityBytes;
            if (raster.LastFrame < idleSince)
                idle += raster.Bytes;
            if (raster.Sprite is { } sprite)
            {
                var (count, bytes) = bySprite.GetValueOrDefault(sprite);
                bySprite[sprite] = (count + 1, bytes + raster.Bytes);
            }
        }
        var several = bySprite.Values.Where(held => held.Count > 1).ToList();
        return new(
            Kept.Count,
            bySprite.Count,
            several.Count,
            several.Sum(held => held.Bytes),
            inMemory,
            readBack,
            onDevice,
            opacity,
            idle,
            Pending.Count,
            _pendingBytes
        );
    }
}
