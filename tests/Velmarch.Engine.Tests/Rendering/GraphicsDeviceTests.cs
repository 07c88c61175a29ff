using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class GraphicsDeviceTests : ScreenTest
{
    [Fact]
    public void ASpriteDrawnOnTheDeviceIsHeldThereAloneYetHitsAndShowsAsBefore()
    {
        var under = Panel(0, 0, 100, 100);
        var over = Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf(), AlphaHitThreshold = 0.1f });
        using var device = new Device();

        device.DrawFrame();
        device.DrawFrame();
        Assert.Equal((1, 40_000), (device.Uploads, RasterCache.Bytes));

        // Only the opacity is read back for hit testing, a byte a pixel.
        Assert.Equal((over.Node, under), (HitTest.Top(new(20, 50)), HitTest.Top(new(80, 50))));
        Assert.Equal(50_000, RasterCache.Bytes);

        // A canvas in memory has the pixels read back, until the device draws the sprite again.
        AssertPixels((20, 50, Red), (80, 50, Rgba.White));
        Assert.Equal(90_000, RasterCache.Bytes);
        device.DrawFrame();
        Assert.Equal((1, 50_000), (device.Uploads, RasterCache.Bytes));
        Assert.Equal((SKColors.Red, SKColors.White), (device.PixelAt(20, 50), device.PixelAt(80, 50)));

        // Without the device, what it alone held is painted again when next drawn.
        device.Dispose();
        Assert.Equal(0, RasterCache.Bytes);
        AssertPixels((20, 50, Red), (80, 50, Rgba.White));
    }

    [Fact]
    public void ABranchPictureShownOnTheDeviceIsHeldThereAloneAndStillShowsInMemory()
    {
        var card = Panel(100, 100, 300, 400);
        card.Get<Image>().Color = Red;
        var picture = card.Add<BranchPicture>();
        using var device = new Device();

        for (var frame = 0; frame < 4; frame++)
        {
            RunFrames();
            device.DrawFrame();
        }
        Assert.True(picture.WasShownFromPicture);
        Assert.Equal((1, 1, 300 * 400 * 4L), (picture.Paintings, device.Uploads, picture.Bytes));
        Assert.Equal(SKColors.Red, device.PixelAt(250, 300));

        AssertPixels((250, 300, Red));
        Assert.True(picture.WasShownFromPicture);
        Assert.Equal((1, 2 * 300 * 400 * 4L), (device.Uploads, picture.Bytes));
        RunFrames();
        device.DrawFrame();
        Assert.Equal((1, 1, 300 * 400 * 4L), (picture.Paintings, device.Uploads, picture.Bytes));
    }

    [Fact]
    public void ACanvasThatKeepsNoPixelsMakesNoCopy()
    {
        Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf() });
        using var device = new Device();
        using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);

        new Renderer().Draw(nowhere, Screen.Width, Screen.Height);
        device.DrawFrame();
        new Renderer().Draw(nowhere, Screen.Width, Screen.Height);

        Assert.Equal((1, 40_000), (device.Uploads, RasterCache.Bytes));
    }

    [Fact]
    public void ASpriteLetGoTellsTheDeviceWhatItsCopyHeldSoThatTheDeviceNeedNotKeepItToReuse()
    {
        RasterCache.Budget = 50_000;
        var image = Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf() });
        using var device = new Device();
        device.DrawFrame();

        image.Sprite = SvgSprite.Parse("other", Svg("<rect width='100' height='100' fill='red'/>"), "other.svg");
        device.DrawFrame();

        Assert.Equal((2, 40_000L, 40_000L), (device.Uploads, device.LetGoBytes, RasterCache.Bytes));
    }

    /// <summary>A device whose own copies are pictures in memory, as those of a software device are.</summary>
    private sealed class Device : IGraphicsDevice, IDisposable
    {
        private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        private readonly Renderer _renderer = new();

        public Device() => GraphicsDevice.Attach(this);

        public int Uploads { get; private set; }

        public long LetGoBytes { get; private set; }

        public void LetGo(long bytes) => LetGoBytes += bytes;

        public void DrawFrame()
        {
            LayoutPass.RunNow();
            _surface.Canvas.Clear(SKColors.Black);
            _renderer.Draw(_surface.Canvas, Screen.Width, Screen.Height);
        }

        public SKColor PixelAt(int x, int y)
        {
            using var pixels = _surface.PeekPixels();
            return pixels.GetPixelColor(x, Screen.Height - 1 - y);
        }

        public bool DrawsOn(SKCanvas canvas) => canvas == _surface.Canvas;

        public DeviceCacheUsage? CacheUsage => null;

        public SKImage? Upload(SKImage pixels)
        {
            Uploads++;
            using var copy = SKBitmap.FromImage(pixels);
            return SKImage.FromBitmap(copy);
        }

        public void Dispose()
        {
            GraphicsDevice.Detach(this);
            _surface.Dispose();
        }
    }
}
