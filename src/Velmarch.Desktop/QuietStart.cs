using System.Runtime;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The start allocates much that it soon lets go, and every collection stops all threads, the game's among them, so no
/// collection runs until the start is over or has spent its allowance; then the whole heap is collected at once, while
/// it holds least.
/// </summary>
internal static class QuietStart
{
    /// <summary>Half as much again as a start allocates before its logo shows, and never much more.</summary>
    private const long Allowance = 128L << 20;

    /// <summary>What had been made before the start, so that what the start has made can be told.</summary>
    private static long _madeBefore;

    /// <summary>Where the runtime can't set the allowance aside, the start is collected as usual.</summary>
    public static void Begin()
    {
        _madeBefore = GC.GetTotalAllocatedBytes();
        _ = GC.TryStartNoGCRegion(Allowance);
    }

    /// <summary>
    /// The start is over once the game keeps pace with its frames, or once most of the allowance is spent, before the
    /// runtime ends it with a collection at a moment of its own. What the start made is collected twice, so that what
    /// it keeps for good, its tables above all, reaches the oldest generation before the logo rather than being copied
    /// again by the middle one's collections.
    /// </summary>
    public static void AfterFrames(bool keptPace)
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        if (!keptPace && GC.GetTotalAllocatedBytes() - _madeBefore < Allowance * 3 / 4)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The allowance ran out on another thread just now, and the collection that it brought cleared the start.
            return;
        }
        GC.Collect();
        GC.Collect();
    }
}
