using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>
/// A picture painted over a square mostly clear holds only its drawn part, and is drawn, hit and handed out as the whole
/// was. Its twin has a border, and so is never cut: the two must look alike in every way of drawing.
/// </summary>
public sealed class ClearMarginsTests : ScreenTest
{
    private const string Disc =
        "<circle cx='120' cy='90' r='44' fill='#3080e0'/><rect x='80' y='40' width='15' height='15' fill='red'/>";

    public enum Way
    {
        Upright,
        Larger,
        Squeezed,
        Turned,
        Mirrored,
        Blurred,
        Tinted,
        Sliced,
        Tiled,
    }

    [Theory]
    [InlineData(Way.Upright)]
    [InlineData(Way.Larger)]
    [InlineData(Way.Squeezed)]
    [InlineData(Way.Turned)]
    [InlineData(Way.Mirrored)]
    [InlineData(Way.Blurred)]
    [InlineData(Way.Tinted)]
    [InlineData(Way.Sliced)]
    [InlineData(Way.Tiled)]
    public void APictureCutToItsDrawnPartLooksAsTheWholeDid(Way way)
    {
        var cut = Shown(way, Margined("disc"));
        var whole = Shown(way, Margined("twin", border: true));

        Assert.Equal(new SKRectI(75, 39, 165, 135), SpritePictures.Get(cut, Vector2.One).Kept); // and a pixel round
        Assert.Equal(new SKRectI(0, 0, 200, 200), SpritePictures.Get(whole, Vector2.One).Kept);
        AssertAlike(way, cut, whole);
    }

    [Fact]
    public void ItHoldsOnlyTheBytesOfItsPartYetHitsAndHandsOutTheWholeAsBefore()
    {
        var (cut, whole) = (Margined("disc"), Margined("twin", border: true));

        var (part, all) = (SpritePictures.Get(cut, new(4)), SpritePictures.Get(whole, new(4)));

        Assert.Equal((800, 800), (part.Width, part.Height));
        Assert.True(part.Bytes * 3 < all.Bytes);
        foreach (var point in new Vector2[] { new(0.6f, 0.55f), new(0.44f, 0.76f), new(0.1f, 0.1f), new(0.95f, 0.9f) })
            Assert.Equal(whole.AlphaAt(point), cut.AlphaAt(point));
        Assert.Equal(Pixels(whole.ImageAt(new(4))), Pixels(cut.ImageAt(new(4))));
    }

    [Fact]
    public void APictureWithNothingDrawnHoldsOneClearPixel()
    {
        var blank = SvgSprite.Parse("blank", Svg("", size: 200), "blank.svg");

        var raster = SpritePictures.Get(blank, new(2));

        Assert.Equal((SKRectI.Create(1, 1), 400), (raster.Kept, raster.Width));
        Assert.Equal(0, blank.AlphaAt(new(0.5f)));
    }

    private static Sprite Margined(string name, bool border = false) =>
        SvgSprite.Parse(name, Svg(Disc, border ? "data-border='1'" : "", size: 200), $"{name}.svg");

    private Sprite Shown(Way way, Sprite sprite)
    {
        var size = way switch
        {
            Way.Larger => new Vector2(520, 480),
            Way.Squeezed => new Vector2(140, 132),
            Way.Tiled => new Vector2(600, 400),
            _ => new Vector2(200, 200),
        };
        var node = Panel(200, 200, size.X, size.Y, name: sprite.Name);
        var image = node.Get<Image>();
        image.Sprite = sprite;
        // The twin's border would slice it: both are drawn as a picture without one would be.
        image.Mode = way switch
        {
            Way.Tiled => ImageMode.Tiled,
            Way.Sliced when sprite.Border == default => ImageMode.Sliced,
            _ => ImageMode.Simple,
        };
        node.Rotation = way == Way.Turned ? 30 : 0;
        image.FlipX = way == Way.Mirrored;
        image.Blur = way == Way.Blurred ? 6 : 0;
        (image.Color, image.Brightness) = way == Way.Tinted ? (new Rgba(1, 1, 1, 0.6f), 0.7f) : (Rgba.White, 1);
        return sprite;
    }

    private void AssertAlike(Way way, Sprite cut, Sprite whole)
    {
        var shot = new Dictionary<Sprite, byte[]>();
        foreach (var (shown, hidden) in new[] { (cut, whole), (whole, cut) })
        {
            Root.Find(hidden.Name)!.Active = false;
            Root.Find(shown.Name)!.Active = true;
            RunFrames();
            SpritePictures.Get(shown, Vector2.One); // both drawn from rasters of one magnification
            using var image = Screenshot.Take(Screen.Width, Screen.Height);
            shot[shown] = Pixels(image);
        }
        var largest = shot[cut].Zip(shot[whole], (a, b) => Math.Abs(a - b)).Max();
        // Filtered from a part placed at a fraction of a pixel elsewhere, an edge may come out a few levels apart.
        Assert.True(largest <= 24, $"{way}: a level differs by {largest}.");
        Assert.Contains(shot[cut], level => level != 0);
    }

    private static byte[] Pixels(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
