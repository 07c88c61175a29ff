using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>Rasters that the frames stop drawing are let go well within the budget.</summary>
public sealed class UndrawnRastersTests : ScreenTest, IDisposable
{
    private readonly Renderer _window = new();
    private readonly SKNoDrawCanvas _canvas = new(Screen.Width, Screen.Height);

    [Fact]
    public void AMagnificationNoLongerDrawnGoesOnceAnotherIsAndTheSpriteGoesOnceNothingDrawsIt()
    {
        var sprite = LeftHalf();
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        DrawFor(0.5f);
        var small = Assert.Single(sprite.Rasters);

        panel.Size = new Vector2(200, 200);
        DrawFor(0.5f);
        panel.Size = new Vector2(100, 100);
        DrawFor(2);
        Assert.Equal(2, sprite.Rasters.Count);

        DrawFor(2);
        Assert.Same(small, Assert.Single(sprite.Rasters));
        Assert.Equal(40_000, RasterCache.Bytes);

        panel.Active = false;
        DrawFor(9);
        Assert.Single(sprite.Rasters);
        DrawFor(2);
        Assert.Empty(sprite.Rasters);
        Assert.Equal(0, RasterCache.Bytes);
    }

    [Fact]
    public void ASpriteDrawnAtTwoMagnificationsAtOnceKeepsBoth()
    {
        var sprite = LeftHalf();
        Panel(0, 0, 100, 100).Get<Image>().Sprite = sprite;
        Panel(200, 0, 200, 200).Get<Image>().Sprite = sprite.Named("alias");

        DrawFor(12);

        Assert.Equal(2, sprite.Rasters.Count);
    }

    [Fact]
    public void PastAnEighthOfTheBudgetTheLargestRastersUndrawnForAMomentGoFirstAndNoneThatIsDrawn()
    {
        RasterCache.Budget = 1_600_000;
        var (large, small, drawn) = (Filled(), Filled(), Filled());
        var left = Panel(0, 0, 200, 200);
        left.Get<Image>().Sprite = large;
        var middle = Panel(300, 0, 100, 100);
        middle.Get<Image>().Sprite = small;
        var right = Panel(500, 0, 200, 200);
        right.Get<Image>().Sprite = drawn;
        DrawFor(0.5f);
        Assert.Equal(360_000, RasterCache.Bytes);

        (left.Active, middle.Active) = (false, false);
        DrawFor(2.5f);
        Assert.Equal(360_000, RasterCache.Bytes);

        // The large one alone brings the cache within an eighth of its budget; the small one waits for the common rule.
        DrawFor(1);
        Assert.Empty(large.Rasters);
        Assert.Single(small.Rasters);
        Assert.Single(drawn.Rasters);
        DrawFor(7);
        Assert.Empty(small.Rasters);
        Assert.Equal(160_000, RasterCache.Bytes);
    }

    [Fact]
    public void PastAnEighthOfTheBudgetASmallRasterAsABlinkWaitsTheCommonRule()
    {
        RasterCache.Budget = 100_000;
        var (blink, drawn) = (LeftHalf(), LeftHalf());
        var left = Panel(0, 0, 100, 100);
        left.Get<Image>().Sprite = blink;
        Panel(300, 0, 200, 200).Get<Image>().Sprite = drawn;
        DrawFor(0.5f);

        left.Active = false;
        DrawFor(5);
        Assert.Single(blink.Rasters);
        DrawFor(6);
        Assert.Empty(blink.Rasters);
    }

    [Fact]
    public void PastAnEighthOfTheBudgetARasterOfAQuarterScreenOrMoreGoesAfterASecondUndrawnAndASmallOneLingersLonger()
    {
        RasterCache.Budget = 4 << 20;
        var (large, small) = (LeftHalf(), LeftHalf());
        var left = Panel(0, 0, 600, 600);
        left.Get<Image>().Sprite = large;
        var right = Panel(700, 0, 100, 100);
        right.Get<Image>().Sprite = small;
        DrawFor(0.5f);

        (left.Active, right.Active) = (false, false);
        DrawFor(1.6f);
        Assert.Empty(large.Rasters);
        Assert.Single(small.Rasters);
    }

    [Fact]
    public void AgeCountsInFramesDrawnSoThatAWindowThatStopsDrawingKeepsItsPictures()
    {
        var sprite = LeftHalf();
        Panel(0, 0, 100, 100).Get<Image>().Sprite = sprite;
        DrawFor(1);
        var raster = Assert.Single(sprite.Rasters);

        RunSeconds(30);
        DrawFor(1);

        Assert.Same(raster, Assert.Single(sprite.Rasters));
    }

    [Fact]
    public void AMagnificationLetGoOfIsNotPaintedAgainAheadOfItsScreen()
    {
        var sprite = LeftHalf();
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        panel.Size = new Vector2(200, 200);
        DrawFor(0.5f);
        panel.Size = new Vector2(100, 100);
        DrawFor(4);
        var kept = Assert.Single(sprite.Rasters);

        Sprite.ReadAhead([sprite]);

        Assert.Equal(0, RasterCache.PaintingsAhead.Count);
        Assert.Same(kept, Assert.Single(sprite.Rasters));
    }

    [Fact]
    public void APaintingAheadThatNoFrameTakesIsLetGo()
    {
        var sprite = LeftHalf();
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        DrawFor(0.1f);
        panel.Active = false;
        DrawFor(11);
        Assert.Empty(sprite.Rasters);

        Sprite.ReadAhead([sprite]);
        Assert.Equal(1, RasterCache.PaintingsAhead.Count);
        DrawFor(11);

        Assert.Equal(0, RasterCache.PaintingsAhead.Count);
        Assert.Equal(0, RasterCache.PaintingsAhead.Bytes);
        Assert.Empty(sprite.Rasters);
    }

    void IDisposable.Dispose()
    {
        _canvas.Dispose();
        Dispose();
    }

    private void DrawFor(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * Clock.FramesPerSecond); i++)
        {
            RunFrames();
            _window.Draw(_canvas, Screen.Width, Screen.Height);
        }
    }

    /// <summary>Painted all over, so that its raster holds every pixel of its size.</summary>
    private static Sprite Filled() =>
        SvgSprite.Parse("filled", Svg("<rect width='100' height='100' fill='red'/>"), "filled.svg");
}
