/*
 * Checks how long a sprite's rasters last once the window's frames stop drawing them. DrawFor runs
 * a frame and draws it with the renderer, and it is these draws, not the seconds that pass, that
 * age a raster. The tests change a panel's size or hide it, draw a counted number of frames, and
 * then look at the sprite's rasters and at the bytes held in all.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A raster that no picture set holds lasts while a window's frames draw it.</summary>
public sealed class UndrawnRastersTests() : ScreenTest(new HiddenWindow()), IDisposable
{
    private readonly Renderer _window = new();
    private readonly SKNoDrawCanvas _canvas = new(Screen.Width, Screen.Height);

    [Fact]
    public void AMagnificationNoLongerDrawnGoesWithTheNextFrameAndTheSpriteOnceNothingDrawsIt()
    {
        var sprite = LeftHalf();
        var panel = Panel(0, 0, 100, 100);
        panel.Get<Image>().Sprite = sprite;
        DrawFor(0.5f);
        Assert.Single(sprite.Pictures.Rasters);

        panel.Size = new Vector2(200, 200);
        // 1/60 of a second times 60 rounds to exactly one frame.
        DrawFor(1 / 60f);
        Assert.Equal(2, sprite.Pictures.Rasters.Count); // the one drawn before lasts through the frame after it
        DrawFor(1 / 60f);
        var large = Assert.Single(sprite.Pictures.Rasters);
        // The total equals this raster's bytes, so the smaller one has been released and not
        // merely dropped from the list.
        Assert.Equal((200, large.Bytes), (large.Width, Raster.AllBytes));
        panel.Size = new Vector2(100, 100);
        DrawFor(0.5f);
        Assert.Same(large, Assert.Single(sprite.Pictures.Rasters)); // drawn smaller from it

        panel.Active = false;
        // The raster outlasts the first frame without it and goes with the second.
        DrawFor(2 / 60f);
        Assert.Empty(sprite.Pictures.Rasters);
        Assert.Equal(0, Raster.AllBytes);
    }

    [Fact]
    public void ASpriteDrawnAtTwoMagnificationsAtOnceKeepsBoth()
    {
        var sprite = LeftHalf();
        Panel(0, 0, 100, 100).Get<Image>().Sprite = sprite;
        // The alias shares its pictures with the sprite, so both magnifications are counted on the
        // sprite itself.
        Panel(200, 0, 200, 200).Get<Image>().Sprite = sprite.Named("alias");

        DrawFor(12);

        Assert.Equal(2, sprite.Pictures.Rasters.Count);
    }

    [Fact]
    public void AgeCountsInFramesDrawnSoThatAWindowThatStopsDrawingKeepsItsPictures()
    {
        var sprite = LeftHalf();
        Panel(0, 0, 100, 100).Get<Image>().Sprite = sprite;
        DrawFor(1);
        var raster = Assert.Single(sprite.Pictures.Rasters);

        // Thirty seconds pass without a call to _window.Draw, so the raster grows no older.
        RunSeconds(30);
        DrawFor(1);

        Assert.Same(raster, Assert.Single(sprite.Pictures.Rasters));
    }

    void IDisposable.Dispose()
    {
        _canvas.Dispose();
        Dispose();
    }

    /// <summary>
    /// Rounding keeps a fraction such as 2 / 60f from losing a frame to float error.
    /// </summary>
    private void DrawFor(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * Clock.FramesPerSecond); i++)
        {
            RunFrames();
            _window.Draw(_canvas, Screen.Width, Screen.Height);
        }
    }
}
