/*
 * Checks how pointer input reaches nodes, pollers and hit tests. Input is put into InputFeed,
 * directly or through the base class's helpers, and takes effect as frames run. Listen writes the
 * events of a node's relay to _heard, so tests can compare their exact order; Pointer shows the
 * state of the current frame, and HitTest.Top tells which node lies uppermost at a point.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Input;

public sealed class PointerTests : ScreenTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void UpComesBeforeClickAndBothBubble()
    {
        // The panel is hit but only the box that holds it has a relay, so what is heard has
        // bubbled up.
        Panel(0, 0, 50, 50, Listen("a", Box(0, 0, 100, 100)));

        Click(20, 20);

        Assert.Equal(["a enter", "a down", "a up", "a click"], _heard);
    }

    [Fact]
    public void ADragBelongsToTheNodePressedWhileOthersHearThePointerPass()
    {
        Listen("a", Panel(0, 0, 100, 100));
        Listen("b", Panel(200, 0, 100, 100));
        PressAt(50, 50);
        // Three units are too few to begin a drag. It begins with the move to 250, after a's exit
        // and b's enter, and the press still belongs to a, so b hears the drop but no up.
        MoveTo(53, 50);
        MoveTo(250, 50);
        Release();

        Assert.Equal(
            ["a enter", "a down", "a exit", "b enter", "a begin", "a drag", "a up", "b drop", "a end"],
            _heard
        );
    }

    [Fact]
    public void ADragEndsBeforeAnyExit()
    {
        Listen("a", Panel(0, 0, 100, 100));
        PressAt(10, 50);
        MoveTo(50, 50);
        InputFeed.MovePointer(new(500, 50));
        Release();

        Assert.Equal(["a end", "a exit"], _heard[^2..]);
    }

    [Fact]
    public void WhatComesUnderAPointerLeftAtRestIsEnteredOnlyOnceItMoves()
    {
        var cover = Listen("cover", Panel(0, 0, 100, 100));
        Listen("under", Panel(0, 0, 100, 100));
        // Later siblings lie on top, so the cover, made first, has to be moved to the end.
        cover.SiblingIndex = int.MaxValue;
        MoveTo(50, 50);

        // Hiding the cover still brings its exit, but the node beneath stays unentered for three
        // frames until the pointer moves.
        PointerRouter.LeaveUntilMoved();
        cover.Active = false;
        RunFrames(3);
        Assert.Equal(["cover enter", "cover exit"], _heard);

        MoveTo(52, 50);
        Assert.Equal("under enter", _heard[^1]);
    }

    [Fact]
    public void EvenAClickWithinOneFrameIsSeenByPolling()
    {
        // All three arrive before any frame. They are handed out one to a frame, the press, the
        // release and then the wheel, so a poller doesn't miss the short click.
        InputFeed.Press();
        InputFeed.Release();
        InputFeed.TurnWheel(2);

        RunFrames();
        Assert.Equal((1, true), (Pointer.TouchCount, Pointer.WentDown()));
        RunFrames();
        Assert.Equal((0, true), (Pointer.TouchCount, Pointer.WentUp()));
        RunFrames();
        Assert.Equal((2, false), (Pointer.Wheel, Pointer.WentUp()));
    }

    [Fact]
    public void TheRightButtonIsReadableButIsNoTouchAndPressesNothing()
    {
        Listen("a", Panel(0, 0, 100, 100));
        MoveTo(50, 50);
        InputFeed.Press(PointerButton.Right);
        RunFrames();
        Assert.Equal(
            (true, true, 0),
            (Pointer.WentDown(PointerButton.Right), Pointer.IsHeld(PointerButton.Right), Pointer.TouchCount)
        );

        InputFeed.Release(PointerButton.Right);
        RunFrames();

        Assert.True(Pointer.WentUp(PointerButton.Right));
        Assert.Equal(["a enter"], _heard);
    }

    [Fact]
    public void TransparentImagesBlockUnlessToldOtherwise()
    {
        var under = Panel(0, 0, 100, 100);
        var over = Box(0, 0, 100, 100).Add(new Image { Sprite = LeftHalf(), Color = Rgba.Clear });
        Assert.Equal(over.Node, HitTest.Top(new(80, 50)));

        // The threshold is compared with the sprite's own opacity, not the image's colour: the
        // opaque left half is still hit although the colour is clear, and the right half lets the
        // point through.
        over.AlphaHitThreshold = 0.1f;
        Assert.Equal((over.Node, under), (HitTest.Top(new(20, 50)), HitTest.Top(new(80, 50))));

        over.Node.Add<CanvasGroup>().BlocksHits = false;
        Assert.Equal(under, HitTest.Top(new(20, 50)));
    }

    [Theory]
    [InlineData(960, new[] { 50 })]
    [InlineData(240, new[] { 12, 100 })]
    public void TheOpacityThatHitsReadComesFromARasterDrawnAlreadyWhenItIsFineEnough(int screenWidth, int[] widths)
    {
        var under = Panel(0, 0, 100, 100);
        var sprite = LeftHalf();
        var over = Box(0, 0, 100, 100).Add(new Image { Sprite = sprite, AlphaHitThreshold = 0.1f });
        // The box is 50 pixels wide in a picture of 960 and 12 in one of 240. The hit test makes
        // do with the first, but finds the second too coarse and draws another of 100, so two
        // rasters remain.
        Screenshot.Take(screenWidth, screenWidth * Screen.Height / Screen.Width).Dispose();

        Assert.Equal((over.Node, under), (HitTest.Top(new(20, 50)), HitTest.Top(new(80, 50))));
        Assert.Equal(widths, sprite.Pictures.Rasters.Select(raster => raster.Width).Order());
    }

    [Fact]
    public void HitsFollowRotationAndMissWhatIsSquashedFlat()
    {
        var bar = Panel(0, 190, 400, 20);
        // Turned about its middle at (200, 200), the bar covers x from 190 to 210 and y from 0 to
        // 400.
        bar.Rotation = 90;
        Assert.Equal((bar, null), (HitTest.Top(new(200, 20)), HitTest.Top(new(20, 200))));

        // With no width left, even the point at its middle misses.
        bar.Scale = new(0, 1);
        Assert.Null(HitTest.Top(new(200, 200)));
    }

    [Fact]
    public void ABranchThatNothingHitsIsFoundAgainOnceAWidgetInItTakesThePointer()
    {
        var under = Panel(0, 0, 100, 100);
        // A Box takes no hits until it has an Image. The steps below change that in each way in
        // turn, by IsHitTarget, Enabled, a new component and Active, and after each one the search
        // must not rely on what it knew of the branch before.
        var branch = Box(0, 0, 100, 100);
        var label = Box(0, 0, 100, 100, Box(0, 0, 100, 100, branch)).Add<Image>();
        label.IsHitTarget = false;
        Assert.Equal(under, HitTest.Top(new(50, 50)));

        label.IsHitTarget = true;
        Assert.Equal(label.Node, HitTest.Top(new(50, 50)));

        label.Enabled = false;
        Assert.Equal(under, HitTest.Top(new(50, 50)));

        var late = Box(0, 0, 100, 100, branch);
        Assert.Equal(under, HitTest.Top(new(50, 50)));
        late.Add<Image>();
        Assert.Equal(late, HitTest.Top(new(50, 50)));

        late.Active = false;
        label.Enabled = true;
        Assert.Equal(label.Node, HitTest.Top(new(50, 50)));
    }

    [Fact]
    public void ARelayLetsPassWhatNobodyListensTo()
    {
        var inner = Panel(0, 0, 50, 50, Listen("a", Box(0, 0, 100, 100)));
        // The inner relay has a listener for Down alone, so that event stops here while the others
        // go on to a.
        inner.Add<PointerRelay>().Down.AddListener(_ => _heard.Add("inner down"));

        Click(20, 20);

        Assert.Equal(["a enter", "inner down", "a up", "a click"], _heard);
    }

    /// <summary>
    /// Listens for all nine kinds, so a press on the node goes no further up. Returns the node so
    /// that it can serve as the parent of another.
    /// </summary>
    private Node Listen(string name, Node node)
    {
        var relay = node.Add<PointerRelay>();
        Hear(relay.Entered, "enter");
        Hear(relay.Exited, "exit");
        Hear(relay.Down, "down");
        Hear(relay.Up, "up");
        Hear(relay.Clicked, "click");
        Hear(relay.DragBegan, "begin");
        Hear(relay.Dragged, "drag");
        Hear(relay.DragEnded, "end");
        Hear(relay.Dropped, "drop");
        return node;

        void Hear(WidgetEvent<PointerEvent> kind, string what) => kind.AddListener(_ => _heard.Add($"{name} {what}"));
    }
}
