using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The recorded drawings of vector pictures that may be let go of while undrawn, and the clock they age by.</summary>
internal static class Drawings
{
    /// <summary>
    /// The held drawings that can be read again and hold a picture now, each listed once; under <see cref="Listing"/>,
    /// and looked over on the game's thread without allocating.
    /// </summary>
    private static readonly List<WeakReference<HeldDrawing>> Listed = [];

    private static readonly Lock Listing = new();

    private static long _now;

    /// <summary>
    /// The clock that drawings age by: frames drawn, as rasters age. Not reset with the game, since a drawing read before
    /// a reset may still be held after it.
    /// </summary>
    public static long Now => Volatile.Read(ref _now);

    /// <summary>Told once for each frame of the clock that any renderer drew.</summary>
    internal static void FrameDrawn() => Interlocked.Increment(ref _now);

    /// <summary>Lists a drawing that holds a picture now; true.</summary>
    internal static bool List(WeakReference<HeldDrawing> drawing)
    {
        lock (Listing)
            Listed.Add(drawing);
        return true;
    }

    /// <summary>
    /// Lets go of the pictures of the held drawings that no painting has used, nor read ahead, for that many frames
    /// drawn, and stops listing those let go of or collected; what was let go of, in Skia's reckoning.
    /// </summary>
    public static (int Count, long Bytes) LetGoOfUndrawn(long frames)
    {
        var since = Now - frames;
        var (count, bytes) = (0, 0L);
        lock (Listing)
        {
            var kept = 0;
            for (var i = 0; i < Listed.Count; i++)
            {
                if (!Listed[i].TryGetTarget(out var drawing))
                    continue;
                if (drawing.LetGoIfUndrawn(since, out var freed))
                    Listed[kept++] = Listed[i];
                else if (freed > 0)
                    (count, bytes) = (count + 1, bytes + freed);
            }
            Listed.RemoveRange(kept, Listed.Count - kept);
        }
        return (count, bytes);
    }
}
