/*
 * Checks when a sprite's vector drawing stays in memory and when it is let go and read again. Most
 * tests show a sprite on a panel, run and draw frames with DrawFor, hide the panel, and look at
 * the sprite's rasters, tiles and HoldsItsDrawing. Painted gives the raw pixels, so that a picture
 * read or played back again can be compared byte for byte. The last test drives HeldDrawing
 * directly and counts how often its reader runs.
 */
using Quenbrook.Velmarch.Engine.Animation;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>Vector drawings are held by the paintings that draw from them, and read again by the next.</summary>
public sealed class HeldDrawingsTests : ScreenTest, IDisposable
{
    private readonly Renderer _window = new();
    private readonly SKNoDrawCanvas _canvas = new(Screen.Width, Screen.Height);

    /// <summary>
    /// Mounts the located content, since the tests load icons, a map and a clip from it by path or
    /// name.
    /// </summary>
    public HeldDrawingsTests() => ContentFolder.Mount(ContentFolder.Locate());

    [Fact]
    public void APictureFromThePackIsLetGoAsItsPaintingEndsAndReadAgainFromThePackAlike()
    {
        var file = ContentFolder
            .Files(SpriteFiles.Folder, ".svg")
            .First(file => file.Path.StartsWith("art/icons/", StringComparison.Ordinal));
        var sprite = SvgSprite.Parse(file.Stem, file.ReadText(), file.Path);
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        DrawFor(0.5f);
        // This painting holds the drawing for its own time too, so the later check that it is let
        // go covers both ways of painting.
        var pixels = Painted(sprite);
        Assert.Single(sprite.Pictures.Rasters);
        Assert.False(sprite.HoldsItsDrawing);

        panel.Active = false;
        DrawFor(0.1f);
        Assert.Empty(sprite.Pictures.Rasters); // no set holds it
        panel.Active = true;
        DrawFor(0.5f);

        Assert.Single(sprite.Pictures.Rasters);
        Assert.False(sprite.HoldsItsDrawing);
        Assert.Equal(pixels, Painted(sprite));
    }

    [Fact]
    public void APictureDrawnInTilesKeepsItsDrawing()
    {
        var file = ContentFolder.At("art/maps/story.svg")!;
        var map = SvgSprite.Parse(file.Stem, file.ReadText(), file.Path);
        Assert.True(SpriteTiles.Cuts(map));
        var panel = Panel(0, 0, map.Size.X, map.Size.Y);
        panel.Get<Image>().Sprite = map;
        DrawFor(0.5f);

        panel.Active = false;
        // Four seconds out of sight, against the tenth of a second after which the icon's raster
        // is gone.
        DrawFor(4);

        Assert.NotEmpty(map.Pictures.Tiles);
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
        DrawFor(1);

        Assert.Empty(sprite.Pictures.Rasters);
        Assert.True(((SvgSprite)sprite).HoldsItsDrawing);
    }

    [Fact]
    public void ACutOutRecordedFromItsLayersPlaysBackAlikeOnceTheyAreLetGo()
    {
        var cutout = AssetStore.Load<SpriteClip>("Warden_Attack.asset").Frames[4]!.Parts![0].Sprite;
        var pixels = Painted(cutout);

        // Recorded as a large one is for its bands: the recording refers to the layers' drawings.
        using var recorder = new SKPictureRecorder();
        // The layers' drawings are held only while Paint runs, so the recording is played back
        // after they have been let go.
        cutout.Paint(recorder.BeginRecording(SKRect.Create(cutout.Size.X, cutout.Size.Y)));
        using var recorded = recorder.EndRecording();

        Assert.Equal(pixels, Painted(cutout, canvas => canvas.DrawPicture(recorded)));
    }

    [Fact]
    public void ADrawingIsHeldUntilItsLastPaintingEndsAndAFaultIsKeptWithoutReadingAgain()
    {
        var reads = 0;
        // The outer hold makes the first read and the inner one shares its picture. The drawing
        // goes only as the outer hold ends, so the third hold makes the second read.
        var drawing = new HeldDrawing(() =>
        {
            reads++;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(10, 10)).DrawColor(SKColors.Red);
            return recorder.EndRecording();
        });
        using (var first = drawing.Hold())
        {
            using (var second = drawing.Hold())
                Assert.Same(first.Picture, second.Picture);
            Assert.True(drawing.IsRead);
            Assert.NotEqual(0, first.Picture!.Handle);
        }
        Assert.False(drawing.IsRead);
        using (var again = drawing.Hold())
            Assert.NotNull(again.Picture);
        Assert.Equal(2, reads);

        var faults = 0;
        var faulty = new HeldDrawing(() =>
        {
            faults++;
            throw new ContentException("bad.svg", 3, "unreadable");
        });
        Assert.Throws<ContentException>(() => faulty.Hold().Dispose());
        // The second hold throws as the first did, but the reader has run only once, so the fault
        // was kept. The first nine characters are the file and line, without the wording after
        // them.
        Assert.Equal("bad.svg:3", Assert.Throws<ContentException>(() => faulty.Hold().Dispose()).Message[..9]);
        Assert.Equal(1, faults);
    }

    /// <summary>
    /// Takes the place of the base class's disposal when called through the interface, so it has to
    /// pass the call on.
    /// </summary>
    void IDisposable.Dispose()
    {
        _canvas.Dispose();
        Dispose();
    }

    private void DrawFor(float seconds)
    {
        // Rounded so that a product a little over a whole number adds no frame: a bound of 6.01
        // would run 7 times, one of 6 runs 6.
        for (var i = 0; i < MathF.Round(seconds * Clock.FramesPerSecond); i++)
        {
            RunFrames();
            _window.Draw(_canvas, Screen.Width, Screen.Height);
        }
    }

    /// <summary>
    /// Paints at the sprite's own size, through its Paint unless another way is given, such as
    /// playing back a recording. The bytes are copied out because the surface's memory goes with it
    /// on return.
    /// </summary>
    private static byte[] Painted(Sprite sprite, Action<SKCanvas>? paint = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)sprite.Size.X, (int)sprite.Size.Y));
        (paint ?? sprite.Paint)(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
