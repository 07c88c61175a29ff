/*
 * Checks how sprites share their pixels between memory and a graphics device, and that the device
 * shows the same picture as a drawing in memory. Each test builds a scene, creates a Device, which
 * attaches itself to the engine, and calls DrawFrame to lay out and draw. The renderer hands
 * pixels to Upload, whose calls are counted, and reports the bytes of dropped copies to LetGo.
 * Tests compare these counts with Raster.AllBytes, the total held in both places, and read colours
 * back with PixelAt. A device must be disposed of to be detached, and some tests do so midway to
 * see what remains.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class GraphicsDeviceTests : ScreenTest
{
    [Fact]
    public void ASpriteDrawnOnTheDeviceIsHeldThereAloneUntilAHitTestOrACanvasInMemoryReadsIt()
    {
        var under = Panel(0, 0, 100, 100);
        var over = Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf(), AlphaHitThreshold = 0.1f });
        using var device = new Device();

        // Two frames, yet one upload: the second draws from the copy that the first made, and the
        // bytes counted are of that copy alone.
        device.DrawFrame();
        device.DrawFrame();
        Assert.Equal((1, LeftHalfBytes), (device.Uploads, Raster.AllBytes));

        // Read back once for hit testing, the pixels stay in memory beside the device's copy as it draws again.
        Assert.Equal((over.Node, under), (HitTest.Top(new(20, 50)), HitTest.Top(new(80, 50))));
        Assert.Equal(2 * LeftHalfBytes, Raster.AllBytes);
        device.DrawFrame();
        Assert.Equal((1, 2 * LeftHalfBytes), (device.Uploads, Raster.AllBytes));
        Assert.Equal((SKColors.Red, SKColors.White), (device.PixelAt(20, 50), device.PixelAt(80, 50)));
        AssertPixels((20, 50, Red), (80, 50, Rgba.White));
        Assert.Equal(2 * LeftHalfBytes, Raster.AllBytes);

        // Without the device, its copy goes, and the pixels in memory serve.
        device.Dispose();
        Assert.Equal(LeftHalfBytes, Raster.AllBytes);
        AssertPixels((20, 50, Red), (80, 50, Rgba.White));
    }

    [Fact]
    public void ASpriteThatOnlyTheDeviceHeldIsPaintedAgainOnceTheDeviceGoes()
    {
        Panel(0, 0, 100, 100);
        Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf() });
        var device = new Device();
        device.DrawFrame();
        Assert.Equal((1, LeftHalfBytes), (device.Uploads, Raster.AllBytes));

        device.Dispose();
        Assert.Equal(0, Raster.AllBytes);
        AssertPixels((20, 50, Red), (80, 50, Rgba.White));
    }

    [Fact]
    public void ACanvasThatKeepsNoPixelsMakesNoCopy()
    {
        Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf() });
        using var device = new Device();
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);

        // Drawn before and after the device's frame, on a canvas that DrawsOn does not take for
        // the device's. Neither draw adds an upload or a second set of pixels.
        new Renderer().Draw(nowhere, Screen.Width, Screen.Height);
        device.DrawFrame();
        new Renderer().Draw(nowhere, Screen.Width, Screen.Height);

        Assert.Equal((1, LeftHalfBytes), (device.Uploads, Raster.AllBytes));
    }

    [Fact]
    public void ASpriteFilledRoundIsCutOutOnceForEachAmountAndShowsAsInMemory()
    {
        var red = SvgSprite.Parse("red", Svg("<rect width='100' height='100' fill='red'/>"), "red.svg");
        var gauge = new Image
        {
            Sprite = red,
            Fill = FillMethod.Clockwise,
            FillAmount = 0.25f,
        };
        Box(0, 0, 100, 100).Add(gauge);
        using var device = new Device();

        // The sprite's own pixels stay in memory, where it is cut; the device takes the cut-out alone.
        device.DrawFrame();
        device.DrawFrame();
        Assert.Equal(1, device.Uploads);
        (int X, int Y, Rgba Color)[] quarter = [(95, 95, Red), (5, 95, Rgba.Black), (95, 5, Rgba.Black)];
        // The fill runs clockwise from the top middle, with y counted upwards, so a quarter
        // reaches the top right corner alone, and three quarters leave out only the top left.
        AssertShown(device, quarter);
        AssertPixels(quarter);

        gauge.FillAmount = 0.75f;
        device.DrawFrame();
        device.DrawFrame();
        Assert.Equal(2, device.Uploads);
        (int X, int Y, Rgba Color)[] threeQuarters = [(95, 5, Red), (5, 5, Red), (5, 95, Rgba.Black)];
        AssertShown(device, threeQuarters);
        AssertPixels(threeQuarters);

        // Mirrored, it is clipped on the device as any other fill, and the cut-out goes.
        gauge.FlipX = true;
        device.DrawFrame();
        Assert.Equal(3, device.Uploads);
        // The expected pixels stay those of 0.75. The sprite is red throughout, so mirroring it
        // changes nothing to be seen, and the fill still runs clockwise; a mirrored fill would
        // turn the top left corner red.
        AssertShown(device, threeQuarters);
    }

    [Fact]
    public void ACutOutIsCountedAsEveryPictureAndGoesWithTheDevice()
    {
        var red = SvgSprite.Parse("red", Svg("<rect width='100' height='100' fill='red'/>"), "red.svg");
        Box(0, 0, 100, 100)
            .Add(
                new Image
                {
                    Sprite = red,
                    Fill = FillMethod.Clockwise,
                    FillAmount = 0.25f,
                }
            );
        var device = new Device();
        device.DrawFrame();
        device.DrawFrame();
        // The sprite's pixels in memory, and the cut-out on the device.
        Assert.Equal(2 * 40_000L, Raster.AllBytes);

        device.Dispose();
        // 40,000 bytes are 100 × 100 pixels of 4 bytes. The device is told of the cut-out's bytes
        // as it goes, and those that remain are the sprite's own in memory.
        Assert.Equal((40_000L, 40_000L), (device.LetGoBytes, Raster.AllBytes));

        using var next = new Device();
        next.DrawFrame();
        Assert.Equal((1, 2 * 40_000L), (next.Uploads, Raster.AllBytes));
        AssertShown(next, (95, 95, Red), (5, 95, Rgba.Black));
    }

    [Theory]
    [InlineData(ImageMode.Cover, 1f, -50, 40, -50, 70)] // stretched to 200 × 200, cut to the node's 200 × 100
    [InlineData(ImageMode.Simple, 0.75f, -25, 0, -75, 0)] // filled from the right, its left quarter hidden
    public void ATurnedSpriteCutToARectangleShowsOnTheDeviceAsInMemory(
        ImageMode mode,
        float amount,
        float shownX,
        float shownY,
        float hiddenX,
        float hiddenY
    )
    {
        var box = Box(500, 300, 200, 100);
        box.Rotation = 30;
        // In the first case (-50, 70) lies within the stretched picture but past the node's half
        // height of 50. In the second the left quarter, x from -100 to -50, is unfilled, so -75 is
        // hidden while -25 shows the red half.
        box.Add(
            new Image
            {
                Sprite = LeftHalf(),
                Mode = mode,
                Fill = FillMethod.RightToLeft,
                FillAmount = amount,
            }
        );
        using var device = new Device();

        device.DrawFrame();
        // The node's middle is (600, 350), and 30 degrees are π/6. Points are given from that
        // middle before the turn: (-50, 40) turns to about (-63.3, 9.6) and lands on pixel (536,
        // 359).
        var turn = Matrix3x2.CreateRotation(MathF.PI / 6) * Matrix3x2.CreateTranslation(600, 350);
        (int X, int Y, Rgba Color)[] seen = [At(shownX, shownY, Red), At(hiddenX, hiddenY, Rgba.Black)];
        AssertShown(device, seen);
        AssertPixels(seen);

        (int, int, Rgba) At(float x, float y, Rgba color)
        {
            var point = Vector2.Transform(new Vector2(x, y), turn);
            return ((int)point.X, (int)point.Y, color);
        }
    }

    [Fact]
    public void ATurnedRectangleOfColourShowsOnTheDeviceAsInMemory()
    {
        var box = Panel(500, 300, 200, 100);
        (box.Rotation, box.Get<Image>().Color) = (30, Blue with { R = 0.5f });
        using var device = new Device();

        device.DrawFrame();
        // Half the rectangle measures 100 by 50, so the second point lies 5 pixels inside two
        // edges, and the last two lie 5 pixels outside one.
        var turn = Matrix3x2.CreateRotation(MathF.PI / 6) * Matrix3x2.CreateTranslation(600, 350);
        (int X, int Y, Rgba Color)[] seen =
        [
            At(0, 0, Blue with { R = 0.5f }),
            At(-95, 45, Blue with { R = 0.5f }),
            At(-105, 0, Rgba.Black),
            At(0, 55, Rgba.Black),
        ];
        AssertShown(device, seen);
        AssertPixels(seen);

        (int, int, Rgba) At(float x, float y, Rgba color)
        {
            var point = Vector2.Transform(new Vector2(x, y), turn);
            return ((int)point.X, (int)point.Y, color);
        }
    }

    [Fact]
    public void ACircleShowsOnTheDeviceAsInMemory()
    {
        Box(100, 100, 200, 200).Add(new Dot { Color = Red with { G = 0.5f } });
        using var device = new Device();

        // Along the axis, 75 lies within the radius of 80 and 85 beyond it. The point 60 off on
        // both axes is about 84.9 away, outside the circle yet inside its bounding square, so a
        // square would fail here.
        device.DrawFrame();
        (int X, int Y, Rgba Color)[] seen =
        [
            (200, 200, Red with { G = 0.5f }),
            (200 + 75, 200, Red with { G = 0.5f }),
            (200 + 85, 200, Rgba.Black),
            (200 + 60, 200 + 60, Rgba.Black),
        ];
        AssertShown(device, seen);
        AssertPixels(seen);
    }

    /// <summary>A circle of radius 80 at the middle of its node.</summary>
    private sealed class Dot : Drawable
    {
        public override void Draw(Painter painter) => painter.FillCircle(Node.Rect.Center, 80, new Look(Color));
    }

    private static void AssertShown(Device device, params (int X, int Y, Rgba Color)[] expected)
    {
        foreach (var (x, y, color) in expected)
            Assert.Equal((SKColor)new SKColorF(color.R, color.G, color.B), device.PixelAt(x, y));
    }

    [Fact]
    public void ASpriteLetGoTellsTheDeviceWhatItsCopyHeldSoThatTheDeviceNeedNotKeepItToReuse()
    {
        var image = Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf() });
        using var device = new Device();
        device.DrawFrame();

        image.Sprite = SvgSprite.Parse("other", Svg("<rect width='100' height='100' fill='red'/>"), "other.svg");
        RunFrames();
        device.DrawFrame();
        RunFrames();
        device.DrawFrame();

        Assert.Equal((2, LeftHalfBytes, 40_000L), (device.Uploads, device.LetGoBytes, Raster.AllBytes));
    }

    /// <summary>A device whose own copies are pictures in memory, as those of a software device are.</summary>
    private sealed class Device : IGraphicsDevice, IDisposable
    {
        private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        private readonly Renderer _renderer;

        public Device(bool isWindow = false)
        {
            _renderer = new() { IsWindow = isWindow };
            // The device is registered in static state, so a test that did not dispose of it would
            // leave it attached for the next.
            GraphicsDevice.Attach(this);
        }

        public int Uploads { get; private set; }

        public long LetGoBytes { get; private set; }

        public void LetGo(long bytes) => LetGoBytes += bytes;

        public void DrawFrame()
        {
            // Layout is run here because no engine frame need precede the draw. The clear takes
            // away what the last frame left, so uncovered pixels read black.
            LayoutPass.RunNow();
            _surface.Canvas.Clear(SKColors.Black);
            _renderer.Draw(_surface.Canvas, Screen.Width, Screen.Height);
        }

        public SKColor PixelAt(int x, int y)
        {
            using var pixels = _surface.PeekPixels();
            // Screen coordinates count y from the bottom and Skia's rows from the top, so y = 0
            // reads row Height - 1.
            return pixels.GetPixelColor(x, Screen.Height - 1 - y);
        }

        public bool DrawsOn(SKCanvas canvas) => canvas == _surface.Canvas;

        public SKImage? Upload(SKImage pixels)
        {
            // Counted on each call, then copied through a bitmap, so that the image returned
            // shares no pixels with the one given.
            Uploads++;
            using var copy = SKBitmap.FromImage(pixels);
            return SKImage.FromBitmap(copy);
        }

        public void Dispose()
        {
            // Detached before its surface goes, so that the engine holds no device whose surface
            // is disposed of. The first test disposes early and again as its using ends, so a
            // second call has to be harmless.
            GraphicsDevice.Detach(this);
            _surface.Dispose();
        }
    }
}
