/*
 * Checks the life of a sprite from its file to its pixels: how names, aliases and root attributes
 * are read, how faults are told, which raster serves which scale, and when rasters are let go.
 * Loading only reads; ImageAt, AlphaAt or drawing brings the pixels. Raster.AllBytes is one static
 * total over all sprites, so several cases compare it with exact sums. NextFrameDrawn moves the
 * frames on, which is what ages rasters that nothing draws.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class SpriteTests : ScreenTest
{
    [Fact]
    public void TheRootElementGivesSizePivotBorderAndDensity()
    {
        ContentFolder.Add(
            "art/kit/panel.svg",
            Svg("", "width='200px' height='100' data-border='1 2 3 4' data-pivot='0.5 0' data-ppu='100'")
        );

        // Found by its bare name, whatever its folder, and although the extension asked for is not
        // the file's.
        var sprite = AssetStore.Load<Sprite>("panel.png");

        Assert.Equal(
            ("panel", new Vector2(200, 100), new Insets(1, 2, 3, 4)),
            (sprite.Name, sprite.Size, sprite.Border)
        );
        // 200 × 100 pixels at 100 to the unit give 2 × 1. The pivot in the middle of the bottom
        // edge puts the left side at -1 and the bottom at 0.
        Assert.Equal(new Rect(-1, 0, 2, 1), sprite.Bounds);
        Assert.Empty(sprite.Pictures.Rasters);
    }

    [Fact]
    public void AnAtlasHoldsItsFilesAndItsAliases()
    {
        ContentFolder.Add("art/ui/Marks.atlas/10.svg", Svg(""));
        ContentFolder.Add("art/icons/coin.svg", Svg("", size: 64));
        // The first alias adds entry 2 to the atlas, and the second reaches the coin through that
        // entry, in two steps.
        ContentFolder.Add("art/marks.aliases.yaml", "Marks.atlas[2]: icons/coin\nPurse.png: Marks.atlas[2]");

        // Sorted as numbers, since as text "10" would come before "2". The entry goes by its
        // number here, while the same picture loaded by its path is called "coin".
        Assert.Equal(["2", "10"], AssetStore.Load<SpriteAtlas>("Marks.atlas").Sprites.Select(sprite => sprite.Name));
        Assert.Equal(64, AssetStore.Load<Sprite>("Purse").Size.X);
        Assert.Equal("coin", AssetStore.Load<Sprite>("icons/coin").Name);
        Assert.Equal("10", AssetStore.Load<Sprite>("Marks.atlas[10]").Name);
        Assert.Null(AssetStore.Find<Sprite>("Marks.atlas[10.5]"));
    }

    [Theory]
    [InlineData("art/a.svg", "\n<svg/>", "art/a.svg:2")]
    [InlineData("art/a.svg", "<svg viewBox='0 0 9 9' data-border='1 2 3'/>", "art/a.svg:1")]
    [InlineData("art/a.svg", "<svg viewBox='0 0 9 9' data-soft='yes'/>", "art/a.svg:1")]
    [InlineData("art/a.svg", "<svg width='0' height='9'/>", "art/a.svg:1: The picture 'a' is 0 × 9")]
    [InlineData("art/a.svg", "<svg viewBox='0 0 9 -1'/>", "art/a.svg:1: The picture 'a' is 9 × -1")]
    [InlineData("art/a.svg", "<?xml version='1.0'?>\n<svg width='0' height='9'/>", "art/a.svg:2: The picture 'a' is 0")]
    [InlineData(
        "art/a.svg",
        "<?xml version='1.0'?>\n<svg viewBox='0 0 9 ?'/>",
        "art/a.svg:2: Write viewBox in numbers: '?'"
    )]
    [InlineData("art/a.png", "not a picture", "art/a.png")]
    [InlineData("art/x.aliases.yaml", "b: c\na: nothing", "art/x.aliases.yaml:2")]
    [InlineData("art/x.aliases.yaml", "a: b\nb: a", "leads back")]
    public void AFaultNamesItsPlace(string file, string text, string expected)
    {
        ContentFolder.Add(file, text);

        Assert.Contains(expected, Assert.Throws<ContentException>(() => AssetStore.Load<Sprite>("a")).Message);
    }

    [Fact]
    public void ABrokenDrawingIsReportedOnceAndTheRestIsDrawn()
    {
        Panel(0, 0, 100, 100).Get<Image>().Sprite = SvgSprite.Parse("bad", Svg("\n<g>"), "bad.svg");
        Panel(200, 0, 100, 100);

        Panel(400, 0, 100, 100).Get<Image>().Sprite = LeftHalf();

        AssertPixels((250, 50, Rgba.White), (420, 50, Red), (50, 50, Rgba.Black));
        // A second drawing keeps the panel blank and must not report the fault again.
        AssertPixels((50, 50, Rgba.Black));

        Assert.Contains("bad.svg:2", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void RastersAreSharedBetweenNearSizesAndAliases()
    {
        var (first, second) = (LeftHalf(), LeftHalf());

        // An alias shares the pictures of the sprite it was named from, and a raster made at 1
        // also serves 0.8.
        Assert.Same(SpritePictures.Get(first, Vector2.One), SpritePictures.Get(first.Named("alias"), new(0.8f)));
        second.ImageAt(Vector2.One);

        Assert.Single(first.Pictures.Rasters);
        // The two sprites have equal markup, yet each holds pixels of its own.
        Assert.Equal(2 * LeftHalfBytes, Raster.AllBytes);
        Assert.Equal(200, first.ImageAt(new(2)).Width);
    }

    [Theory]
    [InlineData(false, 1.2f, 1)]
    [InlineData(false, 1.3f, 2)]
    [InlineData(false, 0.5f, 1)]
    [InlineData(true, 1.35f, 1)]
    [InlineData(true, 0.2f, 1)]
    [InlineData(true, 1.5f, 2)]
    public void ASoftGlowIsPaintedSmallerAndDrawnFromItsPaintingStretchedFurther(
        bool isSoft,
        float drawnAt,
        int paintings
    )
    {
        var markup = Svg(
            "<defs><radialGradient id='g'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-opacity='0'/></radialGradient></defs><circle cx='50' cy='50' r='50' fill='url(#g)'/>",
            isSoft ? "data-soft='true'" : ""
        );
        var glow = SvgSprite.Parse("glow", markup, "glow.svg");
        Assert.Equal(isSoft, glow.IsSoft);

        var first = glow.ImageAt(Vector2.One);
        // A soft picture is painted at 0.35 of its size. That raster still serves 1.35 but not
        // 1.5, while a sharp one stops between 1.2 and 1.3.
        Assert.Equal(isSoft ? 35 : 100, first.Width);
        glow.ImageAt(new(drawnAt));

        Assert.Equal(paintings, glow.Pictures.Rasters.Count);
    }

    [Fact]
    public void ARasterServesEverySmallerSizeAndAQuarterAboveItsOwn()
    {
        var band = LeftHalf();
        var whole = SpritePictures.Get(band, Vector2.One);

        Assert.Same(whole, SpritePictures.Get(band, new(1, 0.2f)));
        Assert.Same(whole, SpritePictures.Get(band, new(1.2f)));
        // One axis beyond the quarter is enough to need a larger raster, even though the other
        // still fits.
        var larger = SpritePictures.Get(band, new(1.3f, 1));
        Assert.NotSame(whole, larger);
        Assert.Same(whole, SpritePictures.Get(band, new(0.5f))); // the smallest that serves
    }

    /// <summary>
    /// Runs a game frame and then reports it as drawn. After two such calls, a raster that nothing
    /// drew is gone.
    /// </summary>
    private static void NextFrameDrawn()
    {
        RunFrames();
        DrawnRasters.FrameDrawn();
    }

    [Fact]
    public void PixelsPaintedOutsideAFrameGoWithTheFramesWhetherOrNotTheirSpriteLives()
    {
        var kept = LeftHalf();
        kept.ImageAt(Vector2.One);
        PaintAndForget();
        Assert.Equal(2 * LeftHalfBytes, Raster.AllBytes);

        NextFrameDrawn();
        NextFrameDrawn();

        Assert.Equal(0, Raster.AllBytes);
        // This sprite is still referenced here, so its raster went because of the frames and not
        // because of the collector.
        Assert.Empty(kept.Pictures.Rasters);
    }

    [Fact]
    public void WhereNoWindowExistsWhatAHitTestPaintedGoesWithTheGamesFrames()
    {
        var sprite = LeftHalf();

        // A quarter of the way across lies in the painted half. The answer needs pixels, so asking
        // for it paints a raster.
        Assert.Equal(1, sprite.AlphaAt(new(0.25f, 0.5f)));
        Assert.Equal(LeftHalfBytes, Raster.AllBytes);
        RunFrames(2); // held by the frame under way and the next

        Assert.Equal(0, Raster.AllBytes);
        Assert.Empty(sprite.Pictures.Rasters);
    }

    [Fact]
    public void ALargePicturePaintedInBandsMatchesOnePaintedWhole()
    {
        // The shapes run through the whole height and one is blurred, so a seam between bands
        // would show in edges, in overlaps and in the blur.
        var sprite = SvgSprite.Parse(
            "rings",
            Svg(
                "<circle cx='500' cy='400' r='390' fill='none' stroke='teal' stroke-width='37'/>"
                    + "<path d='M0 0 L1000 800 M0 800 L1000 0' stroke='red' stroke-width='9'/>"
                    + "<rect x='100' y='100' width='800' height='600' fill='blue' opacity='0.4' filter='url(#soft)'/>"
                    + "<filter id='soft'><feGaussianBlur stdDeviation='12'/></filter>",
                "width='1000' height='800'",
                size: 1000
            ),
            "rings.svg"
        );
        using var whole = SKSurface.Create(new SKImageInfo(1000, 800));
        sprite.Paint(whole.Canvas);
        using var expected = SKBitmap.FromImage(whole.Snapshot());

        using var painted = SKBitmap.FromImage(sprite.ImageAt(Vector2.One));

        // Where a band's clip cuts a path, its edge is smoothed a little differently; nothing else may differ.
        var differences = expected.Bytes.Zip(painted.Bytes, (a, b) => Math.Abs(a - b)).ToArray();
        // Zip stops at the shorter array, so the sizes have to be compared as well.
        Assert.Equal((1000, 800), (painted.Width, painted.Height));
        Assert.InRange(differences.Max(), 0, 64);
        // At most one byte in a hundred may be off by more than 1, and the line above limits the
        // worst to 64.
        Assert.InRange(differences.Count(difference => difference > 1), 0, differences.Length / 100);
    }

    [Theory]
    [InlineData(1)] // 40 KB, from the ordinary heap, which may hold old bytes
    [InlineData(4)] // 640 KB, in pages of its own
    public void ARasterIsClearWhereverItsSpriteDoesNotPaint(float scale)
    {
        for (var round = 0; round < 3; round++)
        {
            // The last round's raster, undrawn since, goes, and this one may be painted in its memory.
            NextFrameDrawn();
            NextFrameDrawn();
            // A new sprite each round, so that each round paints a new raster.
            var image = LeftHalf().ImageAt(new(scale));
            using var pixels = image.PeekPixels();

            Assert.Equal(100 * scale, image.Width);
            Assert.Equal((255, 255), (pixels.GetPixelColor(1, 1).Red, pixels.GetPixelColor(1, 1).Alpha));
            Assert.Equal(0, pixels.GetPixelColor(image.Width - 2, image.Height - 2).Alpha);
        }
    }

    /// <summary>
    /// Not inlined, so that no reference to the sprite lingers in the caller and the collector is
    /// free to take it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PaintAndForget() => LeftHalf().ImageAt(Vector2.One);

    [Fact]
    public void AScreenshotLoadsAsASprite()
    {
        Panel(0, 0, 960, 1080).Get<Image>().Color = Red;
        // Only the left half of the screen is red when the shot is taken. Shown in the right half,
        // the shot has its own red from 960 to 1440 and black after that.
        var shot = BitmapSprite.Decode("shot", Screenshot.Jpg(192, 108))!;
        Panel(960, 0, 960, 1080).Get<Image>().Sprite = shot;

        Assert.Equal(new Vector2(192, 108), shot.Size);
        AssertPixels((1000, 500, Red), (1900, 500, Rgba.Black));
    }
}
