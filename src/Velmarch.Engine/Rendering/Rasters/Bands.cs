using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Paints a large picture in bands of one pixel buffer on several cores, so that it is ready sooner.</summary>
/// <remarks>
/// A band's edge moves the shading of shapes that cross it by a few levels, so the cut follows from the size alone, and
/// a picture comes out the same wherever and on whatever machine it is painted.
/// </remarks>
internal static class Bands
{
    /// <summary>Below this many pixels a band costs more to hand out than it saves.</summary>
    private const int PixelsEach = 1 << 17;

    private const int MostBands = 7;

    /// <summary>Half, so that the rest of the machine and the work read ahead go on meanwhile.</summary>
    private static readonly int Cores = Math.Max(1, Environment.ProcessorCount / 2);

    public static readonly ParallelOptions Spread = new() { MaxDegreeOfParallelism = Cores };

    /// <summary>1 for one painted whole.</summary>
    public static int For(SKSizeI pixels) => Math.Clamp(pixels.Width * pixels.Height / PixelsEach, 1, MostBands);

    /// <summary>Each band plays the whole drawing under its own clip; the first fault is thrown once all end.</summary>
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
