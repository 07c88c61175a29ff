using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Where the memory is at each half minute of the campaign, read at the first painted frame after each mark: what a
/// late peak holds that an early moment did not. Reading it costs a walk of the drawings' tables, so it is done rarely.
/// </summary>
internal sealed class GrowthLog
{
    private readonly List<string> _lines = [];
    private readonly List<string> _held = [];
    private int _halfMinute = -1;

    /// <summary>After a frame painted into the window.</summary>
    public void Sample()
    {
        var halfMinute = (int)(Clock.UnscaledTime / 30);
        if (halfMinute == _halfMinute)
            return;
        _halfMinute = halfMinute;
        var resident = Environment.WorkingSet;
        var heap = PeakMemory.MallocInfo();
        var drawings = Drawings.Census();
        var composed = Drawings.ComposedCensus();
        var device = GraphicsDevice.Current?.CacheUsage;
        var artworks = Quenbrook.Velmarch.Engine.Rendering.Composed.Artwork.Census();
        _lines.Add(
            $"{Clock.UnscaledTime, 5:0} {Mb(resident), 4} {Mb((long)heap.InUse), 4} {Mb((long)heap.Mapped), 4} "
                + $"{Mb((long)heap.Free), 4} {Mb(RasterCache.Bytes), 4} {Mb(BranchPicture.AllBytes), 4} "
                + $"{Mb(device?.Bytes ?? 0), 4} {drawings.Count, 5} {Kb(drawings.Bytes), 6} {composed.Count, 5} "
                + $"{Kb(composed.Bytes), 6} {Kb(SKGraphics.GetFontCacheUsed()), 6} {SKGraphics.GetFontCacheCountUsed(), 4} "
                + $"{Kb(SKGraphics.GetResourceCacheTotalBytesUsed()), 6} {Mb(GC.GetGCMemoryInfo().TotalCommittedBytes), 4} "
                + $"{artworks.Files, 4} {artworks.Pictures, 5} {artworks.Redyed, 5}"
        );
        _held.Add(
            $"{Clock.UnscaledTime, 5:0} {Drawings.HeldCensus(10 * Clock.FramesPerSecond, 60 * Clock.FramesPerSecond)}"
        );
    }

    public void Tell(TextWriter to)
    {
        to.WriteLine(
            "Memory at each half minute: seconds, resident MB, C heap in use MB, mapped alone MB, free MB, rasters MB, "
                + "branch pictures MB, device's cache MB, vector drawings and their KB, composed drawings and their KB with the pictures that they refer to, "
                + "glyphs KB and sizes, Skia's other caches KB, managed MB committed, "
                + "artwork files opened, their pictures and how many of those dye a layer again"
        );
        foreach (var line in _lines)
            to.WriteLine($"  {line}");
        to.WriteLine("Vector drawings held that can be read again, at each half minute, by kind:");
        foreach (var line in _held)
            to.WriteLine($"  {line}");
    }

    private static long Mb(long bytes) => bytes >> 20;

    private static long Kb(long bytes) => bytes >> 10;
}
