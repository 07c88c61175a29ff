/*
 * Lays a map twice as wide and as high as the screen, scrolls it or moves a camera over it, and
 * checks through PictureStats.LastShown.IsWhole that no tile was missing from a frame. Most tests
 * first run Frame and Painting.WaitForAll in turn, so that the tiles in view and near it are
 * painted, then move and draw without waiting. A tile that was not painted ahead, or was let go
 * too soon, would then be left out. Others check what the frames allocate and when the tiles'
 * memory is given back.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A map that a window scrolls over has the tiles beyond its edges painted before they come into view.</summary>
public sealed class NextTilesTests() : WindowTest
{
    [Fact]
    public void TheTilesJustBeyondTheCanvasArePaintedBesideAndAScrollByLessThanATileDrawsWhole()
    {
        var map = SvgSprite.Parse(
            "map",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 384 216' width='3840' height='2160'><rect width='384' height='216' fill='#4060a0'/></svg>",
            "map.svg"
        );
        // The screen is 1920 by 1080, so a box of 3840 by 2160 from (-960, -540) reaches 960 past
        // its left and right edges and 540 past its top and bottom. Tiles lie out of view on all
        // four sides.
        var panel = Box(-960, -540, 3840, 2160).Add<Image>().Node;
        panel.Get<Image>().Sprite = map;
        Frame();
        Painting.WaitForAll();
        Frame();
        Painting.WaitForAll();
        Frame();
        var tiles = Assert.Single(map.Pictures.Tiles).All;
        // At least 46 painted tiles, one more than nine by five, shows that some beyond the view
        // were painted. At most one fewer than all shows that the whole map was not.
        Assert.InRange(tiles.Count(tile => tile.Pictures.Rasters.Count > 0), 9 * 5 + 1, tiles.Count - 1); // in view, and near

        Frame();
        // The count covers this thread alone, so it measures the frames and not the painting
        // threads. The frame before it lets the last finished paintings be taken up first.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var home = panel.AnchoredPosition;
        // The panel goes home after each scroll, so the four directions start from the same place,
        // and nothing waits for a painting before the check.
        foreach (var scroll in (Vector2[])[new(-100, 0), new(100, 0), new(0, -100), new(0, 100)])
        {
            panel.AnchoredPosition = home + scroll;
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole, $"Scrolled by {scroll}, a tile was left out.");
            panel.AnchoredPosition = home;
            Frame();
        }
    }

    [Fact]
    public void AMapWhoseNextTilesAreStillPaintingAllocatesNothingInItsFrames()
    {
        var camera = new Node("MainCamera").Add<Camera>();
        var map = new Gated(Blue, Gate, size: new(3840, 2160)); // two screens by two, a unit to 400 pixels
        new Node("Map").Add(new SpriteRenderer { Sprite = map });
        Gate.Set();
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        var painted = map.Paintings.Count;

        // A scroll brings new tiles near, whose paintings are held, as on a busy core, while the frames go on.
        Gate.Reset();
        // A quarter of a unit is 100 pixels at 400 to the unit.
        camera.Node.WorldPosition = new(-0.25f, 0);
        Frame();
        Frame();
        // A painting is counted as it begins, before the gate holds it. Waiting for the count to
        // rise makes sure that one is under way while the two frames below are measured.
        Assert.True(SpinWait.SpinUntil(() => map.Paintings.Count > painted, TimeSpan.FromSeconds(10)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Both results are taken before the gate opens, so they tell of the frames drawn while the
        // paintings were still held.
        var whole = PictureStats.LastShown.IsWhole;
        Gate.Set();

        Assert.True(whole);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AScrollFasterThanHalfATileAFrameHasTheTilesThatItComesToBegunAheadInItsDirection()
    {
        var map = SvgSprite.Parse(
            "map",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 384 216' width='3840' height='2160'><rect width='384' height='216' fill='#4060a0'/></svg>",
            "map.svg"
        );
        var panel = Box(-960, -540, 3840, 2160).Add<Image>().Node;
        panel.Get<Image>().Sprite = map;
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }

        // Each step is as long as a frame: what began painting in one is done by the next, and no more.
        foreach (
            var (scroll, steps) in ((Vector2, int)[])
                [(new(-100, 0), 1), (new(-200, 0), 4), (new(0, 100), 1), (new(0, 200), 3)]
        )
        {
            // The panel is not taken home between scrolls. Its offset runs to -900 across, within
            // the 960 that lie beyond the edge, and then to 700 along the other axis. A step of
            // 100 opens each direction before the steps of 200.
            for (var step = 0; step < steps; step++)
            {
                panel.AnchoredPosition += scroll;
                Frame();
                Assert.True(PictureStats.LastShown.IsWhole, $"A step of {scroll} came to a tile unpainted.");
                Painting.WaitForAll();
            }
        }
    }

    [Fact]
    public void TheTilesThatAScrollLeftWithinAScreenStaySoThatAScrollBackDrawsWhole()
    {
        var map = SvgSprite.Parse(
            "map",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 384 216' width='3840' height='2160'><rect width='384' height='216' fill='#4060a0'/></svg>",
            "map.svg"
        );
        var panel = Box(-960, -540, 3840, 2160).Add<Image>().Node;
        panel.Get<Image>().Sprite = map;
        var home = panel.AnchoredPosition;
        // Thirteen positions, from 0 to 1200 across, are each drawn, painted and drawn again, so
        // the tiles passed on the way were in use at some step.
        for (var step = 0; step <= 12; step++)
        {
            panel.AnchoredPosition = home + new Vector2(100 * step, 0);
            Frame();
            Painting.WaitForAll();
            Frame();
        }

        panel.AnchoredPosition = home; // back across most of a screen at once
        // One frame with no wait before it: a tile let go during the scroll would be missing here.
        Frame();

        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void AViewThatAMoveIsAboutToTakeACameraToIsReadiedAheadSoThatTheCameraSentThereDrawsWhole()
    {
        var camera = new Node("MainCamera").Add<Camera>();
        var map = SvgSprite.Parse(
            "map",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 384 216' width='3840' height='2160'><rect width='384' height='216' fill='#4060a0'/></svg>",
            "map.svg"
        );
        new Node("Map").Add(new SpriteRenderer { Sprite = map });
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        Assert.True(PictureStats.LastShown.IsWhole);

        var far = new Vector2(3, 1.5f); // two screens across and more, by a corner
        // The foreseen view is disposed at the end of the test, so it is still held when the
        // camera arrives.
        using var view = camera.Foresee(far);
        Frame();
        Assert.False(view.IsReady);
        Painting.WaitForAll();
        Frame();
        Assert.True(view.IsReady);

        camera.Node.WorldPosition = far;
        Frame();

        Assert.True(PictureStats.LastShown.IsWhole);
        // The map's fill, #4060a0, at the middle of the window shows that the camera sees the map
        // there and not an empty background, which could count as whole too.
        AssertWindow((Screen.Width / 2, Screen.Height / 2, new Rgba(0x40 / 255f, 0x60 / 255f, 0xa0 / 255f)));
    }

    [Fact]
    public void AMoveIsReadiedOverAllThatItsViewSweepsSoThatATileSeenOnlyOnTheWayIsPaintedBeforeItBegins()
    {
        var camera = new Node("MainCamera").Add<Camera>();
        var map = new Gated(Blue, Gate, size: new(3840, 2160)); // two screens by two, a unit to 400 pixels
        new Node("Map").Add(new SpriteRenderer { Sprite = map });
        // The map is 9.6 by 5.4 units and the screen 4.8 by 2.7, so at either end the view covers
        // exactly one quarter of the map. Halfway, at (0, 0), it takes in parts of all four.
        var (from, to) = (new Vector2(2.4f, -1.35f), new Vector2(-2.4f, 1.35f)); // from the lower right to the upper left
        camera.Node.WorldPosition = from;
        Gate.Set();
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        using var view = camera.Foresee(to);
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.True(view.IsReady);

        // Every painting begun from now on is held, as on a busy core: what the way brings into view, as the map's upper
        // right quarter, which neither end sees, is painted before the move begins. A step is as long as a glide's frame.
        Gate.Reset();
        const int Steps = 30;
        for (var step = 1; step <= Steps; step++)
        {
            // A step moves the view by 0.16 units across and 0.09 up, or 64 by 36 pixels. The cast
            // keeps the division from being one of whole numbers, which would give 0 until the
            // last step.
            camera.Node.WorldPosition = Vector2.Lerp(from, to, (float)step / Steps);
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole, $"Step {step} of the move came to a tile unpainted.");
        }
    }

    [Fact]
    public void AMapCoveredByAnOpaqueScreenKeepsTheTilesInViewForTheFrameThatUncoversIt()
    {
        var map = SvgSprite.Parse(
            "map",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 384 216' width='3840' height='2160'><rect width='384' height='216' fill='#4060a0'/></svg>",
            "map.svg"
        );
        Box(-960, -540, 3840, 2160).Add<Image>().Sprite = map;
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Screen").Add(new Image { Color = Rgba.White });
        // Twenty frames under the cover give the map's tiles time to be let go, if being covered
        // were enough for that.
        for (var frame = 0; frame < 20; frame++)
            Frame();

        over.Active = false;
        Frame();

        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void AMapWhoseSceneIsUnloadedUnderAnOpaqueScreenLetsGoOfItsTiles()
    {
        // The map and its camera are made while the world is the active scene, so they go with it.
        // The persistent scene is made active again before the cover is built, so the cover
        // outlasts the unloading.
        var world = SceneTree.CreateScene("World");
        SceneTree.ActiveScene = world;
        new Node("MainCamera").Add<Camera>();
        var map = new Gated(Blue, size: new(3840, 2160));
        new Node("Map").Add(new SpriteRenderer { Sprite = map });
        SceneTree.ActiveScene = SceneTree.Persistent;
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Screen").Add(new Image { Color = Rgba.White });
        Frame();
        Frame();
        Assert.NotEqual(0, Raster.AllBytes); // kept for the frame that uncovers the map

        SceneTree.Unload(world);
        for (var frame = 0; frame < 3; frame++)
            Frame();

        // The cover is a plain colour and needs no raster, so the total over all rasters falls to
        // exactly 0 once the map's are gone.
        Assert.Equal(0, Raster.AllBytes);
    }
}
