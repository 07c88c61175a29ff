/*
 * Covers the scene with a blue sheet and a green emblem, and checks from the window's pixels and
 * from PicturesReady when the pictures beneath count as painted. The constructor puts the cover on
 * a canvas sorted at 9, above the panels that the tests add to the scene. A sprite given the Gate
 * stays unpainted until Gate.Set. Painting.WaitForAll then lets the paintings end, and one more
 * Frame comes before the tests look for the result.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A loading cover, beneath which a window's frames ready the pictures of the scene that it hides.</summary>
public sealed class LoadingCoverTests : WindowTest
{
    private readonly LoadingCover _cover;

    public LoadingCoverTests()
    {
        var layer = new Node("Loading").Add(new Canvas { SortingOrder = 9 }).Node;
        var cover = Box(0, 0, Screen.Width, Screen.Height, layer, "Cover");
        cover.Add(new Image { Color = Blue });
        _cover = cover.Add<LoadingCover>();
        Panel(0, 0, 100, 100, cover, "Emblem").Get<Image>().Color = Green;
    }

    [Fact]
    public void TheScenesPicturesArePaintedBeneathTheCoverWhichIsReadyOnceTheyAreAndTheSceneShowsWholeAtOnce()
    {
        var backdrop = new Gated(Red, Gate);
        Panel(200, 0, 100, 100).Get<Image>().Sprite = backdrop;

        // With the gate shut, the cover's blue at 250 shows that the unpainted backdrop neither
        // uncovers the scene nor counts as ready.
        Frame();
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Blue));
        Assert.False(_cover.PicturesReady);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(_cover.PicturesReady);

        _cover.Node.Active = false;
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(backdrop.Paintings);
    }

    [Fact]
    public void ACoverThatNoWindowLooksBeneathIsReady()
    {
        // The gate is not opened in this test, so readiness can come only from frames run without
        // a window, not from the painting.
        Panel(200, 0, 100, 100).Get<Image>().Sprite = new Gated(Red, Gate);
        Frame();
        Assert.False(_cover.PicturesReady);

        RunFrames(2);
        Assert.True(_cover.PicturesReady);
    }

    [Fact]
    public void ACoverWaitingForItsOwnPicturesLeavesTheSceneInSightAndIsNotReadyThenHoldsThemWhileLiftedAndComesBackAtOnce()
    {
        var emblem = new Gated(Green, Gate);
        _cover.Node.Get<Image>("Emblem").Sprite = emblem;
        var own = _cover.Node.Add(new PictureSet { KeepsWhileHidden = true });
        Panel(200, 0, 100, 100).Get<Image>().Color = Red;

        Frame();
        Frame();
        AssertWindow((250, 50, Red));
        Assert.False(_cover.PicturesReady);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Blue));
        // The raster is fetched so that its holders can be counted below: one while the cover is
        // lifted, which is the set's, and one after the set is destroyed, which is the frames'.
        var raster = SpritePictures.Ready(emblem, Vector2.One)!;

        _cover.Node.Active = false;
        Frame();
        Frame();
        Assert.Equal(1, raster.Holders); // its set's, once the frames no longer draw it
        _cover.Node.Active = true;
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Blue));
        Assert.True(own.IsReady);

        own.Node.Destroy();
        RunFrames();
        Assert.Equal(1, raster.Holders); // the frames', which draw it still
    }

    [Fact]
    public void ACoverHiddenBeforeItFirstShowsHasItsPicturesPaintedMeanwhileAndComesAtOnceOverAnEmptyScreen()
    {
        // Without a gate the painting can end while the cover is hidden, so the first frame that
        // shows the cover finds it done.
        var emblem = new Gated(Green);
        _cover.Node.Get<Image>("Emblem").Sprite = emblem;
        var own = _cover.Node.Add(new PictureSet { KeepsWhileHidden = true });
        _cover.Node.Active = false; // as the game readies its cover at start, for the first change of scene
        Frame();
        Assert.False(own.IsHeld); // hidden, it holds nothing back while it paints
        Painting.WaitForAll();
        Frame();

        _cover.Node.Active = true; // the screen that it covers is gone already
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Blue));
        Assert.Single(emblem.Paintings);
    }
}
