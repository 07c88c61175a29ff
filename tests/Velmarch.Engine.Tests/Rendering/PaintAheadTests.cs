/*
 * Checks that pixels painted ahead on other threads are the ones later drawn, and that they are
 * taken only where they fit. A test draws a sprite once so that its magnification is known, calls
 * RasterCache.PaintAhead and Foresight.Finish, then asks for the image. Counted records the thread
 * of each painting, which tells one made ahead from one made where it is drawn. The tests of
 * larger pictures compare the pixels of the two ways byte by byte.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class PaintAheadTests : ScreenTest
{
    /// <summary>
    /// What is drawn after a sprite was painted ahead. The first two cases can use those pixels;
    /// the last two need a painting of their own.
    /// </summary>
    public enum Drawn
    {
        ItselfAsForeseen,
        ThroughAnAlias,
        ItselfLarger,
        AnotherOfTheSameNameAndSize,
    }

    [Theory]
    [InlineData(Drawn.ItselfAsForeseen, 1)]
    [InlineData(Drawn.ThroughAnAlias, 1)]
    [InlineData(Drawn.ItselfLarger, 2)]
    [InlineData(Drawn.AnotherOfTheSameNameAndSize, 2)]
    public void PixelsPaintedAheadAreTakenOnlyForTheirSpriteAtTheirMagnification(Drawn drawn, int paintings)
    {
        // Painted once and let go: the next sprite of that name and size is foreseen at the same magnification.
        new Counted().ImageAt(Vector2.One);
        var ahead = new Counted();
        RasterCache.PaintAhead([ahead]);
        Foresight.Finish();
        Assert.Single(ahead.Paintings);

        // Shares the first sprite's list, so a painting of either is counted in the same place.
        var other = new Counted { Paintings = ahead.Paintings };
        _ = drawn switch
        {
            Drawn.ItselfAsForeseen => ahead.ImageAt(Vector2.One),
            Drawn.ThroughAnAlias => ahead.Named("alias").ImageAt(Vector2.One),
            Drawn.ItselfLarger => ahead.ImageAt(new(2)),
            _ => other.ImageAt(Vector2.One),
        };

        Assert.Equal(paintings, ahead.Paintings.Count);
        // The painting ahead ran on another thread, so those on this thread are one fewer than the
        // total: none where the pixels were taken, one where they did not fit.
        Assert.Equal(paintings - 1, ahead.Paintings.Count(thread => thread == Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void ABackdropIsPaintedAheadAtTheMagnificationOfTheBackdropsBefore()
    {
        // The earlier backdrop, drawn at half size, gives the magnification for the next one of
        // the same size: 1920 by 1080 becomes 960 by 540. The panel, of another size, is not
        // painted ahead.
        new Counted(Screen.Size, "dawn").ImageAt(new(0.5f));
        var (backdrop, panel) = (new Counted(Screen.Size, "dusk"), new Counted());
        RasterCache.PaintAhead([backdrop, panel]);
        Foresight.Finish();

        Assert.Single(backdrop.Paintings);
        Assert.Empty(panel.Paintings);
        var image = backdrop.ImageAt(new(0.5f));
        Assert.Equal((960, 540), (image.Width, image.Height));
        Assert.Single(backdrop.Paintings);
    }

    [Fact]
    public void ALargePictureHasTheSamePixelsPaintedAheadBesideOthersOrWhereItIsDrawn()
    {
        // A disc over several bands, whose edge each band's clip cuts.
        static Sprite Disc() =>
            SvgSprite.Parse("disc", Svg("<circle cx='400' cy='400' r='390' fill='#c04020'/>", size: 800), "disc.svg");
        var painted = Disc().ImageAt(Vector2.One);

        var (ahead, beside) = (Disc(), Disc());
        var taken = new List<string>();
        // The hook is static, so the finally block clears it; left set, it would go on adding
        // names during other tests.
        RasterCache.Awaited = (name, _) => taken.Add(name);
        try
        {
            RasterCache.PaintAhead([ahead]);
            Foresight.Finish();
            RasterCache.PaintSideBySide([(beside, Vector2.One)]);
            Assert.Equal(PixelsOf(painted), PixelsOf(ahead.ImageAt(Vector2.One)));
            Assert.Equal(PixelsOf(painted), PixelsOf(beside.ImageAt(Vector2.One)));
        }
        finally
        {
            RasterCache.Awaited = null;
        }
        Assert.Equal(["disc"], taken);
    }

    [Fact]
    public void TheContentsBackdropsAndMapsHaveTheSamePixelsPaintedAheadAsWhereTheyAreDrawn()
    {
        var art = Path.Combine(ContentFolder.Locate(), "art");
        var files = new[] { "backdrops", "maps" }.SelectMany(folder =>
            Directory.EnumerateFiles(Path.Combine(art, folder), "*.svg")
        );
        foreach (var file in files)
        {
            // Parses the file anew at each call, so the sprite painted ahead is not the one
            // already painted in place.
            Sprite Read() => SvgSprite.Parse(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), file);
            var scale = new Vector2(2 / 3f);
            var painted = PixelsOf(Read().ImageAt(scale));
            var ahead = Read();
            RasterCache.PaintAhead([ahead]);
            Foresight.Finish();
            Assert.True(painted.AsSpan().SequenceEqual(PixelsOf(ahead.ImageAt(scale))), file);
        }
    }

    private static byte[] PixelsOf(SKImage image)
    {
        // Bytes gives a copy, which outlasts the bitmap disposed here.
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>Fills itself, and tells on which thread each of its paintings, or its aliases', ran.</summary>
    private sealed class Counted(Vector2? size = null, string name = "hero") : Sprite(name, size ?? new(100, 100))
    {
        public List<int> Paintings { get; init; } = [];

        /// <summary>
        /// Lets PaintAhead paint it away from the drawing thread.
        /// </summary>
        protected internal override bool PaintsOnAnyThread => true;

        public override void Paint(SKCanvas canvas)
        {
            // Paintings may run on several threads, and sprites may share the list, which is not
            // made for adding from two threads at once.
            lock (Paintings)
                Paintings.Add(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.Red);
        }
    }
}
