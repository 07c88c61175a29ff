/*
 * Checks that a window's renderer leaves out what an opaque image over the whole screen covers,
 * and leaves out nothing once that image might let anything show. The constructor builds one scene
 * for the tests, with counting drawables beneath the image and above it. A test changes the image
 * or its node, then calls Draw, which runs the engine and draws to a canvas without pixels. The
 * counters then tell what was skipped, so the checks rest on numbers rather than on colours.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>What lies under a screen that covers the whole screen with opaque pixels is not drawn.</summary>
public sealed class CoveredTests : ScreenTest, IDisposable
{
    private readonly Renderer _window = new() { IsWindow = true };
    private readonly SKNoDrawCanvas _canvas = new(Screen.Width, Screen.Height);

    /// <summary>Drawn before the backdrop: in the world, on a lower canvas, on an earlier screen and on its own node.</summary>
    private readonly Tally[] _beneath;

    /// <summary>The screen on top, whose image lies over the whole screen.</summary>
    private readonly Node _top;

    /// <summary>Drawn after the backdrop: on the top screen, and on a canvas above it.</summary>
    private readonly Tally[] _above;

    public CoveredTests()
    {
        new Node("MainCamera").Add<Camera>();
        var world = new Node("World").Add<Tally>();
        var lower = Box(0, 0, 100, 100).Add<Tally>();
        var screens = new Node("Screens").Add(new Canvas { SortingOrder = 1 }).Node;
        var earlier = Box(0, 0, 100, 100, screens, "Earlier").Add<Tally>();
        _top = Box(0, 0, Screen.Width, Screen.Height, screens, "Top");
        // Added to the node before its Image, so it is drawn first and counts as beneath, though
        // it shares the node with the backdrop.
        var first = _top.Add<Tally>();
        _top.Add(new Image { Color = Blue });
        var onTop = Box(0, 0, 100, 100, _top).Add<Tally>();
        var popUp = Box(0, 0, 100, 100, new Node("PopUp").Add(new Canvas { SortingOrder = 2 }).Node).Add<Tally>();
        (_beneath, _above) = ([world, lower, earlier, first], [onTop, popUp]);
    }

    [Fact]
    public void AnOpaqueScreenOverTheWholeScreenLeavesOutAllBeneathButNotWhatLiesOnIt()
    {
        Draw();

        Assert.All(_beneath, tally => Assert.Equal(0, tally.Draws));
        Assert.All(_above, tally => Assert.Equal(1, tally.Draws));
        AssertPixels((50, 50, Blue), (1900, 1060, Blue));
        Assert.Equal(_top, HitTest.Top(new(50, 50)));
    }

    [Theory]
    [InlineData("fading")]
    [InlineData("translucent")]
    [InlineData("sliding")]
    [InlineData("shrinking")]
    [InlineData("turned")]
    [InlineData("additive")]
    [InlineData("filling")]
    [InlineData("clipped")]
    [InlineData("swelling")]
    public void ATopThatMayLetAnythingShowHidesNothing(string how)
    {
        var image = _top.Get<Image>();
        switch (how)
        {
            case "fading":
                _top.Add<CanvasGroup>().Alpha = 0.99f;
                break;
            case "translucent":
                image.Alpha = 0.99f;
                break;
            case "sliding":
                _top.AnchoredPosition += new Vector2(1, 0);
                break;
            case "shrinking":
                _top.Scale = new Vector2(0.999f);
                break;
            case "turned":
                _top.Rotation = 0.1f;
                break;
            case "additive":
                image.Additive = true;
                break;
            case "filling":
                image.FillAmount = 0.999f;
                break;
            case "clipped":
                _top.Add<ClipMask>();
                break;
            case "swelling":
                // The backdrop becomes the child of a button under the pointer. Ten frames give
                // the button time to swell, and its child with it, before the draw.
                var button = Box(0, 0, 100, 100, _top.Parent).Add<Button>();
                _top.SetParent(button.Node);
                InputFeed.MovePointer(new(50, 50));
                RunFrames(10);
                break;
        }

        Draw();

        Assert.All(_beneath, tally => Assert.Equal(1, tally.Draws));
    }

    [Fact]
    public void ASpriteHidesOnceItsRasterIsPaintedAndOpaqueThroughout()
    {
        var image = _top.Get<Image>();
        image.Color = Rgba.White;
        image.Sprite = SvgSprite.Parse("ground", Svg("<rect width='100' height='100' fill='blue'/>"), "ground.svg");
        Assert.True(IsDrawnBeneath()); // while it is painting
        Painting.WaitForAll();
        Assert.False(IsDrawnBeneath());
        AssertPixels((50, 50, Blue));

        // Fitted whole, a square picture cannot fill a screen that is not square, so strips beside
        // it stay bare.
        image.Mode = ImageMode.KeepAspect;
        Assert.True(IsDrawnBeneath());

        (image.Mode, image.Sprite) = (ImageMode.Simple, LeftHalf());
        Assert.True(IsDrawnBeneath());
        // Asked twice, as the new sprite may still be painting at the first draw; its clear right
        // half lets the world show in either state.
        Assert.True(IsDrawnBeneath());
    }

    [Fact]
    public void AScreenOpeningOverAnotherHidesItOnlyOnceItHasFadedIn()
    {
        var group = _top.Add<CanvasGroup>();
        var drawn = new List<int>();
        // Alpha takes 0, 0.25, 0.5, 0.75 and 1, all exact in binary, so the loop does reach 1. The
        // lower canvas is drawn in the first four frames and left out of the fifth, where its
        // count stays at 4.
        for (var alpha = 0f; alpha <= 1; alpha += 0.25f)
        {
            group.Alpha = alpha;
            Draw();
            drawn.Add(_beneath[1].Draws);
        }

        Assert.Equal([1, 2, 3, 4, 4], drawn);
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface lands here. It must call the
    /// inherited Dispose, or the base class's own cleanup would be passed over.
    /// </summary>
    void IDisposable.Dispose()
    {
        _canvas.Dispose();
        Dispose();
    }

    /// <summary>Draws a frame, and tells whether it drew the world beneath.</summary>
    private bool IsDrawnBeneath()
    {
        // The counter runs on through the whole test, so only its change over this one draw tells.
        var before = _beneath[0].Draws;
        Draw();
        return _beneath[0].Draws > before;
    }

    private void Draw()
    {
        RunFrames();
        _window.Draw(_canvas, Screen.Width, Screen.Height);
    }

    private sealed class Tally : Drawable
    {
        public int Draws { get; private set; }

        public override void Draw(Painter painter) => Draws++;
    }
}
