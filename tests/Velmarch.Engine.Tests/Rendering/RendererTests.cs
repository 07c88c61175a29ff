/*
 * Draws small scenes and checks the pixels, hit tests and coordinates that come out, and the work
 * that an idle or headless frame does. Most cases build nodes, let AssertPixels draw them, then
 * change one property and look again at the same points. Points are in screen units, 1920 × 1080
 * with y growing upward, whatever the size of the picture. The default camera shows one world unit
 * as 400 of them, with the world's origin at (960, 540).
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class RendererTests : ScreenTest
{
    [Fact]
    public void TheScreenIsLetterboxedAndThePointerMapsBack()
    {
        // Reaches past the screen on all sides, so the bars stay black only if drawing is cut at
        // the screen's edge.
        Panel(-500, -500, 3000, 3000);

        using var picture = SKBitmap.Decode(Screenshot.Png(480, 480));

        Assert.Equal((SKColors.Black, SKColors.White), (picture.GetPixel(240, 100), picture.GetPixel(240, 110)));
        // The scale is 480 / 1920 = 0.25, so the screen is 270 pixels high and each bar (480 -
        // 270) / 2 = 105. Window row 105 is therefore the screen's top, y = 1080.
        Assert.Equal(new Vector2(0, 1080), Screen.FromWindow(new(0, 105), new(480, 480)));
    }

    [Fact]
    public void SpritesSortByOrderUnderTheCanvasAndShakeMovesOnlyThem()
    {
        var camera = new Node("MainCamera").Add<Camera>();
        // The full flash turns this sprite white, to tell it from the red one. It is made first,
        // so it would lie underneath if the order of making decided.
        WorldSprite(order: 5).Flash = 1;
        WorldSprite(order: 1);
        Panel(940, 520, 10, 10).Get<Image>().Color = Blue;
        AssertPixels((920, 540, Rgba.White), (945, 525, Blue), (980, 540, Rgba.Black));

        // 0.125 × 400 moves the sprites 50 to the right: the painted half leaves x = 920 and
        // reaches 980, while the panel stays.
        camera.ShakeOffset = new(0.125f, 0);

        AssertPixels((920, 540, Rgba.Black), (945, 525, Blue), (980, 540, Rgba.White));
        // The projection leaves the shake out, so positions worked out from it do not tremble.
        Assert.Equal(Screen.Center, camera.WorldToScreen(Vector2.Zero));
    }

    [Fact]
    public void CamerasStackEachWithItsLayersAndProjectWhileDisabled()
    {
        var upper = new Node("Upper").Add(
            new Camera
            {
                Depth = 1,
                Layers = LayerMask.Of(9),
                Background = Blue,
            }
        );
        new Node("Lower").Add(new Camera { Layers = LayerMask.Of(0), Background = Green });
        WorldSprite();
        var staged = WorldSprite();
        (staged.Node.Layer, staged.FlipX) = (9, true);
        // The upper camera's blue background hides all that the lower one drew. The flipped sprite
        // has its red half on the right.
        AssertPixels((940, 540, Blue), (980, 540, Red));

        upper.Enabled = false;

        AssertPixels((940, 540, Red), (980, 540, Green));
        // (1360 - 960) / 400 = 1, worked out although the camera is disabled.
        Assert.Equal(new Vector2(1, 0), upper.ScreenToWorld(new(1360, 540)));
    }

    [Fact]
    public void ACameraCanvasLiesOverTheViewInWorldUnitsAndUnderOverlays()
    {
        var camera = new Node("MainCamera").Add<Camera>();
        var battle = new Node("Battle").Add(new Canvas { Space = CanvasSpace.Camera, SortingOrder = 99 }).Node;
        var widget = Panel(1310, 490, 100, 100, battle);
        var cover = Panel(1360, 490, 100, 100);
        // The widget's centre is at x = 1360, 400 right of the middle, which is one world unit.
        Assert.Equal(1, widget.WorldPosition.X, 4);

        camera.Node.WorldPosition = new(3, 0);
        // The canvas follows its camera when a frame runs. The widget then keeps its place on the
        // screen and moves in the world from 1 to 1 + 3 = 4.
        RunFrames();

        Assert.Equal(4, widget.WorldPosition.X, 4);
        // Both panels cover x = 1380. The overlay comes first in spite of the camera canvas's
        // sorting order of 99.
        Assert.Equal([cover, widget], HitTest.All(new(1380, 540)));
        AssertPixels((1320, 540, Rgba.White), (1300, 540, Rgba.Black));
    }

    [Fact]
    public void CanvasesDrawAboveTheWorldInSiblingOrderUnlessSortedOtherwise()
    {
        new Node("MainCamera").Add<Camera>();
        new Node("Sprite").Add(new SpriteRenderer { Sprite = LeftHalf(), SortingOrder = 99 }).Node.Scale = new(10);
        Panel(0, 0, 100, 100);
        var upper = new Node("Upper").Add<Canvas>();
        var cover = Panel(0, 0, 100, 100, upper.Node);
        cover.Get<Image>().Color = Blue;
        AssertPixels((50, 50, Blue));

        // Puts the canvas of the white panel last among its siblings, and so on top, until a
        // sorting order outweighs that.
        Root.BringToFront();
        AssertPixels((50, 50, Rgba.White));

        upper.SortingOrder = 1;
        AssertPixels((50, 50, Blue));
        Assert.Equal(cover, HitTest.Top(new(50, 50)));
    }

    [Fact]
    public void GroupsFadeMasksClipAndAWidgetOutsideAnyCanvasIsNotDrawn()
    {
        new Node("MainCamera").Add<Camera>();
        var frame = Box(100, 100, 100, 100).Add<ClipMask>().Node;
        frame.Add<CanvasGroup>().Alpha = 0.5f;
        Panel(0, 0, 300, 50, frame);
        var popUp = Panel(0, 60, 300, 40, frame);
        // A canvas that sorts for itself escapes the mask but not the group's fade. The mask ends
        // at x = 200: at x = 250 the plain panel is cut off, while the pop-up still shows at half
        // strength and can be hit.
        popUp.Add<Canvas>().OverrideSorting = true;
        var stray = Panel(0, 0, 2000, 2000);
        stray.SetParent(null);

        AssertPixels((150, 120, Rgba.Gray), (250, 120, Rgba.Black), (250, 180, Rgba.Gray), (1500, 900, Rgba.Black));
        Assert.Equal((null, popUp), (HitTest.Top(new(250, 120)), HitTest.Top(new(250, 180))));
        Assert.True(stray.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, 10, 50, 40, 50)]
    [InlineData(FillMethod.RightToLeft, 90, 50, 60, 50)]
    [InlineData(FillMethod.BottomToTop, 50, 10, 50, 40)]
    [InlineData(FillMethod.TopToBottom, 50, 90, 50, 60)]
    [InlineData(FillMethod.Clockwise, 95, 95, 5, 95)]
    [InlineData(FillMethod.CounterClockwise, 5, 95, 95, 95)]
    public void AQuarterFillShowsItsQuarter(FillMethod method, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        // A straight fill ends at 25 of 100, between the shown 10 and the hidden 40. A turning
        // fill starts at the top, so a quarter reaches the top right corner clockwise and the top
        // left one counterclockwise.
        Box(0, 0, 100, 100).Add(new Image { Fill = method, FillAmount = 0.25f });

        AssertPixels((shownX, shownY, Rgba.White), (hiddenX, hiddenY, Rgba.Black));
    }

    [Fact]
    public void ABorderKeepsItsThicknessAndItsSide()
    {
        const string TopStripe =
            "<rect width='100' height='100' fill='blue'/><rect width='100' height='10' fill='red'/>";
        Box(0, 0, 400, 400)
            .Add(new Image { Sprite = SvgSprite.Parse("panel", Svg(TopStripe, "data-border='12'"), "") });

        // The border of 12 keeps its size, so the stripe stays 10 high and covers 390 to 400.
        // Stretched with the picture it would be 40 high, and y = 385 would be red.
        AssertPixels((200, 395, Red), (200, 385, Blue), (200, 5, Blue));
    }

    [Fact]
    public void AnIdleScreenOfAThousandNodesAllocatesNothingAndIsNotLaidOutAgain()
    {
        new Node("MainCamera").Add<Camera>();
        WorldSprite();
        var content = Box(0, 0, 1900, 1000, Panel(0, 0, 1900, 1000).Add<ClipMask>().Node);
        content.Parent!.Add(new ScrollView { Content = content });
        content.Add(new GridLayout { Cell = new(70, 40) });
        var sprite = LeftHalf();
        // Each round adds a button and its text, a thousand nodes in all.
        for (var i = 0; i < 500; i++)
        {
            var button = Box(0, 0, 1, 1, content)
                .Add(new Image { Sprite = sprite, Color = Rgba.Gray })
                .Node.Add<Button>();
            Box(0, 0, 70, 40, button.Node).Add(new Text { Value = $"<b>第</b>{i}", Outline = 2 });
        }
        using var surface = SKSurface.Create(new SKImageInfo(480, 270));
        var renderer = new Renderer();
        MoveTo(30, 980);
        // Warms up layouts, rasters and caches first, since their first use may allocate. Only the
        // three frames after the reading of Work must be free.
        RunFrames(20);
        DrawFrames(2);

        var before = Work();
        DrawFrames(3);

        Assert.Equal(before, Work());
        // Counts the bytes allocated on this thread alone, and returns a value tuple so that the
        // measuring itself allocates nothing.
        static (long, int) Work() => (GC.GetAllocatedBytesForCurrentThread(), LayoutPass.RebuildCount);

        void DrawFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                RunFrames();
                renderer.Draw(surface.Canvas, 480, 270);
            }
        }
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 180, false)]
    [InlineData(180, 0, true)]
    [InlineData(180, 180, false)]
    public void AHalfTurnAboutAnUprightAxisMirrors(float aboutX, float aboutY, bool redOnTheLeft)
    {
        new Node("MainCamera").Add<Camera>();
        // A half turn about y swaps left and right; one about x swaps top and bottom, which leaves
        // the red half on its side.
        WorldSprite().Node.Tilt = new(aboutX, aboutY);

        var (left, right) = redOnTheLeft ? (Red, Rgba.Black) : (Rgba.Black, Red);
        AssertPixels((920, 540, left), (1000, 540, right));
    }

    [Fact]
    public void AWorldLineRunsThroughItsPointsWholeOrDashed()
    {
        new Node("MainCamera").Add<Camera>();
        var line = new Node("Line").Add(
            new LineRenderer
            {
                Points = [new(-1, 0), new(1, 0)],
                Width = 0.1f,
                Color = Red,
            }
        );
        // The line runs from 960 - 400 = 560 to 1360 and is 0.1 × 400 = 40 thick, so y = 600 lies
        // above it and x = 1400 past its end.
        AssertPixels((610, 540, Red), (710, 540, Red), (960, 600, Rgba.Black), (1400, 540, Rgba.Black));

        // Dash and gap are 100 long each: red from 560 to 660, then nothing up to 760.
        line.Dash = new(0.25f, 0.25f);

        AssertPixels((610, 540, Red), (710, 540, Rgba.Black));
    }

    [Fact]
    public void AHeadlessFramePaintsNothingUntilAPictureIsAskedFor()
    {
        new Node("MainCamera").Add<Camera>();
        var (world, widget) = (new Node("Mark").Add<Tally>(), Box(0, 0, 10, 10).Add<Tally>());
        Panel(0, 0, 100, 100).Get<Image>().Sprite = LeftHalf();
        ContentFolder.Add("art/Marks.atlas/0.svg", Svg("<rect width='50' height='100' fill='red'/>"));
        Box(0, 200, 300, 50).Add(new Text { Value = "字 <sprite=0>", Sprites = AssetStore.Load<SpriteAtlas>("Marks") });

        RunSeconds(1);
        Assert.Equal((0, 0, 0L), (world.Draws, widget.Draws, Raster.AllBytes));

        // Each picture is looked over, which paints the sprites that it finds unpainted, and then drawn once.
        Screenshot.Png(480, 270);
        Assert.Equal((2, 2), (world.Draws, widget.Draws));
        Assert.True(Raster.AllBytes > 0);
        Screenshot.Png(480, 270);
        // The look is repeated for each screenshot, even when the rasters are already there.
        Assert.Equal((4, 4), (world.Draws, widget.Draws));
    }

    [Fact]
    public void AScreenshotThatDrawsWhatItsLookDidNotSeeTellsItAsAnError()
    {
        var (looked, drawn) = (
            LeftHalf(),
            SvgSprite.Parse("unseen", Svg("<rect width='100' height='100' fill='red'/>"), "unseen.svg")
        );
        Box(0, 0, 100, 100).Add(new Fickle(looked, drawn));

        Screenshot.Png(480, 270);

        Assert.Contains("unseen", Assert.Single(TakeErrors()));
        Screenshot.Png(480, 270);
        // The sprites alternate in the same way the second time, yet nothing more is told.
        Assert.Empty(TakeErrors());
    }

    /// <summary>Draws one sprite in a frame's look and another in the frame itself, as a look that misses would.</summary>
    private sealed class Fickle(Sprite looked, Sprite drawn) : Drawable
    {
        /// <summary>
        /// Even counts are looks and odd ones are frames, which holds only while each screenshot
        /// draws exactly twice.
        /// </summary>
        private int _draws;

        public override void Draw(Painter painter) =>
            painter.DrawSprite(_draws++ % 2 == 0 ? looked : drawn, new Rect(0, 0, 100, 100), new Look(Rgba.White));
    }

    private sealed class Tally : Drawable
    {
        public int Draws { get; private set; }

        public override void Draw(Painter painter) => Draws++;
    }

    /// <summary>
    /// Stands at the world's origin, so its red half lies just left of x = 960 and its empty half
    /// just right of it.
    /// </summary>
    private static SpriteRenderer WorldSprite(int order = 0) =>
        new Node("Sprite").Add(new SpriteRenderer { Sprite = LeftHalf(), SortingOrder = order });
}
