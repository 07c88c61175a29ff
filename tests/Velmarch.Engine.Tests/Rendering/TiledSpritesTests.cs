using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A picture much larger than the screen, held in tiles of it.</summary>
public sealed class TiledSpritesTests : ScreenTest
{
    /// <summary>
    /// Gradients alone over a viewBox of 384 × 216, whose colours run on across every tile's edges: a tile drawn from
    /// pixels of its own edge alone, not its neighbour's, would show a seam there.
    /// </summary>
    private const string Map =
        "<defs><linearGradient id='across' gradientUnits='userSpaceOnUse' x2='7' spreadMethod='reflect'><stop offset='0' stop-color='#102060'/><stop offset='1' stop-color='#f0d070'/></linearGradient>"
        + "<linearGradient id='down' gradientUnits='userSpaceOnUse' y2='5' x2='0' spreadMethod='reflect'><stop offset='0' stop-color='#fff' stop-opacity='0.6'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></linearGradient></defs>"
        + "<rect width='384' height='216' fill='url(#across)'/>"
        + "<rect width='384' height='216' fill='url(#down)'/>";

    /// <summary>Four screens of virtual pixels, and so drawn in tiles.</summary>
    private static Sprite Large() => Picture(3840, 2160);

    /// <summary>Every raster of every tile, as a painting again would add one.</summary>
    private static List<Raster> TileRasters(Sprite sprite) =>
        [.. sprite.Pictures.Tiles.SelectMany(set => set.All).SelectMany(tile => tile.Pictures.Rasters)];

    [Fact]
    public void DrawnInTilesItLooksAsDrawnWhole()
    {
        // Smaller than its tiles are painted for, and off the pixel grid, so that each tile's pixels are smoothed.
        var panel = Box(37.3f, 21.7f, 1800, 1012).Add<Image>().Node;
        panel.Get<Image>().Sprite = Large();
        using var tiled = Screenshot.Take(Screen.Width, Screen.Height);

        panel.Get<Image>().Sprite = Picture(Screen.Width, Screen.Height);
        using var whole = Screenshot.Take(Screen.Width, Screen.Height);

        Assert.InRange(LargestGap(tiled, whole), 0, 3);
    }

    /// <summary>
    /// At a magnification whose tiles are no whole number of the picture's pixels, a seam's two sides worked out
    /// apart can miss each other by a bit, and a row of pixels between them is drawn by neither tile.
    /// </summary>
    [Fact]
    public void NeighbouringTilesShareTheirEdgesExactly()
    {
        var map = Large();
        Panel(0, 0, 3840 * 1.5f, 2160 * 1.5f).Get<Image>().Sprite = map;
        Screenshot.Take(Screen.Width, Screen.Height).Dispose();

        var cut = Assert.Single(map.Pictures.Tiles);
        Assert.Equal(1.5f, cut.Scale.X);
        var tiles = cut.All;
        var columns = tiles.Count(tile => tile.Core.Y == 0);
        for (var i = 0; i < tiles.Count; i++)
        {
            if (i % columns < columns - 1)
                Assert.Equal(tiles[i].Core.Right, tiles[i + 1].Core.Left);
            if (i + columns < tiles.Count)
                Assert.Equal(tiles[i].Core.Top, tiles[i + columns].Core.Y);
        }
    }

    [Fact]
    public void OnlyTheTilesInViewArePaintedAndNothingOfItAhead()
    {
        var map = Large();
        var panel = Box(-960, -540, 3840, 2160).Add<Image>().Node;
        panel.Get<Image>().Sprite = map;

        Screenshot.Take(Screen.Width, Screen.Height).Dispose();

        Assert.Empty(map.Pictures.Rasters);
        var tiles = Assert.Single(map.Pictures.Tiles).All;
        Assert.Equal(15 * 9, tiles.Count);
        var painted = tiles.Where(tile => tile.Pictures.Rasters.Count > 0).ToList();
        Assert.Equal(9 * 5, painted.Count);
        Assert.Equal(
            painted.Sum(tile => tile.Pictures.Rasters.Sum(raster => 4L * raster.Width * raster.Height)),
            Raster.AllBytes
        );
    }

    [Fact]
    public void AMapDrawnSmallerIsDrawnFromTheTilesOfItsLargerMagnification()
    {
        var map = Large();
        var panel = Panel(0, 0, Screen.Width, Screen.Height);
        panel.Get<Image>().Sprite = map;
        Screenshot.Take(Screen.Width, Screen.Height).Dispose();
        panel.Size /= 2;
        Screenshot.Take(Screen.Width, Screen.Height).Dispose();

        Assert.Equal(0.5f, Assert.Single(map.Pictures.Tiles).Scale.X);
        Assert.Equal(8 * 5, map.Pictures.Tiles[0].All.Count(tile => tile.Pictures.Rasters.Count > 0));
    }

    [Fact]
    public void AMapDrawnBackAtAMagnificationDrawnBeforePaintsNoTileAgain()
    {
        var map = Large();
        var panel = Panel(0, 0, Screen.Width, Screen.Height);
        panel.Get<Image>().Sprite = map;
        foreach (var size in new[] { 0.25f, 0.5f, 1 })
        {
            panel.Size = new Vector2(Screen.Width, Screen.Height) * size;
            Screenshot.Take(Screen.Width, Screen.Height).Dispose();
        }
        var painted = TileRasters(map);

        panel.Size = new Vector2(Screen.Width, Screen.Height) / 2;
        Screenshot.Take(Screen.Width, Screen.Height).Dispose();

        Assert.Equal(3, map.Pictures.Tiles.Count);
        Assert.Equal(painted, TileRasters(map));
    }

    [Fact]
    public void APictureDrawnFarLargerThanTheScreenIsOneRasterAtMostOfTheLargestSizeDrawnStretched()
    {
        var sprite = LeftHalf();
        var panel = Box(-2000, -2000, 6000, 6000).Add<Image>().Node;
        panel.Get<Image>().Sprite = sprite;
        AssertPixels((900, 500, Red), (1100, 500, Rgba.Black));

        Assert.Empty(sprite.Pictures.Tiles);
        Assert.Equal(4096, Assert.Single(sprite.Pictures.Rasters).Height); // the longest side held, though drawn at 6000

        panel.Size = new Vector2(300, 300);
        AssertPixels((960, 1000, Red), (1040, 1000, Rgba.Black));
        Assert.Empty(sprite.Pictures.Tiles);
    }

    private static Sprite Picture(int width, int height) =>
        SvgSprite.Parse(
            "map",
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 384 216' width='{width}' height='{height}'>{Map}</svg>",
            "map.svg"
        );

    /// <summary>The largest difference of any channel of any pixel.</summary>
    private static int LargestGap(SKImage a, SKImage b)
    {
        using var one = a.PeekPixels();
        using var other = b.PeekPixels();
        var gap = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (one.GetPixelColor(x, y), other.GetPixelColor(x, y));
                gap = Math.Max(gap, Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)));
                gap = Math.Max(gap, Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
            }
        }
        return gap;
    }
}
