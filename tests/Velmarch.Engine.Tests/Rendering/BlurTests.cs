using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class BlurTests : ScreenTest, IDisposable
{
    private readonly Renderer _window = new() { StreamsPictures = true };
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    [Fact]
    public void AWindowBlursAPictureThatHoldsItsBlurOnceAsABlurWhileDrawingWouldAndLetsItGoOnceUndrawn()
    {
        var image = Panel(100, 100, 400, 300).Get<Image>();
        (image.Sprite, image.Brightness, image.Color) = (LeftHalf(), 0.6f, new Rgba(1, 1, 1, 0.8f));
        Frame();
        RasterCache.FinishStreaming();
        for (var blur = 10; blur <= 12; blur++)
        {
            image.Blur = blur;
            Frame();
        }
        Assert.Equal(0, Painter.BlurredPictures); // a blur that changes in each frame is blurred as it is drawn
        using var blurredWhileDrawn = Screenshot.Take(Screen.Width, Screen.Height);

        Frame();
        using (var window = _surface.Snapshot())
            AssertSame(blurredWhileDrawn, window);
        Assert.Equal(1, Painter.BlurredPictures);

        image.Blur = 6;
        Frame();
        Frame();
        Assert.Equal(1, Painter.BlurredPictures);

        image.Node.Active = false;
        Frame();
        Frame();
        Assert.Equal(0, Painter.BlurredPictures);
    }

    void IDisposable.Dispose()
    {
        _surface.Dispose();
        Dispose();
    }

    private void Frame()
    {
        RunFrames();
        _window.Draw(_surface.Canvas, Screen.Width, Screen.Height);
    }

    private static void AssertSame(SKImage expected, SKImage seen)
    {
        using var a = expected.PeekPixels();
        using var b = seen.PeekPixels();
        var largest = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
                largest = Math.Max(
                    largest,
                    Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue)
                );
            }
        }
        Assert.True(largest <= 2, $"A pixel differs by {largest} levels.");
        Assert.NotEqual(default, a.GetPixelColor(300, Screen.Height - 250)); // the blur does show
    }
}
