namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>Where a sprite in the world draws pixels, as a figure's reach with its weapon, rather than its whole box.</summary>
public sealed class OpaqueBoundsTests : ScreenTest
{
    /// <summary>A red block from 40 to 120 across and 20 to 60 down, in a clear square of 200.</summary>
    private static Sprite Block() =>
        SvgSprite.Parse(
            "block",
            Svg("<rect x='40' y='20' width='80' height='40' fill='red'/>", size: 200),
            "block.svg"
        );

    [Theory]
    [InlineData(false, -60, 40, 20, 80)]
    [InlineData(true, -20, 40, 60, 80)]
    public void ItFindsTheDrawnPartWithinACellAndMirrorsWithTheSprite(
        bool flipped,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        var sprite = Block();
        var figure = new Node("Figure") { WorldPosition = new(1, 0) }.Add(
            new SpriteRenderer { Sprite = sprite, FlipX = flipped }
        );
        var unit = sprite.Size.X / sprite.Bounds.Width;

        var found = figure.OpaqueBounds(cells: 50);

        var cell = 200f / 50 / unit;
        var expected = new Rect(1 + left / unit, bottom / unit, (right - left) / unit, (top - bottom) / unit);
        foreach (
            var (seen, wanted) in new[]
            {
                (found.Left, expected.Left),
                (found.Right, expected.Right),
                (found.Bottom, expected.Bottom),
                (found.Top, expected.Top),
            }
        )
            Assert.InRange(seen, wanted - cell, wanted + cell);
    }

    [Fact]
    public void ASpriteThatDrawsNothingCoversNothing()
    {
        var blank = SvgSprite.Parse("blank", Svg("", size: 200), "blank.svg");
        var figure = new Node("Figure").Add(new SpriteRenderer { Sprite = blank });

        Assert.Equal(default, figure.OpaqueBounds());
    }
}
