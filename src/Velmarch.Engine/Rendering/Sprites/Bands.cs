using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Paints a large picture in horizontal bands of one pixel buffer, side by side on spare cores, so that its first
/// showing waits for a fraction of the painting. Each band plays the whole drawing back under its own clip, so what
/// lies outside it costs little more than being passed over.
/// </summary>
/// <remarks>
/// A shape that crosses a band's edge is cut at that edge before it is filled, which moves the shading of its own
/// edges by a few levels. So a picture is cut the same way wherever it is painted, on the game's thread, ahead or
/// beside others, and on any machine: how it is cut follows from its size alone, and only how many cores share the
/// bands follows from the machine.
/// </remarks>
internal static class Bands
{
    /// <summary>Below this many pixels a band costs more to hand out than it saves.</summary>
    private const int PixelsEach = 1 << 17;

    /// <summary>The most bands that a picture is cut into.</summary>
    private const int MostBands = 7;

    /// <summary>Half the cores, so that the rest of the machine and the work read ahead go on meanwhile.</summary>
    public static readonly int Cores = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>As many cores at once, for work that a frame waits for.</summary>
    public static readonly ParallelOptions Spread = new() { MaxDegreeOfParallelism = Cores };

    /// <summary>How many bands a picture of that many pixels is painted in; 1 for one painted whole.</summary>
    public static int For(SKSizeI pixels) => Math.Clamp(pixels.Width * pixels.Height / PixelsEach, 1, MostBands);

    /// <summary>
    /// Paints every band of <paramref name="pixels"/> through a canvas over the whole buffer, clipped to that band. A
    /// band that fails leaves the others painted; the first fault is thrown once all are done.
    /// </summary>
    public static void Paint(SKPixmap pixels, int count, Action<SKCanvas> paint)
    {
        var info = pixels.Info;
        try
        {
            Parallel.For(
                0,
                count,
                Spread,
                band =>
                {
                    using var surface = SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes);
                    var (top, bottom) = (info.Height * band / count, info.Height * (band + 1) / count);
                    surface.Canvas.ClipRect(new SKRect(0, top, info.Width, bottom));
                    paint(surface.Canvas);
                }
            );
        }
        catch (AggregateException faults)
        {
            ExceptionDispatchInfo.Throw(faults.InnerExceptions[0]);
        }
    }
}
