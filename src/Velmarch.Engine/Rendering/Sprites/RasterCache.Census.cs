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
/// <param name="Lately">Bytes of the rasters that a frame drew within the last second.</param>
/// <param name="SeveralUndrawn">Of the sprites held at several magnifications, the bytes undrawn for a second.</param>
/// <param name="AheadPainted">Of the paintings ahead, those that are painted and wait to be drawn.</param>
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
    long AheadBytes,
    long Lately,
    long SeveralUndrawn,
    int AheadPainted
);

/// <summary>What the cache has painted since the last reset, for whoever measures.</summary>
/// <param name="All">Every painting: where drawn, side by side and ahead.</param>
/// <param name="Ahead">Of those, the paintings ahead.</param>
/// <param name="Untaken">Of those ahead, the ones painted and then let go without ever being drawn.</param>
/// <param name="TakenLate">Of those ahead, the ones drawn only after waiting five seconds or more.</param>
internal readonly record struct PaintingCount(int All, int Ahead, int Untaken, int TakenLate);

internal static partial class RasterCache
{
    /// <summary>How long undrawn a raster counts as idle in the census.</summary>
    public const float IdleSeconds = 10;

    /// <summary>How long, in frames drawn, a raster counts as drawn lately in the census.</summary>
    private const int Lately = Clock.FramesPerSecond;

    private static int _paintings;
    private static int _paintingsAhead;
    private static int _untaken;
    private static int _takenLate;

    /// <summary>What has been painted since the last reset.</summary>
    public static PaintingCount Paintings => new(_paintings, _paintingsAhead, _untaken, _takenLate);

    /// <summary>On any core: one more painting, ahead or not.</summary>
    private static void CountPainting(bool ahead)
    {
        Interlocked.Increment(ref _paintings);
        if (ahead)
            Interlocked.Increment(ref _paintingsAhead);
    }

    private static void CountUntaken() => Interlocked.Increment(ref _untaken);

    private static void ForgetPaintings() => (_paintings, _paintingsAhead, _untaken, _takenLate) = (0, 0, 0, 0);

    private static void CountTaken(long begun)
    {
        if (_drawn - begun >= 5 * Clock.FramesPerSecond)
            _takenLate++;
    }

    /// <summary>
    /// The largest of the rasters that no frame drew within the last second, and of the paintings ahead, by name, pixels
    /// and seconds undrawn or waiting: for whoever measures.
    /// </summary>
    public static string Undrawn(int count)
    {
        var rasters = Kept.Where(raster => _drawn - raster.LastDrawn > Lately)
            .OrderByDescending(raster => raster.Bytes)
            .Take(count)
            .Select(raster =>
                $"{raster.Painted?.Name ?? "?"} {raster.Width}×{raster.Height} ×{raster.Sprite?.Count ?? 0} {(_drawn - raster.LastDrawn) / (float)Clock.FramesPerSecond:0.0} s"
            );
        var ahead = Pending
            .OrderByDescending(ahead => ahead.Bytes)
            .Take(count)
            .Select(ahead =>
                $"{ahead.Name} {ahead.Bytes / 4000}K{(ahead.IsPainted ? "" : " painting")} {(_drawn - ahead.Begun) / (float)Clock.FramesPerSecond:0.0} s"
            );
        var drawn = Kept.Where(raster => _drawn - raster.LastDrawn <= Lately)
            .OrderByDescending(raster => raster.Bytes)
            .Take(count)
            .Select(raster =>
                $"{raster.Painted?.Name ?? "?"} {raster.Width}×{raster.Height} ×{raster.Sprite?.Count ?? 0}"
            );
        return $"drawn {string.Join(", ", drawn)}; undrawn {string.Join(", ", rasters)}; ahead {string.Join(", ", ahead)}";
    }

    /// <summary>Walks every raster kept: for whoever measures, not for every frame.</summary>
    public static RasterCensus Census()
    {
        var bySprite = new Dictionary<object, (int Count, long Bytes, long Undrawn)>(
            ReferenceEqualityComparer.Instance
        );
        long inMemory = 0,
            readBack = 0,
            onDevice = 0,
            opacity = 0,
            idle = 0,
            lately = 0;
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
            var isLately = _drawn - raster.LastDrawn <= Lately;
            if (isLately)
                lately += raster.Bytes;
            if (raster.Sprite is { } sprite)
            {
                var (count, bytes, undrawn) = bySprite.GetValueOrDefault(sprite);
                bySprite[sprite] = (count + 1, bytes + raster.Bytes, undrawn + (isLately ? 0 : raster.Bytes));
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
            _pendingBytes,
            lately,
            several.Sum(held => held.Undrawn),
            Pending.Count(ahead => ahead.IsPainted)
        );
    }
}
