using System.Diagnostics;
using Quenbrook.Velmarch.Engine.Rendering;

namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>
/// The collector runs when the young objects' allowance is spent, and the frames that make the most, such as a screen's
/// first, are the likeliest to spend it, so its pause tends to land on the frame that can least afford one. A frame
/// whose own work left most of its time free collects instead, once the runtime finds most of that allowance gone, so
/// that a busy frame after it starts with the allowance nearly whole. Not while a vector picture is being read beside
/// the game: what the reading has made so far would all be kept, and copied, and the collection would take many times
/// as long as it does once the reading is over.
/// </summary>
public static class SpareTime
{
    /// <summary>The longest that a frame's own work may take and still leave room for a collection.</summary>
    private static readonly long Light = Stopwatch.Frequency / Clock.FramesPerSecond / 4;

    internal static void Use(long frameStarted)
    {
        if (Stopwatch.GetTimestamp() - frameStarted < Light && !SvgPicture.IsReading)
            GC.Collect(0, GCCollectionMode.Optimized, blocking: true);
    }

    /// <summary>
    /// While a cover hides the screen, as when a scene loads behind it, the whole heap is collected: what the scene
    /// before let go goes at once, and the scene's first frames start with every allowance whole.
    /// </summary>
    public static void UseTheCover() => GC.Collect();
}
