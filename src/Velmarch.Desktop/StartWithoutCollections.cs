using System.Runtime;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// No collection until the start is over or has spent its allowance, since each stops the game's thread; then the
/// whole heap at once, while it holds least.
/// </summary>
internal static class StartWithoutCollections
{
    /// <summary>Half as much again as a start allocates before its logo shows, and never much more.</summary>
    private const long Allowance = 128L << 20;

    private static long _madeBefore;

    /// <summary>Where the runtime can't set the allowance aside, the start is collected as usual.</summary>
    public static void Begin()
    {
        _madeBefore = GC.GetTotalAllocatedBytes();
        _ = GC.TryStartNoGCRegion(Allowance);
    }

    /// <summary>
    /// Over once the game keeps pace, or most of the allowance is spent, before the runtime collects at a moment of its
    /// own. Collected twice, so that the tables reach the oldest generation before the logo.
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
