using System.Runtime;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The start allocates much that it soon lets go, and every collection stops all threads, the game's among them, so
/// that collections during the start only hold back its first frames. None runs until the start has allocated its
/// allowance: the first collection then clears all of it at once, and from there on they run as they always do.
/// </summary>
internal static class QuietStart
{
    /// <summary>Half as much again as a start allocates before its logo shows, and never much more.</summary>
    private const long Allowance = 128L << 20;

    /// <summary>Where the runtime can't set the allowance aside, the start is collected as usual.</summary>
    public static void Begin() => _ = GC.TryStartNoGCRegion(Allowance);

    /// <summary>
    /// Once the game keeps pace with its frames the start is over: what is left of the allowance may still be used,
    /// but the runtime's settings are its own again.
    /// </summary>
    public static void End()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The allowance ran out on another thread just now, which ended the quiet start already.
        }
    }
}
