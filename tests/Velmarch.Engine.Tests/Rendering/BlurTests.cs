/*
 * Checks that a window comes to draw a blurred picture from pixels painted blurred beforehand, and
 * that this looks the same as blurring while drawing. A test puts a sprite in a panel through
 * Blurred and calls Frame, which runs the engine and then draws the window into _surface.
 * Painting.WaitForAll between two calls of Frame finishes what the first one asked for, so that
 * the second can draw from it. AssertWindowAsDrawn then compares the surface with a screenshot,
 * and the tests look into sprite.Pictures for the blurs and rasters held.
 */
using Quenbrook.Velmarch.Engine.Rendering.Composed;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class BlurTests : ScreenTest, IDisposable
{
    private readonly Renderer _window = new() { IsWindow = true };
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    [Fact]
    public void AWindowDrawsABlurThatHoldsFromPixelsPaintedBlurredAsABlurWhileDrawingWould()
    {
        var sprite = LeftHalf();
        var image = Blurred(sprite, 6);
        Frame();
        Painting.WaitForAll();
        Frame();

        AssertWindowAsDrawn();
        var blurred = Assert.Single(sprite.Pictures.Blurs);
        Assert.NotEmpty(blurred.Pictures.Rasters);

        var twin = sprite.Named("Twin");
        image.Sprite = twin;
        // One frame with no wait is enough here: the twin finds pixels that are already painted.
        Frame();
        AssertWindowAsDrawn();
        Assert.Same(blurred, Assert.Single(twin.Pictures.Blurs)); // an alias draws from the same blurred pixels

        image.Sprite = sprite;
        image.Blur = 12; // another picture's blur, as large again, blurs twice as far
        Frame();
        Painting.WaitForAll();
        Frame();
        AssertWindowAsDrawn();
        // Sigma grows in step with Blur on a panel of unchanged size: 12 against 6 gives twice the
        // sigma.
        Assert.Equal(2 * blurred.Sigma, sprite.Pictures.Blurs[^1].Sigma);
    }

    [Fact]
    public void APictureHeldUnderOneBlurWhileItIsBlurredOtherwiseKeepsThePixelsOfThatBlur()
    {
        var sprite = LeftHalf();
        var image = Blurred(sprite, 6);
        Frame();
        Painting.WaitForAll();
        Frame();
        var first = Assert.Single(sprite.Pictures.Blurs);
        var held = Assert.Single(first.Pictures.Rasters);
        held.Hold(); // as a screen that shows it still does

        // Each of the five blurs stays for three frames and a wait, long enough to hold and be
        // painted, which puts pressure on the pixels of blur 6. Going back to 6 must find the same
        // blur and the same raster, not a new painting.
        foreach (var blur in new[] { 8, 10, 12, 14, 16 })
        {
            image.Blur = blur;
            for (var frame = 0; frame < 3; frame++)
                Frame();
            Painting.WaitForAll();
        }
        image.Blur = 6;
        Frame();

        Assert.Same(first, sprite.Pictures.Blurs[0]);
        Assert.Same(held, Assert.Single(first.Pictures.Rasters));
        // Pairs with Hold above; until then the raster has to outlive the other blurs.
        held.LetGo();
    }

    [Fact]
    public void ABlurThatChangesInEachFrameIsBlurredAsItIsDrawnUntilItHolds()
    {
        var sprite = LeftHalf();
        var image = Blurred(sprite, 6);
        Frame();
        Painting.WaitForAll();
        // Steps through 10, 11 and 12 with one frame each, so no value is seen in two frames
        // running and the only entry in Blurs is still that of blur 6.
        for (var blur = 10; blur <= 12; blur++)
        {
            image.Blur = blur;
            Frame();
            Painting.WaitForAll(); // the plain picture, which the first step left out
        }
        Assert.Single(sprite.Pictures.Blurs); // no step has pixels of its own
        AssertWindowAsDrawn();

        // A second frame at 12 makes the blur hold and has it painted, and the next one draws from
        // it. Blurs then has two entries, for 6 and 12.
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.Equal(2, sprite.Pictures.Blurs.Length);
        AssertWindowAsDrawn();
    }

    [Fact]
    public void ABlurThatNoSetHoldsGoesOnceUndrawnThoughItsPlainPictureStaysAndComesBackPainted()
    {
        var sprite = LeftHalf();
        var plain = Panel(600, 100, 300, 300).Get<Image>();
        plain.Sprite = sprite;
        var image = Blurred(sprite, 6);
        Frame();
        Painting.WaitForAll();
        Frame();
        var blurred = Assert.Single(sprite.Pictures.Blurs);

        image.Node.Active = false; // as a talk closes over the backdrop that goes on showing
        Frame();
        Frame();
        Assert.Empty(blurred.Pictures.Rasters);
        Assert.NotEmpty(sprite.Pictures.Rasters);
        image.Node.Active = true;
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.True(PictureStats.LastShown.IsWhole);
        AssertWindowAsDrawn();

        (image.Node.Active, plain.Node.Active) = (false, false);
        Frame();
        Frame();
        Assert.Empty(blurred.Pictures.Rasters);
        Assert.Empty(sprite.Pictures.Rasters);
    }

    /// <summary>
    /// These names choose both the sprite and the image settings in the test below; "mirrored" and
    /// "turned" take the default sprite and differ only in FlipX and Rotation.
    /// </summary>
    public static TheoryData<string> Kinds =>
        ["drawn by code", "composed", "mirrored", "turned", "a picture of the screen"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryPictureWhoseBlurHoldsIsDrawnFromPixelsPaintedBlurredUntilUndrawn(string kind)
    {
        Sprite sprite = kind switch
        {
            "drawn by code" => new Drawn(),
            "composed" => new PaintedSprite("composed", new(100), SKRect.Create(100, 100), Composed),
            "a picture of the screen" => PictureOfTheScreen(),
            _ => LeftHalf(),
        };
        var image = Blurred(sprite, 8);
        image.FlipX = kind == "mirrored";
        image.Node.Rotation = kind == "turned" ? 30 : 0;
        // The blur of 8 is replaced before the first frame, so the frames see only 10, 11 and 12,
        // one each.
        for (var blur = 10; blur <= 12; blur++)
        {
            image.Blur = blur;
            Frame();
            Painting.WaitForAll();
        }
        Assert.Single(sprite.Pictures.Blurs); // a blur that changes in each frame is blurred as it is drawn

        Frame();
        Painting.WaitForAll();
        Frame();
        // Turned, the blurred pixels are laid off the device's grid, so their edges come out a few levels apart.
        AssertWindowAsDrawn(levels: kind == "turned" ? 6 : 2);
        Assert.NotEmpty(sprite.Pictures.Blurs[^1].Pictures.Rasters);

        image.Node.Active = false;
        Frame();
        Frame();
        Assert.Empty(sprite.Pictures.Blurs.SelectMany(blurred => blurred.Pictures.Rasters));
    }

    /// <summary>Of a red half shown a moment before, as frosted glass takes one behind a panel.</summary>
    private Sprite PictureOfTheScreen()
    {
        var shown = Panel(0, 0, 200, 200).Get<Image>();
        shown.Sprite = LeftHalf();
        // The capture has to come before the panel is hidden, as it takes what the screen shows at
        // that moment.
        var picture = Screenshot.Capture(new Rect(0, 0, 200, 200));
        shown.Node.Active = false;
        return picture;
    }

    private static void Composed(SKCanvas canvas)
    {
        using var red = new SKPaint { Color = SKColors.Red };
        canvas.DrawRect(0, 0, 50, 100, red);
    }

    private Image Blurred(Sprite sprite, float blur)
    {
        // Dimming and a partly transparent colour are set along with the blur, so the comparisons
        // also cover how the three combine.
        var image = Panel(100, 100, 400, 400).Get<Image>();
        (image.Sprite, image.Brightness, image.Color, image.Blur) = (sprite, 0.6f, new Rgba(1, 1, 1, 0.8f), blur);
        return image;
    }

    /// <summary>A picture that code draws, read from no file.</summary>
    private sealed class Drawn() : Sprite("drawn", new Vector2(100))
    {
        public override void Paint(SKCanvas canvas)
        {
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 50, 100, red);
        }
    }

    /// <summary>
    /// Implements the interface again, so that disposal through IDisposable releases the surface
    /// first. The plain Dispose() call inside reaches the inherited method and does not recurse,
    /// since an explicit implementation cannot be called by its simple name.
    /// </summary>
    void IDisposable.Dispose()
    {
        _surface.Dispose();
        Dispose();
    }

    private void Frame()
    {
        // The engine runs first, so the window draws the state that the test has just set.
        RunFrames();
        _window.Draw(_surface.Canvas, Screen.Width, Screen.Height);
    }

    /// <summary>The window's last frame against a screenshot, which blurs each picture as it is drawn.</summary>
    private void AssertWindowAsDrawn(int levels = 2)
    {
        using var blurredWhileDrawn = Screenshot.Take(Screen.Width, Screen.Height);
        using var window = _surface.Snapshot();
        AssertSame(blurredWhileDrawn, window, levels);
    }

    /// <summary>
    /// Compares every pixel by the sum of its red, green and blue gaps, leaving alpha out. With
    /// levels at 2, gaps of 1, 1 and 0 pass, and 1, 1 and 1 fail. Both images must be at least as
    /// large as the expected one.
    /// </summary>
    private static void AssertSame(SKImage expected, SKImage seen, int levels)
    {
        using var a = expected.PeekPixels();
        using var b = seen.PeekPixels();
        var largest = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
                largest = Math.Max(
                    largest,
                    Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue)
                );
            }
        }
        Assert.True(largest <= levels, $"A pixel differs by {largest} levels.");
        // Two empty images would agree as well, so one pixel must differ from transparent black.
        Assert.NotEqual(default, a.GetPixelColor(300, Screen.Height - 250)); // the blur does show
    }
}
