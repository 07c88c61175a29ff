using System.Runtime;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The start allocates much that it soon lets go, and every collection stops all threads, the game's among them, so
/// that collections during the start only hold back its first frames. None runs until the start is over or has
/// allocated its allowance. Then the whole heap is collected at once: its pause grows with all that the start made,
/// so the sooner the better, and left to the runtime it came once the allowance ran out, some 190 ms in the middle of
/// the logo.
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
    /// Once the game keeps pace with its frames the start is over. It is over too once most of the allowance is
    /// spent, as when the first pictures are slow to paint, since the runtime would end it with a collection that
    /// stopped the threads at a moment of its own. The runtime's settings are then its own again, and what the start
    /// made is collected there and then, twice: what the start keeps, its tables above all, is kept for good, but one
    /// collection lifts it only to the middle generation, where each of the next few collections of the middle one,
    /// in the logo's first frames while the reading ahead goes on beside them, would copy it all again. The second
    /// lifts it to the oldest generation while the logo is still to come.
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
