/*
 * Checks what a window's frame does with a sprite that has no fitting raster yet: it goes on
 * without the sprite, counts it in PictureStats.LastShown and has it painted on another thread.
 * Tests pass a shared Gate to a Gated sprite to hold its painting back, so that frames drawn
 * meanwhile can be examined. The usual course is Frame, which asks for the painting, then Gate.Set
 * and Painting.WaitForAll, then another Frame that shows it. The number of paintings and the
 * widths of the rasters tell whether pixels were reused or painted again.
 */
using Quenbrook.Velmarch.Engine.Animation;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A window's frame, which draws what is ready, leaves out the rest and has it painted beside.</summary>
public sealed class LeftOutSpritesTests : WindowTest
{
    [Fact]
    public void ASpriteNotPaintedYetIsLeftOutCountedPaintedOnceBesideAndShownByTheFirstFrameAfterIt()
    {
        var (slow, quick) = (new Gated(Red, Gate), new Gated(Green));
        Panel(0, 0, 100, 100).Get<Image>().Sprite = slow;
        Panel(200, 0, 100, 100).Get<Image>().Sprite = quick;
        Panel(400, 0, 100, 100).Get<Image>().Color = Blue;

        // Both are left out, though nothing holds back the quick one: the frame does not wait for
        // a painting that it asks for.
        Frame();
        AssertWindow((50, 50, Rgba.Black), (250, 50, Rgba.Black), (450, 50, Blue));
        Assert.Equal(2, PictureStats.LastShown.LeftOut);
        Assert.Equal([slow, quick], PictureStats.LastShown.Amiss);
        Frame();
        // The quick one may or may not be ready by now, so only the slow one and the plain colour
        // are checked.
        AssertWindow((50, 50, Rgba.Black), (450, 50, Blue));
        Assert.Contains(slow, PictureStats.LastShown.Amiss);

        Gate.Set();
        Painting.WaitForAll();
        Frame();

        AssertWindow((50, 50, Red), (250, 50, Green), (450, 50, Blue));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(slow.Paintings);
        Assert.Single(quick.Paintings);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, slow.Paintings.Concat(quick.Paintings));
    }

    [Fact]
    public void ASoftSpriteKeepsDrawingFromItsOwnRasterWhileItIsPaintedForAWiderPlace()
    {
        var glow = new Gated(Red, Gate) { IsSoft = true };
        // Open for the first painting, which gives the glow its own raster; closed later so that
        // only the painting for the wider place is held back.
        Gate.Set();
        Panel(0, 0, 100, 100).Get<Image>().Sprite = glow;
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.True(PictureStats.LastShown.IsWhole);

        // As a glow along a screen's side that flashes twice as wide along its top.
        Gate.Reset();
        Panel(200, 0, 200, 200).Get<Image>().Sprite = glow;
        Frame();
        Frame();
        // The wider drawing alone is left out; the narrower one is drawn from its raster as before.
        Assert.Equal(1, PictureStats.LastShown.LeftOut);
        AssertWindow((50, 50, Red), (300, 100, Rgba.Black));

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(PictureStats.LastShown.IsWhole);
        AssertWindow((50, 50, Red), (300, 100, Red));
    }

    [Fact]
    public void ASpriteThatCodeDrawsIsPaintedOnASpareCoreNotWhereMet()
    {
        var stamp = new Stamp();
        Panel(0, 0, 100, 100).Get<Image>().Sprite = stamp;

        Frame();
        Assert.Equal([stamp], PictureStats.LastShown.Amiss);
        Painting.WaitForAll();
        Frame();
        AssertWindow((50, 50, Red));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(stamp.Paintings));
    }

    [Fact]
    public void APartLeftOutIsPaintedAtTheLargestThatItsMotionMakesIt()
    {
        var part = new Gated(Red);
        Panel(0, 0, 100, 100).Get<Image>().Sprite = new Growing(part, growth: 2);

        Frame();
        AssertWindow((50, 50, Rgba.Black));
        Painting.WaitForAll();
        Frame();

        AssertWindow((50, 50, Red));
        // The first frame draws the part 100 wide, but its motion doubles it, so the one raster is
        // painted at 100 × 2 = 200 and is drawn smaller meanwhile.
        Assert.Equal(200, Assert.Single(part.Pictures.Rasters).Width);
    }

    [Fact]
    public void APartThatItsMotionMakesFarLargerThanTheScreenIsDrawnAtEverySizeFromTheRasterOfItsLargest()
    {
        var part = new Gated(Red);
        var panel = Panel(0, 0, 600, 600);
        // The largest size is 600 × 4 = 2400 pixels, which the panel itself takes on below.
        panel.Get<Image>().Sprite = new Growing(part, growth: 4);
        Frame();
        Painting.WaitForAll();
        Frame();
        AssertWindow((300, 300, Red));

        // The motion's later frame, which draws it at its largest, over the whole screen.
        (panel.Size, panel.AnchoredPosition) = (new Vector2(2400, 2400), new Vector2(1200, 1200));
        // Another frame of the motion around the same part, whose pictures it shares. It is drawn
        // whole with no wait for a painting, so its pixels come from the raster painted earlier.
        panel.Get<Image>().Sprite = new Growing(part, growth: 1);
        Frame();

        Assert.True(PictureStats.LastShown.IsWhole);
        AssertWindow((1500, 900, Red));
        Assert.Single(part.Pictures.Rasters);
        Assert.Empty(part.Pictures.Tiles);
    }

    [Fact]
    public void ASpriteIsDrawnSmallerFromALargerRasterButLeftOutWhileOnlyASmallerOneIsReady()
    {
        var sprite = new Gated(Red);
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        Frame();
        Painting.WaitForAll();
        Frame();
        AssertWindow((50, 50, Red));

        sprite.Gate = Gate;
        (panel.Size, panel.AnchoredPosition) = (new Vector2(200, 200), new Vector2(100, 100));
        // The painting for 200 cannot end while the gate is shut, and the raster of 100 is not
        // stretched to twice its size instead, so nothing shows even at (50, 50).
        Frame();
        AssertWindow((150, 150, Rgba.Black), (50, 50, Rgba.Black));
        Assert.Equal(1, PictureStats.LastShown.LeftOut);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        AssertWindow((150, 150, Red), (50, 50, Red));

        (panel.Size, panel.AnchoredPosition) = (new Vector2(50, 50), new Vector2(25, 25));
        Frame();
        AssertWindow((25, 25, Red), (75, 75, Rgba.Black));
        Assert.True(PictureStats.LastShown.IsWhole);
        // One painting was for 100 and one for 200; the panel of 50 is served by the larger raster
        // and adds none.
        Assert.Equal(2, sprite.Paintings.Count);
        Assert.Contains(sprite.Pictures.Rasters, raster => raster.Width == 200);
    }

    [Fact]
    public void AWindowDrawsAPictureThatFlattensSqueezedFromItsWholeRasterHoweverFlatAndLongItHolds()
    {
        var band = new Gated(Red);
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = band;
        Frame();
        Painting.WaitForAll();
        Frame();

        // From here a new painting would be counted and then wait at the gate, so frames that are
        // whole must come from the first raster.
        band.Gate = Gate;
        foreach (var height in new[] { 50, 20, 4, 20 }.Concat(Enumerable.Repeat(4, 10)))
        {
            (panel.Size, panel.AnchoredPosition) = (new Vector2(100, height), new Vector2(50, height / 2f));
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole);
            AssertWindow((50, height / 2, Red));
        }
        Assert.Single(band.Paintings);
        // Lets any painting that waits at the gate end now rather than when its wait runs out.
        Gate.Set();
    }

    [Theory]
    [InlineData(120, true)] // as a pop or a swell that no layout tells: drawn from the raster it grew from
    [InlineData(130, false)] // further, a larger one is painted
    public void AWindowDrawsARasterAQuarterLargerThanItWasPaintedAtMost(int grown, bool isServed)
    {
        var sprite = new Gated(Red);
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        Frame();
        Painting.WaitForAll();
        Frame();

        // A quarter over 100 is 125, so 120 is served by the raster at hand, while 130 needs a
        // larger one that the gate holds back.
        sprite.Gate = Gate;
        (panel.Size, panel.AnchoredPosition) = (new Vector2(grown, grown), new Vector2(grown / 2, grown / 2));
        Frame();

        Assert.Equal(isServed, PictureStats.LastShown.IsWhole);
        AssertWindow((grown / 2, grown / 2, isServed ? Red : Rgba.Black));
        Gate.Set();
    }

    [Fact]
    public void ASprayDrawsEveryParticleFromOnePaintingAtTheLargestThatItsParticlesGrowTo()
    {
        var spark = new Gated(Red);
        // Sizes run from 10 to 40 and a particle ends at three times its own, so the largest is 40
        // × 3 = 120. With no speed they stay in place, and only their size varies.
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
        for (var frame = 0; frame < 30; frame++)
            Frame();
        // Unpaced, the frames may all pass before a first painting on a cold core ends.
        Painting.WaitForAll();
        Frame();

        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(spark.Paintings);
        Assert.True(Assert.Single(spark.Pictures.Rasters).Width >= 120); // as large as the largest particle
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
        // Starts both paintings, which stop at the gate and are still under way when the click and
        // the drawing in memory ask for them.
        Frame();
        AssertWindow((50, 50, Rgba.Black), (250, 50, Rgba.Black));

        // Opened before the click, since the hit test needs the sprite's opacity and waits for its
        // painting; with the gate shut it would be stuck until that wait ran out.
        Gate.Set();
        Click(50, 50);
        AssertPixels((250, 50, Green));

        Assert.Equal(1, clicks);
        Assert.Single(hit.Paintings);
        Assert.Single(shown.Paintings);
    }

    [Fact]
    public void APictureWhoseBlurredPixelsAreNotPaintedYetIsBlurredAsItIsDrawnMeanwhile()
    {
        var sprite = new Gated(Red);
        var image = Panel(0, 0, 100, 100).Get<Image>();
        image.Sprite = sprite;
        Frame();
        Painting.WaitForAll();
        Frame();

        (sprite.Gate, image.Brightness, image.Blur) = (Gate, 0.5f, 8);
        // The gate keeps the blurred pixels unpainted throughout, yet each frame is whole: the
        // blur is applied to the sprite's ready raster, and the brightness halves its red to 0.5.
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            AssertWindow((50, 50, new Rgba(0.5f, 0, 0)));
            Assert.True(PictureStats.LastShown.IsWhole);
        }
        Assert.Empty(sprite.Pictures.Blurs.SelectMany(blurred => blurred.Pictures.Rasters));

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        AssertWindow((50, 50, new Rgba(0.5f, 0, 0)), (105, 50, new Rgba(0.5f, 0, 0))); // clamped, as far as the blur
        Assert.NotEmpty(sprite.Pictures.Blurs.SelectMany(blurred => blurred.Pictures.Rasters));
        // One painting was for the sprite's own raster and one for its blurred pixels; the three
        // frames between added none.
        Assert.Equal(2, sprite.Paintings.Count);
    }

    private sealed class Stamp() : Sprite("stamp", new(100, 100))
    {
        public List<int> Paintings { get; } = [];

        public override void Paint(SKCanvas canvas)
        {
            // Paintings run on other threads than the test's, and a List cannot bear several
            // threads adding at once.
            lock (Paintings)
                Paintings.Add(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.Red);
        }
    }

    /// <summary>A frame of a motion whose one part comes to be drawn larger by <c>growth</c> in a later frame.</summary>
    private sealed class Growing(Sprite part, float growth) : Sprite("growing", part.Size)
    {
        /// <summary>
        /// The one part lies at the identity, so it is drawn just as large as the whole picture.
        /// </summary>
        internal override SpritePart[] Parts { get; } = [new(part, Matrix3x2.Identity)];

        internal override Vector2 GrowthOf(int index) => new(growth);

        /// <summary>
        /// Reached only if the picture were painted as a whole, with its part passed over.
        /// </summary>
        public override void Paint(SKCanvas canvas) => throw new InvalidOperationException("Drawn from its part.");
    }
}
