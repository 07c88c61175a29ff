using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class UnpaintedSpritesTests : ScreenTest
{
    [Fact]
    public void TheSpritesThatAFrameMeetsUnpaintedArePaintedTogetherAndShownInThatFrame()
    {
        // Two sprites that each wait for the other to be painting can only be painted side by side.
        using var meeting = new Barrier(2);
        var (red, green, blue) = (new Filled(Red, meeting), new Filled(Green, meeting), new Filled(Blue));
        Filled[] sprites = [red, green, blue];
        Panel(800, 0, 100, 100).Get<Image>().Color = new Rgba(1, 1, 1, 0.5f);
        for (var i = 0; i < sprites.Length; i++)
            Panel(200 * i, 0, 100, 100).Get<Image>().Sprite = sprites[i];
        Panel(1000, 0, 100, 100).Get<Image>().Color = new Rgba(1, 1, 1, 0.5f);

        // Drawn once each, the veils before the first missing sprite as well as those after the last.
        var veil = new Rgba(0.5f, 0.5f, 0.5f);
        AssertPixels((50, 50, Red), (250, 50, Green), (450, 50, Blue), (850, 50, veil), (1050, 50, veil));

        Assert.All(sprites, sprite => Assert.Single(sprite.Paintings));
        Assert.True(red.HasMet && green.HasMet);
    }

    [Fact]
    public void OneRasterServesEveryAskThatItWouldHaveServedAndWhatAFrameNoLongerDrawsGoes()
    {
        var (kept, shared) = (LeftHalf(), new Filled(Red));
        kept.ImageAt(Vector2.One);
        Panel(0, 0, 100, 100).Get<Image>().Sprite = shared;
        Panel(200, 0, 90, 90).Get<Image>().Sprite = shared.Named("alias");
        Panel(400, 0, 100, 100).Get<Image>().Sprite = LeftHalf();

        AssertPixels((50, 50, Red), (245, 45, Red), (420, 50, Red), (480, 50, Rgba.Black));
        RunFrames();
        AssertPixels((50, 50, Red));

        Assert.Single(shared.Paintings);
        Assert.Empty(kept.Pictures.Rasters);
        Assert.Equal(100 * 100 * 4 + LeftHalfBytes, Raster.AllBytes);
    }

    /// <summary>Fills itself, and tells on which thread each of its paintings ran.</summary>
    private sealed class Filled(Rgba color, Barrier? meeting = null) : Sprite("filled", new(100, 100))
    {
        public List<int> Paintings { get; } = [];
        public bool HasMet { get; private set; }

        public override void Paint(SKCanvas canvas)
        {
            lock (Paintings)
                Paintings.Add(Environment.CurrentManagedThreadId);
            HasMet = meeting?.SignalAndWait(TimeSpan.FromSeconds(10)) ?? false;
            canvas.Clear(Painter.ToSkia(color));
        }
    }
}
