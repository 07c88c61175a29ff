using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A loading cover, beneath which a window's frames ready the pictures of the scene that it hides.</summary>
public sealed class LoadingCoverTests : ScreenTest, IDisposable
{
    private readonly ManualResetEventSlim _gate = new();
    private readonly Renderer _window = new() { StreamsPictures = true, Due = TimeSpan.Zero };
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    private readonly LoadingCover _cover;

    public LoadingCoverTests()
    {
        var layer = new Node("Loading").Add(new Canvas { SortingOrder = 9 }).Node;
        var cover = Box(0, 0, Screen.Width, Screen.Height, layer, "Cover");
        cover.Add(new Image { Color = Blue });
        _cover = cover.Add<LoadingCover>();
        Panel(0, 0, 100, 100, cover, "Emblem").Get<Image>().Color = Green;
    }

    [Fact]
    public void TheScenesPicturesArePaintedBeneathTheCoverWhichIsReadyOnceTheyAreAndTheSceneShowsWholeAtOnce()
    {
        var backdrop = new Gated(Red, _gate);
        Panel(200, 0, 100, 100).Get<Image>().Sprite = backdrop;

        Frame();
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Blue));
        Assert.False(_cover.PicturesReady);

        _gate.Set();
        RasterCache.FinishStreaming();
        Frame();
        Assert.True(_cover.PicturesReady);

        _cover.Node.Active = false;
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(backdrop.Paintings);
    }

    [Fact]
    public void ACoverThatNoWindowLooksBeneathIsReady()
    {
        Panel(200, 0, 100, 100).Get<Image>().Sprite = new Gated(Red, _gate);
        Frame();
        Assert.False(_cover.PicturesReady);

        RunFrames(2);
        Assert.True(_cover.PicturesReady);
    }

    void IDisposable.Dispose()
    {
        _gate.Set(); // so that a painting that a failed test left waiting ends before the engine is reset
        _surface.Dispose();
        Dispose();
        _gate.Dispose();
    }

    private void Frame()
    {
        RunFrames();
        _window.Draw(_surface.Canvas, Screen.Width, Screen.Height);
    }

    private void AssertWindow(params (int X, int Y, Rgba Color)[] expected)
    {
        using var pixels = _surface.PeekPixels();
        foreach (var (x, y, color) in expected)
        {
            var seen = (SKColorF)pixels.GetPixelColor(x, Screen.Height - 1 - y);
            var gap = Vector3.Distance(new(seen.Red, seen.Green, seen.Blue), new(color.R, color.G, color.B));
            Assert.True(gap < 0.03f, $"({x}, {y}) is {(SKColor)seen}, not {color}.");
        }
    }
}
