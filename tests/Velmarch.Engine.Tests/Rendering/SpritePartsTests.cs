/*
 * Checks sprites put together from other sprites: the parts are painted and kept, and the whole is
 * drawn from their pixels. Assembled gives its parts and throws if it is itself painted, so a case
 * passes only when the engine goes through the parts. Filled is a part of one plain colour that
 * counts its paintings and can wait at a barrier for another part.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class SpritePartsTests : ScreenTest
{
    [Fact]
    public void ASpriteOfPartsIsDrawnFromTheirPixelsPaintedSideBySideAndHoldsNoneOfItsOwn()
    {
        // Two parts that each wait for the other to be painting can only be painted side by side.
        using var meeting = new Barrier(2);
        var (red, green) = (new Filled(Red, meeting), new Filled(Green, meeting));
        var pair = new Assembled(new(200, 100), At(red, 0), At(green, 100));
        Panel(0, 0, 200, 100).Get<Image>().Sprite = pair;
        // Mirroring applies to the whole, so the parts change places as well: green covers 400 to
        // 500 and red 500 to 600.
        var mirrored = Panel(400, 0, 200, 100).Get<Image>();
        (mirrored.Sprite, mirrored.FlipX) = (pair, true);

        AssertPixels((50, 50, Red), (150, 50, Green), (450, 50, Green), (550, 50, Red));

        Assert.True(red.HasMet && green.HasMet);
        // One painting each, although the pair is shown twice.
        Assert.Equal((1, 1), (red.Paintings, green.Paintings));
        Assert.Empty(pair.Pictures.Rasters);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f)] // plain, each part as it is
    [InlineData(0.5f, 0f, 0f, 0.5f, 0f, 0f, 0f, 0.5f, 0f)] // faded, the front part hiding the back one
    [InlineData(1f, 1f, 0f, 0.299f, 0.299f, 0.299f, 0.587f, 0.587f, 0.587f)] // greyed
    [InlineData(0.5f, 0f, 1f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)] // a faded white silhouette
    [InlineData(1f, 0f, 1f, 1f, 1f, 1f, 1f, 1f, 1f)] // a white silhouette
    [InlineData(1f, 0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 1f, 0.5f)] // half a flash
    public void ALookIsLaidOnTheWholeAsOnOnePicture(
        float opacity,
        float grey,
        float flash,
        float backR,
        float backG,
        float backB,
        float frontR,
        float frontG,
        float frontB
    )
    {
        // The parts overlap from 50 to 100. At half opacity, x = 75 must be (0, 0.5, 0); fading
        // each part by itself would let the red through as 0.25. Grey turns red into 0.299 and
        // green into 0.587, and a flash then moves the colour toward white.
        var overlapping = new Assembled(new(150, 100), At(new Filled(Red), 0), At(new Filled(Green), 50));
        var image = Panel(0, 0, 150, 100).Get<Image>();
        (image.Sprite, image.Color, image.Grey, image.Flash) = (overlapping, new Rgba(1, 1, 1, opacity), grey, flash);

        var (back, front) = (new Rgba(backR, backG, backB), new Rgba(frontR, frontG, frontB));
        AssertPixels((25, 50, back), (75, 50, front), (125, 50, front));
    }

    [Fact]
    public void ASpriteOfPartsIsHitWhereItsPartsAreOpaqueEnough()
    {
        // Opaque up to 100, a quarter opaque up to 200 and empty up to 300. The three samples are
        // the middles of these thirds, and only the first reaches the threshold of 0.5.
        var parts = new Assembled(new(300, 100), At(new Filled(Red), 0), At(new Filled(Red), 100, opacity: 0.25f));
        var image = Panel(0, 0, 300, 100).Get<Image>();
        (image.Sprite, image.AlphaHitThreshold) = (parts, 0.5f);

        AssertPixels((50, 50, Red), (150, 50, new Rgba(0.25f, 0, 0)), (250, 50, Rgba.Black));
        Assert.Equal([1f, 0.25f, 0f], [.. new[] { 1 / 6f, 3 / 6f, 5 / 6f }.Select(x => parts.AlphaAt(new(x, 0.5f)))]);
        // In the node's own space, about its centre.
        Assert.Equal([true, false, false], [.. new[] { -100f, 0f, 100f }.Select(x => image.Covers(new(x, 0)))]);
        Assert.Empty(parts.Pictures.Rasters);
    }

    /// <summary>Parts laid side by side from the top left, each at its own size.</summary>
    [Fact]
    public void APartDrawnFarLargerThanTheScreenIsDrawnStretchedFromOneRasterOfTheLargestSize()
    {
        var half = LeftHalf();
        var figure = new Assembled(new(200, 100), At(new Filled(Green), 0), At(half, 100));
        // Thirty times the sprite's size: green runs from -2800 to 200, the red half from 200 to
        // 1700, and the rest is empty.
        Box(-2800, -1000, 6000, 3000).Add<Image>().Sprite = figure;

        AssertPixels((100, 500, Green), (300, 500, Red), (1700, 500, Rgba.Black));

        // Even at 3000 × 3000 the part is not cut into tiles; its single raster is stretched.
        Assert.Empty(half.Pictures.Tiles);
        Assert.Single(half.Pictures.Rasters);
    }

    private sealed class Assembled(Vector2 size, params SpritePart[] parts) : Sprite("assembled", size)
    {
        internal override SpritePart[] Parts => parts;

        public override void Paint(SKCanvas canvas) =>
            throw new InvalidOperationException("A sprite of parts is never painted whole here.");
    }

    private static SpritePart At(Sprite sprite, float x, float opacity = 1) =>
        new(sprite, Matrix3x2.CreateTranslation(x, 0), opacity);

    /// <summary>Fills itself, and counts its paintings.</summary>
    private sealed class Filled(Rgba color, Barrier? meeting = null) : Sprite("filled", new(100, 100))
    {
        private int _paintings;

        public int Paintings => _paintings;
        public bool HasMet { get; private set; }

        public override void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref _paintings);
            // The limit makes parts painted one after the other fail on HasMet instead of hanging
            // the test. Without a barrier the result is false.
            HasMet = meeting?.SignalAndWait(TimeSpan.FromSeconds(10)) ?? false;
            canvas.Clear(Painter.ToSkia(color));
        }
    }
}
