using Quenbrook.Velmarch.Workbench.Driving;
using SkiaSharp;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>
/// Draws each frame that a driver runs from now on as a window does, its pictures painting on spare cores, and gives
/// the names of the pictures that its frames left out.
/// </summary>
public sealed class WindowFrames
{
    public WindowFrames(Driver driver)
    {
        var window = new Renderer { IsWindow = true };
        var nowhere = new SKNoDrawCanvas(1920, 1080);
        // Frames keep a window's pace, so that pictures painted on other cores take as many frames as they would there:
        // run faster, a busy machine could let the driver's patience, counted in frames, run out before they are painted.
        var (clock, frames) = (System.Diagnostics.Stopwatch.StartNew(), 0);
        driver.FrameEnded += () =>
        {
            window.Draw(nowhere, 1920, 1080);
            if (PictureStats.LastShown.Amiss is { Count: > 0 } amiss)
            {
                Amiss.AddRange(amiss.Select(sprite => sprite.Name));
                Unready.UnionWith(amiss);
            }
            var due = TimeSpan.FromSeconds(++frames / (double)Clock.FramesPerSecond) - clock.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        };
    }

    public List<string> Amiss { get; } = [];

    /// <summary>The sprites themselves of those drawn amiss, where two pictures may share a name.</summary>
    public HashSet<Sprite> Unready { get; } = new(ReferenceEqualityComparer.Instance);
}
