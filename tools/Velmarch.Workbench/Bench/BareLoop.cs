using System.Diagnostics;
using Quenbrook.Velmarch.Desktop;
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// The yardstick of a frame: as many sprites of the same sizes, blended, into the same window, from pictures made
/// beforehand, as a plain sprite batcher would draw them.
/// </summary>
internal sealed class BareLoop(GameWindow window, List<SKSizeI> sizes) : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<SKSizeI, SKImage> _pictures = sizes.Distinct().ToDictionary(size => size, Picture);

    private readonly SKPaint _paint = new() { Color = SKColors.White.WithAlpha(230) };
    private Action<SKCanvas, int, int>? _painting;

    /// <summary>Seconds per frame, drawing and presenting included.</summary>
    public double Measure(int frames)
    {
        var started = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
            window.Draw(_painting ??= Paint);
        return Stopwatch.GetElapsedTime(started).TotalSeconds / frames;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values)
            picture.Dispose();
        _paint.Dispose();
    }

    private void Paint(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i];
            // Spread over the screen, so that the sprites overlap about as much as a screen's do.
            var x = (i * 97 % Math.Max(1, width - size.Width + 1));
            var y = (i * 61 % Math.Max(1, height - size.Height + 1));
            canvas.DrawImage(_pictures[size], SKRect.Create(x, y, size.Width, size.Height), Smooth, _paint);
        }
    }

    private static SKImage Picture(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(size.Width, size.Height),
                [SKColors.Goldenrod, SKColors.SteelBlue.WithAlpha(128)],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawRoundRect(SKRect.Create(size.Width, size.Height), 6, 6, shade);
        return surface.Snapshot();
    }
}
