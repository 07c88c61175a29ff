/*
 * Checks how long a vector drawing is held once nothing paints it, and that a picture read again
 * paints the same bytes. DrawFor makes time pass by running frames and drawing them to a canvas
 * without pixels, while Painted draws a sprite straight from its drawing for comparison. Tests of
 * the waiting time hide the panel and call DrawFor; the others call Drawings.LetGoOfUndrawn(-1),
 * which lets go without a frame having to pass.
 */
using Quenbrook.Velmarch.Engine.Animation;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>Vector drawings that no painting uses are let go after a while, and read again when next painted.</summary>
public sealed class UndrawnDrawingsTests : ScreenTest, IDisposable
{
    private readonly Renderer _window = new();
    private readonly SKNoDrawCanvas _canvas = new(Screen.Width, Screen.Height);

    /// <summary>
    /// The tests look up icons, a map and a clip in the content folder, so it is mounted before
    /// they run.
    /// </summary>
    public UndrawnDrawingsTests() => ContentFolder.Mount(ContentFolder.Locate());

    [Fact]
    public void APictureFromThePackUndrawnForThreeSecondsIsLetGoAndReadAgainFromThePackAlike()
    {
        var file = ContentFolder
            .Files(SpriteFiles.Folder, ".svg")
            .First(file => file.Path.StartsWith("art/icons/", StringComparison.Ordinal));
        var sprite = SvgSprite.Parse(file.Stem, file.ReadText(), file.Path);
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        DrawFor(0.5f);
        // The count is taken once the sprite has been read, so that the check at the end covers
        // the second reading alone.
        var (pixels, fromMarkup) = (Painted(sprite), PicturePack.ReadFromMarkup);
        Assert.True(sprite.HoldsItsDrawing);

        panel.Active = false;
        DrawFor(0.1f);
        Assert.Empty(sprite.Rasters); // no set holds it
        // 0.1 and 2.4 seconds make 2.5, short of the three; the further second makes 3.5 and
        // passes them.
        DrawFor(2.4f);
        Assert.True(sprite.HoldsItsDrawing);
        DrawFor(1);
        Assert.False(sprite.HoldsItsDrawing);

        panel.Active = true;
        DrawFor(0.5f);
        Assert.Single(sprite.Rasters);
        Assert.Equal(pixels, Painted(sprite));
        Assert.Equal(fromMarkup, PicturePack.ReadFromMarkup);
    }

    [Fact]
    public void APictureDrawnInTilesKeepsItsDrawing()
    {
        var file = ContentFolder.At("art/maps/story.svg")!;
        var map = SvgSprite.Parse(file.Stem, file.ReadText(), file.Path);
        // Guards the premise: a map too small to be cut would not test tiles at all.
        Assert.True(SpriteTiles.Cuts(map));
        var panel = Panel(0, 0, map.Size.X, map.Size.Y);
        panel.Get<Image>().Sprite = map;
        DrawFor(0.5f);

        panel.Active = false;
        DrawFor(4);

        Assert.NotEmpty(map.Tiles);
        Assert.True(map.HoldsItsDrawing);
    }

    [Fact]
    public void APictureReadFromMarkupIsHeldWhileItsSpriteLives()
    {
        var sprite = LeftHalf();
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        DrawFor(0.5f);

        panel.Active = false;
        // Far beyond the three seconds after which a picture from the pack goes. The rasters do
        // go, which shows that the sprite really was undrawn.
        DrawFor(11);

        Assert.Empty(sprite.Rasters);
        Assert.True(((SvgSprite)sprite).HoldsItsDrawing);
    }

    [Fact]
    public void ACutOutWhoseLayersWereLetGoOfPaintsAlike()
    {
        var cutout = AssetStore.Load<SpriteClip>("Warden_Attack.asset").Frames[4]!.Parts![0].Sprite;
        var pixels = Painted(cutout);

        // A count above zero proves that something was let go, or the comparison below could pass
        // on drawings that had stayed in memory.
        Assert.True(Drawings.LetGoOfUndrawn(-1).Count > 0);

        Assert.Equal(pixels, Painted(cutout));
    }

    [Fact]
    public void ADrawingHeldByAPaintingIsNotLetGoAndAFaultIsKeptWithoutReadingAgain()
    {
        var reads = 0;
        var drawing = new HeldDrawing(() =>
        {
            reads++;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(10, 10)).DrawColor(SKColors.Red);
            return recorder.EndRecording();
        });
        using (var held = drawing.Hold())
        {
            Drawings.LetGoOfUndrawn(-1);
            Assert.True(drawing.IsRead);
            // SkiaSharp clears the handle of a disposed object, so a handle other than zero means
            // that the picture is still alive.
            Assert.NotEqual(0, held.Picture!.Handle);
        }
        Drawings.LetGoOfUndrawn(-1);
        Assert.False(drawing.IsRead);
        using (var again = drawing.Hold())
            Assert.NotNull(again.Picture);
        // One reading for the first hold and one after the drawing was let go; the attempt made
        // during the hold caused none.
        Assert.Equal(2, reads);

        var faulty = new HeldDrawing(() => throw new ContentException("bad.svg", 3, "unreadable"));
        Assert.Throws<ContentException>(() => faulty.Hold().Dispose());
        Drawings.LetGoOfUndrawn(-1);
        // Read passes quietly over a fault that Hold throws.
        faulty.Read();
        Assert.Equal("bad.svg:3", Assert.Throws<ContentException>(() => faulty.Hold().Dispose()).Message[..9]);
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here. The plain
    /// Dispose() below is the inherited method, as an explicit implementation cannot be called by
    /// its simple name, and so this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        _canvas.Dispose();
        Dispose();
    }

    /// <summary>
    /// Half a second at 60 frames a second gives 30 rounds, each of which runs a frame and then
    /// draws it.
    /// </summary>
    private void DrawFor(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * Clock.FramesPerSecond); i++)
        {
            RunFrames();
            _window.Draw(_canvas, Screen.Width, Screen.Height);
        }
    }

    private static byte[] Painted(Sprite sprite)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)sprite.Size.X, (int)sprite.Size.Y));
        sprite.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // Copied, since the span points into memory of the surface, which is disposed on return.
        return pixels.GetPixelSpan().ToArray();
    }
}
