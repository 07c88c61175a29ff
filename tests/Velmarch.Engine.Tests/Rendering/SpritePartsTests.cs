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
        var pair = new Assembled(new(200, 100), (red, Vector2.Zero), (green, new(100, 0)));
        Panel(0, 0, 200, 100).Get<Image>().Sprite = pair;
        var mirrored = Panel(400, 0, 200, 100).Get<Image>();
        (mirrored.Sprite, mirrored.FlipX) = (pair, true);

        AssertPixels((50, 50, Red), (150, 50, Green), (450, 50, Green), (550, 50, Red));

        Assert.True(red.HasMet && green.HasMet);
        Assert.Equal((1, 1), (red.Paintings, green.Paintings));
        Assert.Empty(pair.Rasters);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f)] // plain, each part as it is
    [InlineData(0.5f, 0f, 0f, 0.5f, 0f, 0f, 0f, 0.5f, 0f)] // faded, the front part hiding the back one
    [InlineData(1f, 1f, 0f, 0.299f, 0.299f, 0.299f, 0.587f, 0.587f, 0.587f)] // greyed
    [InlineData(0.5f, 0f, 1f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)] // a faded white silhouette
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
        var overlapping = new Assembled(
            new(150, 100),
            (new Filled(Red), Vector2.Zero),
            (new Filled(Green), new(50, 0))
        );
        var image = Panel(0, 0, 150, 100).Get<Image>();
        (image.Sprite, image.Color, image.Grey, image.Flash) = (overlapping, new Rgba(1, 1, 1, opacity), grey, flash);

        var (back, front) = (new Rgba(backR, backG, backB), new Rgba(frontR, frontG, frontB));
        AssertPixels((25, 50, back), (75, 50, front), (125, 50, front));
    }

    [Fact]
    public void ASpriteOfPartsIsHitWhereAPartIsOpaque()
    {
        var left = new Assembled(new(200, 100), (new Filled(Red), Vector2.Zero));
        var image = Panel(0, 0, 200, 100).Get<Image>();
        (image.Sprite, image.AlphaHitThreshold) = (left, 0.5f);

        Assert.Equal((1f, 0f), (left.AlphaAt(new(0.25f, 0.5f)), left.AlphaAt(new(0.75f, 0.5f))));
        Assert.True(image.Covers(new(-50, 0))); // in the node's own space, about its centre
        Assert.False(image.Covers(new(50, 0)));
        Assert.Empty(left.Rasters);
    }

    /// <summary>Parts laid side by side from the top left, each at its own size.</summary>
    private sealed class Assembled(Vector2 size, params (Sprite Sprite, Vector2 At)[] parts) : Sprite("assembled", size)
    {
        internal override SpritePart[] Parts { get; } =
        [.. parts.Select(part => new SpritePart(part.Sprite, Matrix3x2.CreateTranslation(part.At)))];

        public override void Paint(SKCanvas canvas) =>
            throw new InvalidOperationException("A sprite of parts is never painted whole here.");
    }

    /// <summary>Fills itself, and counts its paintings.</summary>
    private sealed class Filled(Rgba color, Barrier? meeting = null) : Sprite("filled", new(100, 100))
    {
        private int _paintings;

        public int Paintings => _paintings;
        public bool HasMet { get; private set; }

        protected internal override bool PaintsOnAnyThread => true;

        public override void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref _paintings);
            HasMet = meeting?.SignalAndWait(TimeSpan.FromSeconds(10)) ?? false;
            canvas.Clear(Painter.ToSkia(color));
        }
    }
}
