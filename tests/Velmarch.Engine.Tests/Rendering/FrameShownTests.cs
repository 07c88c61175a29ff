using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A picture that changes as it plays, as a video, is drawn from the frame that it shows now.</summary>
public sealed class FrameShownTests : WindowTest
{
    [Theory]
    [InlineData(100, 100, 0)] // as it is
    [InlineData(100, 100, 6)] // under a blur that holds: blurred as it is drawn, from no pixels of its own
    [InlineData(3840, 2160, 0)] // larger than the screen: in no tiles
    public void ItIsDrawnFromItsFrameAndNeverPainted(float width, float height, float blur)
    {
        using var playing = new Playing(new(width, height), Green);
        var image = Panel(0, 0, 400, 400).Get<Image>();
        (image.Sprite, image.Blur) = (playing, blur);
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }

        Assert.Equal(0, playing.Paintings);
        Assert.Empty(playing.Pictures.Rasters);
        Assert.Empty(playing.Pictures.Tiles);
        Assert.Empty(playing.Pictures.Blurs);
        Assert.True(PictureStats.LastShown.IsWhole);
        AssertWindow((200, 200, Green));
    }

    [Fact]
    public void ItHidesNothingBeneathEvenWhereARasterOfItsOwnIsOpaque()
    {
        Panel(0, 0, 200, 200).Get<Image>().Color = Red;
        using var playing = new Playing(Screen.Size, new Rgba(0, 0, 0, 0));
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Screen").Add(new Image { Sprite = playing });
        Painting.SideBySide([(playing, Vector2.One)]); // as a hit test reading its opacity paints
        var raster = Assert.Single(playing.Pictures.Rasters);
        raster.Hold();

        Frame();
        raster.LetGo();

        AssertWindow((100, 100, Red));
    }

    /// <summary>Shows a frame of one colour; painted, it would be blue throughout.</summary>
    private sealed class Playing(Vector2 size, Rgba shown) : Sprite("playing", size), IDisposable
    {
        private readonly SKImage _frame = Filled(shown);
        private int _paintings;

        public int Paintings => _paintings;

        protected internal override SKImage? FrameShown => _frame;

        public override void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref _paintings);
            canvas.Clear(SKColors.Blue);
        }

        public void Dispose() => _frame.Dispose();

        private static SKImage Filled(Rgba color)
        {
            using var surface = SKSurface.Create(new SKImageInfo(16, 16));
            surface.Canvas.Clear(Painter.ToSkia(color));
            return surface.Snapshot();
        }
    }
}
