/*
 * Holds a sprite's painting behind Gate and checks what a window's frame shows when the deadline
 * passes before that painting ends. A test shuts or attaches the gate, draws a frame and asserts
 * what stands in for the missing picture. It then opens the gate, lets the streaming finish and
 * draws again, as a painting that ends late reaches the window with a later frame. Pixel checks
 * tell what was shown, while the counts of paintings and rasters tell whether work was shared or
 * done twice.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A window's frame, which waits for its new sprites only until a deadline.</summary>
public sealed class StreamedSpritesTests() : WindowTest(Due)
{
    /// <summary>Long enough for a sprite that nothing holds up to be painted on the most loaded machine.</summary>
    private static readonly TimeSpan Due = TimeSpan.FromSeconds(1);

    [Fact]
    public void ASpriteSlowerThanTheDeadlineIsLeftOutPaintedOnceAndShownByTheFirstFrameAfterIt()
    {
        var (slow, quick) = (new Gated(Red, Gate), new Gated(Green));
        Panel(0, 0, 100, 100).Get<Image>().Sprite = slow;
        Panel(200, 0, 100, 100).Get<Image>().Sprite = quick;
        Panel(400, 0, 100, 100).Get<Image>().Color = Blue;

        Frame();
        AssertWindow((50, 50, Rgba.Black), (250, 50, Green), (450, 50, Blue));
        // Painted lists slow as well, although the frame left it out. The sort key is false for
        // slow and false sorts first, so the order in which the two were listed does not matter.
        Assert.Equal([slow, quick], PictureStats.LastShown.Painted.OrderBy(sprite => sprite == quick));
        Frame();
        AssertWindow((50, 50, Rgba.Black), (250, 50, Green), (450, 50, Blue));
        // The painting of slow is still held at the gate, and a second frame that meets it must
        // not begin another.
        Assert.Empty(PictureStats.LastShown.Painted);

        Gate.Set();
        // The gate has to be open by now, since a painting held at it cannot end.
        RasterCache.FinishStreaming();
        Frame();

        AssertWindow((50, 50, Red), (250, 50, Green), (450, 50, Blue));
        Assert.Single(slow.Paintings);
        Assert.Single(quick.Paintings);
    }

    [Fact]
    public void ASoftSpriteKeepsDrawingFromItsOwnRasterWhileItIsPaintedForAWiderPlace()
    {
        var glow = new Gated(Red, Gate) { IsSoft = true };
        // Open for the narrow painting and shut again further down, so that the wide one alone is
        // held up.
        Gate.Set();
        Panel(0, 0, 100, 100).Get<Image>().Sprite = glow;
        Frame();
        RasterCache.FinishStreaming();
        Frame();
        Assert.True(PictureStats.LastShown.IsWhole);

        // As a glow along a screen's side that flashes twice as wide along its top.
        Gate.Reset();
        Panel(200, 0, 200, 200).Get<Image>().Sprite = glow;
        Frame();
        Frame();
        // The wider drawing alone stands in, from the raster that the narrower one is drawn from as before.
        Assert.Equal((0, 1), (PictureStats.LastShown.LeftOut, PictureStats.LastShown.WrongSize));
        AssertWindow((50, 50, Red));
    }

    [Fact]
    public void ASpriteShownBeforeKeepsShowingAtItsOldMagnificationWhileItIsPaintedAtANewOne()
    {
        var sprite = new Gated(Red);
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        Frame();
        AssertWindow((50, 50, Red));

        // Attached after the first painting, so that the one at the new size is the one held up.
        sprite.Gate = Gate;
        panel.Size = new Vector2(200, 200);
        panel.AnchoredPosition = new Vector2(100, 100);
        Frame();
        // (150, 150) lies outside the old square of 100, so red there comes from the panel at its
        // new size and place.
        AssertWindow((150, 150, Red), (250, 50, Rgba.Black));

        Gate.Set();
        RasterCache.FinishStreaming();
        Frame();
        AssertWindow((150, 150, Red));
        // One painting for each of the two magnifications, 100 and 200 wide.
        Assert.Equal(2, sprite.Paintings.Count);
        Assert.Contains(sprite.Rasters, raster => raster.Width == 200);
    }

    [Fact]
    public void ASprayDrawsEveryParticleFromOnePaintingAtTheLargestThatItsParticlesGrowTo()
    {
        var spark = new Gated(Red);
        Panel(0, 0, 400, 400)
            .Add(
                new Particles
                {
                    Sprite = spark,
                    Burst = 4,
                    Rate = 20,
                    Life = new(0.5f),
                    Size = new(10, 40),
                    EndScale = 3,
                    Speed = new(0),
                }
            );
        // Thirty frames at 60 a second make half a second, which is a particle's whole Life, so
        // the burst has time to grow to its end size.
        for (var frame = 0; frame < 30; frame++)
            Frame();

        Assert.Single(spark.Paintings);
        // The largest Size is 40 and EndScale triples it, which gives 120.
        Assert.True(Assert.Single(spark.Rasters).Width >= 120); // as large as the largest particle
    }

    [Fact]
    public void AnyOtherCallerWaitsForThePaintingThatAFrameLeftUnderWayRatherThanPaintingAgain()
    {
        var (hit, shown) = (new Gated(Red, Gate), new Gated(Green, Gate));
        var panel = Panel(0, 0, 100, 100);
        (panel.Get<Image>().Sprite, panel.Get<Image>().AlphaHitThreshold) = (hit, 0.5f);
        var button = panel.Add<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Panel(200, 0, 100, 100).Get<Image>().Sprite = shown;
        Frame();
        AssertWindow((50, 50, Rgba.Black), (250, 50, Rgba.Black));

        Gate.Set();
        // No FinishStreaming comes before the click or the pixel check, so both have to wait for
        // the paintings themselves.
        Click(50, 50);
        AssertPixels((250, 50, Green));

        Assert.Equal(1, clicks);
        Assert.Single(hit.Paintings);
        Assert.Single(shown.Paintings);
    }

    [Fact]
    public void ABranchPictureIsNotPaintedWhileASpriteInItIsStillPainting()
    {
        var card = Panel(800, 300, 300, 400, name: "Card");
        card.Get<Image>().Color = Blue;
        Panel(50, 50, 100, 100, card).Get<Image>().Sprite = new Gated(Red, Gate);
        var picture = card.Add<BranchPicture>();

        for (var frame = 0; frame < 3; frame++)
            Frame();
        // The sprite's place runs from (850, 350) to (950, 450), so blue at (900, 400) is the card
        // showing through where the sprite is missing.
        AssertWindow((900, 400, Blue), (1000, 600, Blue));
        // A picture of the branch taken now would keep that gap after the sprite was ready.
        Assert.Equal(0, picture.Paintings);

        Gate.Set();
        RasterCache.FinishStreaming();
        for (var frame = 0; frame < 3; frame++)
            Frame();

        AssertWindow((900, 400, Red), (1000, 600, Blue));
        Assert.True(picture.WasShownFromPicture);
        Assert.Equal(1, picture.Paintings);
    }

    [Fact]
    public void APictureStillPaintingBlurredIsDrawnMeanwhileUnblurredInTheColoursOfItsLook()
    {
        var sprite = new Gated(Red);
        var image = Panel(0, 0, 100, 100).Get<Image>();
        image.Sprite = sprite;
        Frame();

        (sprite.Gate, image.Brightness, image.Blur) = (Gate, 0.5f, 8);
        Frame();
        // Red at half brightness is 0.5. The point at 105 lies 5 beyond the panel's edge, within
        // reach of a blur of 8, so black there shows that the blur is not yet drawn.
        AssertWindow((50, 50, new Rgba(0.5f, 0, 0)), (105, 50, Rgba.Black));

        Gate.Set();
        RasterCache.FinishStreaming();
        Frame();
        AssertWindow((50, 50, new Rgba(0.5f, 0, 0)), (105, 50, new Rgba(0.5f, 0, 0))); // clamped, as far as the blur
        Assert.Equal(2, sprite.Paintings.Count);
    }
}
