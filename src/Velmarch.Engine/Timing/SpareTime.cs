using System.Diagnostics;
using System.Runtime;

namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>
/// The collector runs when the young objects' allowance is spent, and the frames that make the most, such as a screen's
/// first, are the likeliest to spend it, so its pause tends to land on the frame that can least afford one. A young
/// collection's pause also grows with all that was made since the last, dead or alive, since it looks through all of
/// it. So a frame whose own work left most of its time free collects instead, once a couple of MB have been made since
/// the last collection: each pause stays short, and a busy frame after it starts with the allowance whole. Not while
/// collections are held off, as a start may hold them: a collection would end that, and look through all that was made
/// meanwhile.
/// </summary>
public static class SpareTime
{
    /// <summary>The longest that a frame's own work may take and still leave room for a collection.</summary>
    private static readonly long Light = Stopwatch.Frequency / Clock.FramesPerSecond / 4;

    /// <summary>
    /// What may be made since the last collection before a light frame collects. What is made stays in memory until
    /// then, so this is what the young objects come to between collections: at 4 MB the managed heap held 20.4–20.9 MB
    /// on the average over a campaign, at 2 MB 19.3–19.7, with some 400 young collections where there were 210, those
    /// added in light frames.
    /// </summary>
    internal const long Enough = 2L << 20;

    /// <summary>The young collections counted at the last frame's end, and what had been made by then.</summary>
    private static (int Collections, long Made) _last = (-1, 0);

    internal static void Use(long frameStarted)
    {
        var (collections, made) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections != _last.Collections)
            _last = (collections, made); // The runtime collected in this frame: what was made before it is gone.
        var since = made - _last.Made;
        if (since < Enough || Stopwatch.GetTimestamp() - frameStarted >= Light)
            return;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _last = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }

    /// <summary>
    /// While a cover hides the screen, as when a scene loads behind it, the whole heap is collected: what the scene
    /// before let go goes at once, and the scene's first frames start with every allowance whole. The memory that the
    /// heap no longer uses goes back to the system there too, rather than staying with the process for a scene that
    /// may never need that much.
    /// </summary>
    public static void UseTheCover() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
