using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The recorded drawings of vector pictures that are still held, for whoever measures where memory goes.</summary>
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

    private static long _readAgain;
    private static long _readAgainTicks;

    /// <summary>For whoever measures: how many drawings let go of were read again, and how long that took in all.</summary>
    public static (long Count, TimeSpan Spent) ReadAgain =>
        (Interlocked.Read(ref _readAgain), TimeSpan.FromTicks(Interlocked.Read(ref _readAgainTicks)));

    internal static void NoteReadAgain(TimeSpan spent)
    {
        Interlocked.Increment(ref _readAgain);
        Interlocked.Add(ref _readAgainTicks, spent.Ticks);
    }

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

    private static readonly ConditionalWeakTable<SKPicture, object?> Held = new();

    /// <summary>Drawings recorded from others, as a figure's cut-out from its parts' pictures.</summary>
    private static readonly ConditionalWeakTable<SKPicture, object?> Composed = new();

    /// <summary>Notes a drawing, which stays counted until it is disposed or collected.</summary>
    public static SKPicture Noted(SKPicture drawing)
    {
        Held.AddOrUpdate(drawing, null);
        return drawing;
    }

    /// <summary>As <see cref="Noted"/>, for a drawing recorded from others.</summary>
    public static SKPicture NotedComposed(SKPicture drawing)
    {
        Composed.AddOrUpdate(drawing, null);
        return drawing;
    }

    /// <summary>How many are held, and what Skia reckons they take.</summary>
    public static (int Count, long Bytes) Census() => Census(Held);

    private static (int Count, long Bytes) Census(ConditionalWeakTable<SKPicture, object?> drawings)
    {
        var (count, bytes) = (0, 0L);
        foreach (var (drawing, _) in drawings)
        {
            if (drawing.Handle == 0)
                continue;
            count++;
            bytes += drawing.ApproximateBytesUsed;
        }
        return (count, bytes);
    }
}
