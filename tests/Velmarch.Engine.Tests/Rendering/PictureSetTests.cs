/*
 * Follows a PictureSet as it holds its branch of nodes back from the window until the branch's
 * pictures are painted, shows it whole, and keeps the rasters until the branch goes. The
 * constructor builds a screen with a set and a green plate, and the tests add pictures to it. A
 * sprite with the Gate cannot finish painting until Gate.Set. The usual path is Frame to begin the
 * paintings, Painting.WaitForAll to end them, and Frame to show them. Shutting the gate again
 * before a later change proves that nothing had to be painted anew for it.
 */
using Quenbrook.Velmarch.Engine.Animation;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

/// <summary>A screen that shows in a window once its pictures are ready, whole, and never in part.</summary>
public sealed class PictureSetTests : WindowTest
{
    private readonly Node _screen;
    private readonly Node _plate;
    /// <summary>
    /// Sits on the screen's root, so the plate and whatever a test adds beneath the screen wait
    /// together.
    /// </summary>
    private readonly PictureSet _set;

    public PictureSetTests()
    {
        // Lies outside the screen and its set, and shows that the rest of the window goes on being
        // drawn while the screen is held.
        Panel(1000, 0, 100, 100, name: "Beneath").Get<Image>().Color = Blue;
        _screen = Box(0, 0, 900, 300, name: "Screen");
        _plate = Panel(0, 0, 100, 100, _screen, "Plate");
        (_plate.Get<Image>().Color, _plate.Get<Image>().IsHitTarget) = (Green, true);
        _set = _screen.Add<PictureSet>();
    }

    [Fact]
    public void AScreenIsHeldBackUnseenWhileItsPicturesPaintAndThenShowsWholeAtOnce()
    {
        var portrait = new Gated(Red, Gate);
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = portrait;

        // The plate is a plain colour with nothing to paint, yet it stays black with the portrait:
        // the set holds back the whole branch and not just the unpainted picture.
        Frame();
        Frame();
        AssertWindow((50, 50, Rgba.Black), (250, 50, Rgba.Black), (1050, 50, Blue));
        Assert.False(_set.IsReady);
        // Nothing drawn was left out, yet the frame is not whole: the screen was held back.
        Assert.Equal(
            (0, 1, false),
            (PictureStats.LastShown.LeftOut, PictureStats.LastShown.HeldBack, PictureStats.LastShown.IsWhole)
        );

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Red), (1050, 50, Blue));
        Assert.True(_set.IsReady);
        // The plate is a hit target, so finding it on top shows that the screen takes the pointer
        // again once it is seen.
        Assert.Same(_plate, HitTest.Top(new(50, 50)));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(portrait.Paintings);
    }

    [Fact]
    public void AHeldScreenTakesNoKeyNorButtonAskedNorTypedAndTakesThemOnceItShows()
    {
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = new Gated(Red, Gate);
        var backs = _screen.Add<BackCounter>();
        var field = Box(0, 200, 300, 50, _screen).Add<InputField>();
        Frame();
        // The field is focused while its screen is held. It keeps the focus through the wait but
        // takes neither the typed letter nor Escape.
        field.Focus();
        InputFeed.Type("a");
        InputFeed.Press(Key.Escape);
        InputFeed.Press(PointerButton.Right);
        Frame();
        InputFeed.Release(PointerButton.Right);
        Frame();
        Assert.True(_set.IsHeld);
        Assert.Equal((0, "", true), (backs.Count, field.Value, field.IsFocused));

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        // Escape is still down from the held frames. It must come up first, or the press below
        // would not be a new one to BackCounter, which looks for the key going down.
        InputFeed.Release(Key.Escape);
        InputFeed.Type("b");
        InputFeed.Press(Key.Escape);
        Frame();
        Assert.False(_set.IsHeld);
        // The one Escape after the screen shows counts as one way back and takes the focus from
        // the field. The "a" typed earlier is lost, not delivered late.
        Assert.Equal((1, "b", false), (backs.Count, field.Value, field.IsFocused));
        InputFeed.Press(PointerButton.Right);
        Frame();
        // The right button counts as it comes up, so the second way back is added by the release
        // and not by the press.
        InputFeed.Release(PointerButton.Right);
        Frame();
        Assert.Equal(2, backs.Count);
    }

    [Fact]
    public void AClickOnAHeldScreenReachesNeitherItsOwnButtonNorTheOneBeneathItAndItsOwnOnceItShows()
    {
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = new Gated(Red, Gate);
        var beneath = Panel(0, 0, 100, 100, name: "Under");
        // Puts the other button behind the screen at the same spot, where a click that passed
        // through the held screen would reach it.
        beneath.SiblingIndex = 0;
        var clicks = new List<string>();
        beneath.Add<Button>().Clicked.AddListener(() => clicks.Add("beneath"));
        _plate.Add<Button>().Clicked.AddListener(() => clicks.Add("screen"));
        Frame();

        ClickInTheWindow(50, 50);
        Assert.True(_set.IsHeld);
        Assert.Empty(clicks);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        ClickInTheWindow(50, 50);
        Assert.Equal(["screen"], clicks);
    }

    /// <summary>A press and a release, each in a frame that the window draws.</summary>
    private void ClickInTheWindow(float x, float y)
    {
        InputFeed.MovePointer(new(x, y));
        InputFeed.Press();
        Frame();
        InputFeed.Release();
        Frame();
    }

    [Fact]
    public void AScreenWhosePicturesAreReadyShowsInItsFirstFrameAndAFadingOneIsSeenThroughItsFade()
    {
        var portrait = new Gated(Red);
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = portrait;
        // At an alpha of 0 nothing of the screen can be seen, but its pictures must still be
        // painted, since the fade will bring them into view.
        _screen.Add<CanvasGroup>().Alpha = 0;
        // Keeps the painted pictures while the screen is switched off below, so that it shows in
        // the very frame in which it comes back.
        _set.KeepsWhileHidden = true;
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);

        _screen.Active = false;
        Frame();
        (_screen.Active, _screen.Get<CanvasGroup>().Alpha) = (true, 1);
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Red));
        Assert.Single(portrait.Paintings);
    }

    [Fact]
    public void AScreenHoldsItsPicturesWhileItLastsHoweverLongItIsCoveredAndLetsThemGoWhenItCloses()
    {
        var portrait = new Gated(Red);
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = portrait;
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Cover").Add(new Image { Color = Blue });

        // Twenty seconds under an opaque cover outlast the time for which an undrawn raster is
        // kept, so the set alone can be what keeps this one.
        FramesOf(20);
        Assert.Single(portrait.Pictures.Rasters);
        Assert.Single(portrait.Paintings);

        _screen.Active = false;
        FramesOf(20);
        Assert.Empty(portrait.Pictures.Rasters);
    }

    [Fact]
    public void APictureThatTwoScreensHoldStaysWhileEitherLastsAndGoesTheMomentTheLastLetsGo()
    {
        var portrait = new Gated(Red);
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = portrait;
        var other = Box(0, 400, 900, 300, name: "Other");
        // The alias shares the portrait's pictures, so both sets hold one raster and not a copy
        // each.
        Panel(200, 0, 100, 100, other, "Portrait").Get<Image>().Sprite = portrait.Named("alias");
        other.Add<PictureSet>();
        Frame();
        Painting.WaitForAll();
        Frame();
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Cover").Add(new Image { Color = Blue });
        Frame();
        Frame();
        Frame(); // the frames have let go of what they drew
        var raster = Assert.Single(portrait.Pictures.Rasters);
        Assert.Equal(2, raster.Holders); // the two sets
        var bytes = Raster.AllBytes;

        // No frame runs between switching a screen off and looking at the rasters: the set lets go
        // as its node is switched off, and the raster goes with its last holder.
        _screen.Active = false;
        Assert.Same(raster, Assert.Single(portrait.Pictures.Rasters));
        other.Active = false;
        Assert.Empty(portrait.Pictures.Rasters); // at once, not with a later frame
        // A raster of 100 by 100 pixels at four bytes each takes 40,000 bytes.
        Assert.Equal(bytes - 40_000, Raster.AllBytes);
    }

    [Fact]
    public void AScreenThatOpensUnderAnOpaqueOneIsReadiedAndShowsWholeOnceThatGoes()
    {
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Cover").Add(new Image { Color = Blue });
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = new Gated(Red, Gate);
        // The cover hides the screen, but this frame must still begin the portrait's painting for
        // it to be ready beneath.
        Frame();
        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);

        Gate.Reset(); // a painting begun only now would not be done in time
        over.Active = false;
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void AScreenHoldsWhatItCameToDrawAfterItShowedAsLongAsWhatItShowedFirst()
    {
        // The screen is ready and shown before the card is added, so the card was not among the
        // pictures that the set first waited for.
        Frame();
        Assert.True(_set.IsReady);
        var card = new Gated(Red);
        Panel(200, 0, 100, 100, _screen, "Card").Get<Image>().Sprite = card;
        Frame();
        Painting.WaitForAll();
        Frame();
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Cover").Add(new Image { Color = Blue });

        FramesOf(20);
        Assert.Single(card.Pictures.Rasters);
        // The card goes once its screen is switched off, as do the pictures that the screen had
        // from the start.
        _screen.Active = false;
        FramesOf(20);
        Assert.Empty(card.Pictures.Rasters);
    }

    [Fact]
    public void APictureReservedForLaterIsReadiedWithItsScreenHeldWhileItLastsAndDrawnWholeWhenItComes()
    {
        var card = new Gated(Red, Gate);
        // No node shows the card yet, but reserving it is enough to hold the screen back. It is
        // reserved at 150 and later drawn at 100 from the same raster, so it is painted once.
        _set.Reserve(card, new(150, 150));
        Frame();
        Frame();
        Assert.True(_set.IsHeld);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);
        var over = new Node("Over").Add(new Canvas { SortingOrder = 5 }).Node;
        Box(0, 0, Screen.Width, Screen.Height, over, "Cover").Add(new Image { Color = Blue });
        FramesOf(20);
        over.Active = false;

        Gate.Reset(); // a painting begun only now would not be done in time
        Panel(200, 0, 100, 100, _screen, "Card").Get<Image>().Sprite = card;
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(card.Paintings);
        _screen.Active = false;
        FramesOf(20);
        Assert.Empty(card.Pictures.Rasters);
    }

    [Fact]
    public void APictureForgottenIsWaitedForNoLongerAndTheRestReservedStayReserved()
    {
        // The gate for the forgotten picture stays shut throughout, so the set can become ready
        // only by no longer waiting for it.
        var (kept, forgotten, leftOut) = (new Gated(Red), new Gated(Blue, Gate), new Gated(Green));
        var late = Panel(200, 0, 100, 100, _screen, "Late");
        Frame();
        Painting.WaitForAll();
        Frame();
        late.Get<Image>().Sprite = leftOut; // which the window's frame reserves on its own
        Frame();
        _set.Reserve(kept, new(100));
        _set.Reserve(forgotten, new(100));
        // Switching the screen off and on makes the set wait afresh, now with all three pictures
        // reserved.
        _screen.Active = false;
        _screen.Active = true;

        _set.Forget([forgotten]);
        for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }

        Assert.True(_set.IsReady);
        // False sorts before true, so the sprite left out comes last, and the check does not rest
        // on the order in which the dictionary lists its keys.
        Assert.Equal([kept, leftOut], _set.Reserved.Keys.OrderBy(sprite => sprite == leftOut));
        Assert.Empty(forgotten.Paintings);
    }

    [Fact]
    public void APictureReservedWhileItsScreenShowsIsPaintedAheadOfItsFirstFrameAndHeldWhileTheScreenLasts()
    {
        Frame();
        Assert.True(_set.IsReady);
        var card = new Gated(Red, Gate);
        // Reserved after the screen has shown, so the set paints the card while the screen stays
        // in sight. Reserving it before the first showing would have held the screen back.
        _set.Reserve(card, new(100, 100));
        Frame();
        AssertWindow((50, 50, Green)); // the screen shows on meanwhile

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Gate.Reset(); // a painting begun only now would not be done in time
        // Twenty seconds pass with the card reserved and not drawn, and with the gate shut a
        // raster dropped in that time could not be painted again.
        FramesOf(20);
        Panel(200, 0, 100, 100, _screen, "Card").Get<Image>().Sprite = card;
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(card.Paintings);
        _screen.Active = false;
        FramesOf(20);
        Assert.Empty(card.Pictures.Rasters);
    }

    [Fact]
    public void AnEffectReservedReadiesEachPieceAtTheLargestThatItsClipDrawsItSoThatNoLaterFramePaintsIt()
    {
        ContentFolder.Add(
            "art/charges/dot.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><circle r="40" fill="#f00"/></svg>"""
        );
        // The piece grows from half its size to three times over the clip's eight frames, so the
        // first frame draws it smallest and the last one largest.
        ContentFolder.Add(
            "art/a.effects.yaml",
            "Pop: { frames: 8, pieces: [{ art: dot, life: [0, 8], size: [0.5, 3] }] }"
        );
        var frames = AssetStore.Load<SpriteClip>("Pop.asset").Frames;
        // Just the first frame is reserved. Its piece must still be painted large enough for the
        // last, which is drawn below from the same single raster.
        _set.Reserve(frames[0]!, frames[0]!.Size);
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);
        var piece = frames[0]!.Parts![0].Sprite;
        Assert.Single(piece.Pictures.Rasters);

        var shown = Panel(0, 0, frames[7]!.Size.X, frames[7]!.Size.Y, _screen, "Effect").Get<Image>();
        shown.Sprite = frames[7];
        Frame();
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(piece.Pictures.Rasters);
    }

    [Fact]
    public void ABranchBuiltApartReservesItsTextsPicturesAsLargeAsTheirSizeTagsAndThoseFoundOutsideTheAtlasToo()
    {
        ContentFolder.Add("art/Marks.atlas/0.svg", Svg("<rect width='50' height='100' fill='red'/>"));
        ContentFolder.Add("art/icons/coin.svg", Svg("<circle cx='50' cy='50' r='40' fill='red'/>"));
        var floater = new Node("Floater");
        var text = floater.Add(
            new Text
            {
                Value = "<sprite=0> <size=200%><sprite=0></size> <sprite=icons/coin>",
                Sprites = AssetStore.Load<SpriteAtlas>("Marks"),
                FontSize = 20,
            }
        );

        // The branch has no parent yet, so the scale at which it will be drawn, 3, is passed in.
        _set.ReserveBuilt(floater, new Vector2(3));

        // Each picture, 100 units square, stands 1.1 ems high in its line: 22 units at this size, grown twice by the tag.
        var (mark, coin) = (text.Sprites!["0"]!, AssetStore.Load<Sprite>("icons/coin"));
        // The mark stands in the text at 22 and, by its tag, at 44 units; three times the larger
        // is 132, and the larger one counts. The coin, at 22, comes to 66. The coin is not in the
        // atlas and is found by its path.
        Assert.Equal((132, 132, 66, 66), Rounded(_set.Reserved[mark], _set.Reserved[coin]));
        static (float, float, float, float) Rounded(Vector2 a, Vector2 b) =>
            (MathF.Round(a.X), MathF.Round(a.Y), MathF.Round(b.X), MathF.Round(b.Y));
    }

    // A line that a writer gives a picture: typed out letter by letter, faded in, shown later, or in an entry laid later,
    // written in the layout or in a string table.
    [Theory]
    [InlineData("typed")]
    [InlineData("faded")]
    [InlineData("hidden")]
    [InlineData("laid")]
    [InlineData("said")]
    public void APictureInATextIsReadiedWithItsScreenHoweverTheTextComesToShowIt(string comes)
    {
        ContentFolder.Add("art/talk/coin.svg", Svg("<rect width='100' height='100' fill='red'/>"));
        ContentFolder.Add("templates/talk/note.yaml", "size: [300, 200]\nlabel: <sprite=talk/coin>\nfont: 90");
        ContentFolder.Add("templates/talk/said.yaml", "size: [300, 200]\ntext: Talk,Coin\nfont: 90");
        ContentFolder.Add(
            "text/talk.yaml",
            "Talk: { Coin: { en: 'Paid <sprite=talk/coin>', zh: '付 <sprite=talk/coin>' } }"
        );
        var line = Box(200, 0, 300, 200, _screen, "Line");
        var text = line.Add(new Text { Value = "Go <sprite=talk/coin>", FontSize = 90 });
        // Each case puts the text out of sight in its own way before the first frame, and gives
        // back the step that brings it into sight. The last arm serves both templates, one with
        // the line in its layout and one that takes it from the string table.
        Action shows = comes switch
        {
            "typed" => Typed(text),
            "faded" => Faded(text),
            "hidden" => Hidden(line),
            _ => Laid(line, comes == "laid" ? "talk/note" : "talk/said"),
        };
        for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        Assert.True(_set.IsReady);

        shows();
        Frame();
        Assert.True(PictureStats.LastShown.IsWhole, $"The picture of a {comes} text was left out.");
        // Looked at besides IsWhole, since a text that did not draw its picture at all would also
        // leave nothing out.
        Assert.NotEmpty(AssetStore.Load<Sprite>("talk/coin").Pictures.Rasters);

        static Action Typed(Text text)
        {
            // Two letters show "Go" and stop short of the picture, which must be painted
            // nevertheless.
            text.VisibleCharacters = 2;
            return () => text.VisibleCharacters = int.MaxValue;
        }
        static Action Faded(Text text)
        {
            text.Alpha = 0;
            return () => text.Alpha = 1;
        }
        Action Hidden(Node line)
        {
            (_set.ReservesHidden, line.Active) = (true, false);
            return () => line.Active = true;
        }
        Action Laid(Node line, string template)
        {
            // The line itself is switched off and the set is not told to reserve hidden parts, so
            // the picture can be readied only through the template.
            line.Active = false;
            _set.ReserveLaid(template, _screen);
            return () => AssetStore.Load<Template>(template).Instantiate(_screen);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEntryLaidLaterFindsItsSlicedAndTiledPicturesPaintedAtTheSizeThatTheyAreDrawnFrom(bool builtApart)
    {
        ContentFolder.Add(
            "art/tip/ground.svg",
            Svg("<rect width='96' height='96' fill='red'/>", "data-border='20'", 96)
        );
        ContentFolder.Add("art/tip/tile.svg", Svg("<rect width='40' height='40' fill='green'/>", size: 40));
        ContentFolder.Add(
            "templates/tip/note.yaml",
            """
            size: [300, 200]
            /Ground: { fill: 0, image: tip/ground, Image: { PatternScale: 2 } }
            /Floor: { size: [200, 40], image: tip/tile, Image: { Mode: Tiled, PatternScale: 0.5 } }
            """
        );
        _screen.Scale = new(1.5f);
        Frame();
        Painting.WaitForAll();
        Frame();

        // Built apart, the entry exists without a parent and is reserved with the screen's scale
        // passed in. Otherwise only the template's name is reserved, and the entry is made after
        // the painting.
        var note = builtApart ? AssetStore.Load<Template>("tip/note").Instantiate() : null;
        if (note is null)
            _set.ReserveLaid("tip/note", _screen);
        else
            _set.ReserveBuilt(note, _screen.Scale);

        // Whatever the entry's size, the ground is painted at its own size by its border's scale, a tile at its own.
        var (ground, tile) = (AssetStore.Load<Sprite>("tip/ground"), AssetStore.Load<Sprite>("tip/tile"));
        // The screen is scaled by 1.5. The ground is 96 units with a pattern scale of 2, so 96 ×
        // 1.5 × 2 = 288. The tile is 40 with a pattern scale of 0.5, so 40 × 1.5 × 0.5 = 30. The
        // entry's own 300 by 200 has no part in either.
        Assert.Equal((new Vector2(288), new Vector2(30)), (_set.Reserved[ground], _set.Reserved[tile]));
        Frame();
        Painting.WaitForAll();
        if (note is null)
            AssetStore.Load<Template>("tip/note").Instantiate(_screen);
        else
            note.SetParent(_screen, keepWorld: false);
        Frame();
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void APictureDrawnFarLargerThanTheScreenIsReadiedWholeAndDrawnSmallerFromItAsItsMotionGoes()
    {
        var blade = new Gated(Red); // as a cut-in's weapon that swings in from far larger than the screen
        var swing = Panel(0, 0, 3000, 3000, _screen, "Blade");
        swing.Get<Image>().Sprite = blade;
        Frame();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);
        var raster = Assert.Single(blade.Pictures.Rasters);

        // The second value is a corner of the blade, and half the size is added to find its
        // centre: 600 wide from (300, 300) is centred on (600, 600). The blade goes from wider
        // than the 1920 of the screen to well within it.
        foreach (
            var (size, at) in ((int, Vector2)[])[(3000, new(-1500, -1500)), (2000, new(500, 0)), (600, new(300, 300))]
        )
        {
            (swing.Size, swing.AnchoredPosition) = (new Vector2(size), at + new Vector2(size / 2f));
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole, $"Drawn {size} wide, it was left out.");
        }
        AssertWindow((300, 300, Red));
        // The raster painted for 3000 still serves at 600. It is one whole picture and not tiles,
        // so no part of it can be missing as the blade moves into view.
        Assert.Equal([raster], blade.Pictures.Rasters);
        Assert.Empty(blade.Pictures.Tiles);
    }

    [Fact]
    public void ABranchReservedAsItShowsReservesItsButtonsLooksAndItsAnimatorsFramesAsWell()
    {
        var (hover, pressed) = (new Gated(Red), new Gated(Green));
        // Made without the screen as its parent, so the set learns of it through ReserveShown
        // alone.
        var skip = Panel(1200, 0, 200, 100, name: "Skip"); // as a button that comes with a part outside the set
        var button = skip.Add<Button>();
        (button.HoverSprite, button.PressedSprite) = (hover, pressed);
        var (rest, breath) = (new Gated(Blue), new Gated(Red));
        var figure = Panel(0, 0, 50, 50, skip, "Figure"); // as a mate's figure at rest in a detail laid out by turns
        figure.Get<Image>().Sprite = rest;
        figure.Add(new SpriteAnimator { Clips = [new("idle", [rest, breath])] });

        _set.ReserveShown(skip);

        // As large as the button swells under the pointer.
        Assert.Equal(new Vector2(210, 105), Vector2.Round(_set.Reserved[hover]));
        Assert.Equal(new Vector2(210, 105), Vector2.Round(_set.Reserved[pressed]));
        // The animator's second frame is drawn in the same image as the first, so it needs the
        // same size.
        Assert.Equal(_set.Reserved[rest], _set.Reserved[breath]);
    }

    [Fact]
    public void AScreenReservesWhatItsHiddenPartsShowAsLargeAsTheyComeButLeavesAPartWithASetOfItsOwnToReadyItself()
    {
        var arrow = Panel(200, 0, 100, 50, _screen, "Arrow");
        var aim = new Gated(Red);
        arrow.Get<Image>().Sprite = aim;
        (arrow.Active, arrow.Grows) = (false, 1.2f); // as code swells it once shown
        var popup = Panel(400, 0, 100, 100, _screen, "Popup");
        popup.Get<Image>().Sprite = new Gated(Blue);
        // The popup's own set readies it, so its blue picture must be missing from the outer set's
        // reserved ones.
        popup.Add<PictureSet>();
        popup.Active = false;
        var plate = Panel(600, 0, 100, 100, _screen, "Plate");
        plate.Add(new Button());
        var potion = new Gated(Green);
        Panel(0, 0, 50, 50, plate, "Icon").Get<Image>().Sprite = potion;
        plate.Active = false;
        var glow = Panel(800, 0, 100, 100, _screen, "Glow");
        var (dim, bright) = (new Gated(Red), new Gated(Blue));
        glow.Get<Image>().Sprite = dim;
        glow.Add(new SpriteAnimator { Clips = [new("shine", [dim, bright])] });
        glow.Active = false;
        var ribbon = Panel(0, 200, 100, 50, _screen, "Ribbon"); // springs in from nearly twice its size as it shows
        var banner = new Gated(Green);
        ribbon.Get<Image>().Sprite = banner;
        ribbon.Active = false; // as its layout lays it, never shown yet
        // The motion starts at 1.8 and settles at 1. The largest scale on the way counts, not the
        // one at rest.
        var springs = YamlValue.Parse("{ scale: { 0: 1.8, 0.35 out-back: 1 } }", "test.yaml").As<MotionClip>();
        ribbon.Add(new ClipAnimator { Clip = springs });

        _set.ReservesHidden = true;
        Frame();

        var readied = Assert.Single(_set.Reserved, reserved => reserved.Key == aim).Value;
        // The arrow is 100 by 50 and grows by 1.2, which gives 120 by 60, though its scale is
        // still 1 as it is reserved.
        Assert.Equal((120f, 60f), (MathF.Round(readied.X, 3), MathF.Round(readied.Y, 3)));
        var swollen = Assert.Single(_set.Reserved, reserved => reserved.Key == potion).Value; // as under the pointer
        // The icon has no growth of its own but lies in a button that swells by 1.05, so its 50
        // becomes 52.5.
        Assert.Equal((52.5f, 52.5f), (MathF.Round(swollen.X, 3), MathF.Round(swollen.Y, 3)));
        Assert.Contains(bright, _set.Reserved.Keys); // a frame that its animator comes to show
        var sprung = Assert.Single(_set.Reserved, reserved => reserved.Key == banner).Value;
        // 100 by 50 at the motion's first scale of 1.8.
        Assert.Equal((180f, 90f), (MathF.Round(sprung.X, 3), MathF.Round(sprung.Y, 3)));
        // The arrow's, the potion, the glow's two frames and the banner. The popup's picture would
        // be a sixth.
        Assert.Equal(5, _set.Reserved.Count);
    }

    [Fact]
    public void AScreenThatReservesItsHiddenPartsReadiesThemAsItFirstShowsLaidOutAndHoldsThem()
    {
        _set.ReservesHidden = true;
        var tip = Panel(200, 0, 100, 100, _screen, "Tip");
        var words = new Gated(Red, Gate);
        tip.Get<Image>().Sprite = words;
        tip.Active = false;
        Frame();
        Frame();
        // The tip is switched off and cannot be seen, yet with ReservesHidden its unpainted
        // picture holds the whole screen back.
        Assert.True(_set.IsHeld);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Gate.Reset(); // a painting begun only now would not be done in time
        // The tip stays hidden for twenty seconds behind a shut gate, so its raster must have been
        // held by the set the whole time to show at once below.
        FramesOf(20);
        tip.Active = true;
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Single(words.Paintings);
    }

    [Fact]
    public void APopUpFilledAnewEachTimeItOpensReadiesWhatItsHiddenPartsShowNowAndNotWhatTheyShowedBefore()
    {
        _set.ReservesHidden = true;
        var tip = Panel(200, 0, 100, 100, _screen, "Tip");
        tip.Active = false;
        var (first, second) = (new Gated(Red), new Gated(Green));
        tip.Get<Image>().Sprite = first;
        ShowWhole();

        // The picture is changed while the screen is off, so the set must look over its hidden
        // parts again as it opens. A list kept from the first opening would ready the red tip and
        // miss the green one.
        _screen.Active = false; // closed, and filled with another's tip as it opens again
        tip.Get<Image>().Sprite = second;
        _screen.Active = true;
        ShowWhole();

        Assert.DoesNotContain(first, _set.Reserved.Keys);
        Assert.Contains(second, _set.Reserved.Keys);
        // The old tip was painted for the first opening and not again for the second.
        Assert.Single(first.Paintings);
        tip.Active = true;
        Frame();
        AssertWindow((250, 50, Green));
        Assert.True(PictureStats.LastShown.IsWhole);

        // Lets the screen become ready with the tip still hidden. Five frames at most, so that a
        // set that stays unready fails the check instead of looping for ever.
        void ShowWhole()
        {
            Frame();
            Painting.WaitForAll();
            for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
                Frame();
            Assert.True(_set.IsReady);
        }
    }

    [Fact]
    public void APartShownWhenItsScreenWasFirstLookedAtAndHiddenBeforeItShowedIsReadiedAndHeldForWhenItComesBack()
    {
        _set.ReservesHidden = true;
        var arrow = Panel(200, 0, 100, 100, _screen, "Arrow");
        var words = new Gated(Red);
        arrow.Get<Image>().Sprite = words;
        // In this frame the arrow is a shown part. It turns into a hidden one before the set is
        // ready, and must not drop out between the two.
        Frame();
        arrow.Active = false; // as a talk's last line hides its arrow before the talk shows
        Painting.WaitForAll();
        for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
            Frame();
        Assert.True(_set.IsReady);

        FramesOf(20);
        arrow.Active = true;
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void APartHiddenWhileItsPaintingIsUnderWayHoldsItsScreenBackUntilPaintedAndShowsWhenItComesBack()
    {
        _set.ReservesHidden = true;
        var arrow = Panel(200, 0, 100, 100, _screen, "Arrow");
        arrow.Get<Image>().Sprite = new Gated(Red, Gate);
        Frame();
        arrow.Active = false; // as a talk's last line hides its arrow while the talk waits
        // Five seconds with the gate shut: hiding the arrow must not let the set count as ready
        // while the painting of its picture is unfinished.
        FramesOf(5);
        Assert.True(_set.IsHeld);

        Gate.Set();
        Painting.WaitForAll();
        for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
            Frame();
        Assert.True(_set.IsReady);
        arrow.Active = true; // as a service's talk shows it at once
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void ADialogueBoxReadiesThePanelThatComesUpWithItsFirstLine()
    {
        var panel = Panel(200, 0, 100, 100, _screen, "Subtitle");
        panel.Get<Image>().Sprite = new Gated(Red);
        panel.Active = false;
        // The set is not told to reserve hidden parts here. The dialogue box names the panel, and
        // that alone has the panel readied while it is switched off.
        _screen.Add(new Engine.Dialogue.DialogueUI { Panel = panel });
        for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        Assert.True(_set.IsReady);

        FramesOf(20);
        panel.Active = true; // as a line shows it
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void APartThatComesWithASetOfItsOwnWaitsForItsPicturesWhileItsScreenShowsOn()
    {
        var popup = Panel(200, 0, 100, 100, _screen, "Popup");
        var inner = popup.Add<PictureSet>();
        popup.Active = false;
        Frame();
        // The popup is switched off, so its set has nothing to show and the outer screen does not
        // wait for it.
        Assert.True(_set.IsReady);

        var portrait = new Gated(Red, Gate);
        popup.Get<Image>().Sprite = portrait;
        popup.Active = true;
        Frame();
        Frame();
        // The plate stays green while the popup's place is black: the inner set holds back its own
        // branch and leaves the outer screen in sight.
        AssertWindow((50, 50, Green), (250, 50, Rgba.Black));
        Assert.True(inner.IsHeld);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void APictureWhosePaintingFailsIsLoggedAndDrawnBlankSoThatItsScreenStillShows()
    {
        // The failure comes while the picture is painted ahead. A set that waited for a raster in
        // spite of it would hold the screen for ever.
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = new Broken();
        Frame();
        Painting.WaitForAll();
        Frame();
        Frame();

        Assert.True(_set.IsReady);
        // The place of the failed picture is left empty, so the black behind it shows.
        AssertWindow((50, 50, Green), (250, 50, Rgba.Black));
        var error = Assert.Single(TakeErrors());
        Assert.Contains("broken", error);
        Assert.Contains("the brush snapped", error);
    }

    [Fact]
    public void AMalformedPictureThatAHiddenTextNamesIsToldAndItsScreenShowsWithTheRestOfTheText()
    {
        // Malformed since it gives neither a view box nor a size. The error comes as the set
        // readies the hidden text, not as a painting fails.
        ContentFolder.Add("art/talk/torn.svg", "<svg xmlns='http://www.w3.org/2000/svg'><rect/></svg>");
        var line = Box(200, 0, 300, 200, _screen, "Line");
        line.Add(new Text { Value = "■ <sprite=talk/torn>", FontSize = 90 });
        (_set.ReservesHidden, line.Active) = (true, false);
        for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        Assert.True(_set.IsReady);

        line.Active = true;
        Frame();
        // Exactly one error over both the readying and the drawing, so the same file is not
        // reported again when the text shows.
        Assert.Contains("art/talk/torn.svg", Assert.Single(TakeErrors()));
        AssertWindow((50, 50, Green));
        Assert.True(line.Get<Text>().LacksGlyph); // shown without it
        using var pixels = Surface.PeekPixels();
        Assert.Contains(
            Enumerable.Range(200, 300),
            x => pixels.GetPixelColor(x, Screen.Height - 1 - 100) == SKColors.White // the square before it
        );
    }

    [Fact]
    public void AMalformedPictureInAHiddenTextsAtlasIsToldOnceAndItsScreenShowsWithTheRest()
    {
        ContentFolder.Add("art/Marks.atlas/0.svg", Svg("<rect width='50' height='100' fill='red'/>"));
        ContentFolder.Add("art/Marks.atlas/1.svg", "<svg xmlns='http://www.w3.org/2000/svg'><rect/></svg>");
        var line = Box(200, 0, 300, 200, _screen, "Line");
        // The text names the sound picture 0. The torn picture 1 belongs to the same atlas, so it
        // is reported though no text shows it.
        line.Add(
            new Text
            {
                Value = "<sprite=0>",
                FontSize = 90,
                Sprites = AssetStore.Load<SpriteAtlas>("Marks"),
            }
        );
        (_set.ReservesHidden, line.Active) = (true, false);
        for (var frame = 0; frame < 5 && !_set.IsReady; frame++)
        {
            Frame();
            Painting.WaitForAll();
        }
        Assert.True(_set.IsReady);

        line.Active = true;
        Frame();
        Assert.Contains("Marks.atlas/1.svg", Assert.Single(TakeErrors()));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void AScreenThatGrowsFromNothingIsReadiedAtItsLargestWaitsAtItsFirstPoseAndGrowsWithoutPaintingAgain()
    {
        var portrait = new Gated(Red);
        var grown = Panel(200, 0, 100, 100, _screen, "Portrait");
        grown.Get<Image>().Sprite = portrait;
        // The scale goes from 0 to 2. At its first pose the portrait has no size at all, so the
        // size to paint at must come from the motion's largest scale.
        grown.Add(
            new ClipAnimator { Clip = YamlValue.Parse("{ scale: { 0: 0, 0.5: 2 } }", "test.yaml").As<MotionClip>() }
        );
        Frame();
        Painting.WaitForAll();
        // The painting has ended, but the set finds that out in a frame, so it is still held here.
        Assert.True(_set.IsHeld);
        var first = grown.Scale;
        Frame();
        // The motion stands still at its first pose through the wait. Otherwise part of the growth
        // would be over before the screen was seen.
        Assert.Equal(first, grown.Scale);
        Assert.True(_set.IsReady);

        for (var frame = 0; frame < 40; frame++)
        {
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole);
        }
        Assert.Equal(new Vector2(2), grown.Scale);
        Assert.Single(portrait.Paintings);
        // One raster, painted at the full scale of 2, served all the smaller sizes on the way up.
        Assert.Equal(2, Assert.Single(portrait.Pictures.Rasters).Scale.X, 0.01f);
    }

    [Fact]
    public void AnEmptyGaugeAPartThatCodeSpringsFromNothingAndOneThatAFeedbackDoesAreReadiedWithTheirScreen()
    {
        var (gauge, ribbon, ring) = (new Gated(Red, Gate), new Gated(Blue, Gate), new Gated(Green, Gate));
        // Three pictures that cover no pixels at first: a gauge filled to 0, a ribbon scaled to
        // nothing whose Grows tells how large it comes, and a ring whose largest size stands in a
        // feedback step.
        var fill = Panel(0, 100, 100, 100, _screen, "Gauge").Get<Image>();
        (fill.Sprite, fill.Fill, fill.FillAmount) = (gauge, FillMethod.LeftToRight, 0);
        var opens = Panel(200, 0, 100, 100, _screen, "Ribbon");
        (opens.Get<Image>().Sprite, opens.Scale, opens.Grows) = (ribbon, Vector2.Zero, 1.1f);
        var burst = Box(400, 0, 100, 100, _screen, "Burst");
        var flash = Panel(0, 0, 100, 100, burst, "Ring");
        (flash.Get<Image>().Sprite, flash.Scale) = (ring, Vector2.Zero);
        var step = FeedbackStep.Read(YamlValue.Parse("{ Ring.scale: { 0: 0.3, 0.3: 2.5 } }", "test.yaml"));
        var player = burst.Add(new FeedbackPlayer { Steps = [step] });
        Frame();
        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);

        Gate.Reset(); // a painting begun only now would not be done in time
        fill.FillAmount = 0.5f;
        opens.Scale = new(1.1f);
        player.Play();
        for (var frame = 0; frame < 30; frame++)
        {
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole, $"frame {frame}");
        }
        Assert.Equal((1, 1, 1), (gauge.Paintings.Count, ribbon.Paintings.Count, ring.Paintings.Count));
        // The step reaches 2.5 and rasters are painted at powers of √2, so the next one up, about
        // 2.83, is used.
        Assert.InRange(Assert.Single(ring.Pictures.Rasters).Scale.X, 2.5f, 3);
    }

    [Fact]
    public void WhileTheWindowDrawsNothingAScreenThatWaitsIsNotHeldAndItsMotionsGoOn()
    {
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = new Gated(Red, Gate);
        _screen.Add(
            new ClipAnimator { Clip = YamlValue.Parse("{ move: { 0: 0, 1: [100, 0] } }", "test.yaml").As<MotionClip>() }
        );
        Frame();
        Frame();
        Assert.True(_set.IsHeld);
        var held = _screen.AnchoredPosition.X;

        // RunFrames moves the game on without drawing the window. The gate is still shut, so the
        // set is let go because nobody looks, not because its picture is ready.
        RunFrames();
        RunFrames();
        Assert.False(_set.IsHeld);
        // The motion stood still while the screen was held and goes on now.
        Assert.True(_screen.AnchoredPosition.X > held);
        Assert.Same(_plate, HitTest.Top(new(50, 50)));
    }

    [Fact]
    public void ANodeThatGrowsIsReadiedThatMuchLargerAndDrawnFromItAtRest()
    {
        var portrait = new Gated(Red);
        var card = Panel(200, 0, 100, 100, _screen, "Card");
        (card.Get<Image>().Sprite, card.Grows) = (portrait, 1.8f);
        Frame();
        Painting.WaitForAll();
        Frame();
        // Drawn at its full growth and then at rest, both times from the one raster. At rest a
        // smaller one would do, but it must not be painted.
        card.Scale = new(1.8f);
        Frame();
        card.Scale = Vector2.One;
        Frame();

        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
        // Between 1.8 and 2 lies one power of √2, which is 2 itself.
        Assert.InRange(Assert.Single(portrait.Pictures.Rasters).Scale.X, 1.8f, 2); // painted at a power of √2
    }

    [Fact]
    public void AButtonsOtherLooksAndItsSwellUnderThePointerAreReadiedWithItsScreen()
    {
        var (rest, hover) = (new Gated(Red), new Gated(Blue, Gate));
        var button = Panel(200, 0, 100, 100, _screen, "Button");
        button.Get<Image>().Sprite = rest;
        // The hover picture is in no image yet. The set finds it through the button and must wait
        // for it like the one that is shown.
        button.Add(new Button { HoverSprite = hover });
        Frame();
        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);

        Gate.Reset(); // a painting begun only now would not be done in time
        InputFeed.MovePointer(new(250, 50));
        // Twenty frames follow the button as it swells under the pointer, so a raster made for the
        // resting size alone would fail at one of them.
        for (var frame = 0; frame < 20; frame++)
        {
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole);
        }
        AssertWindow((250, 50, Blue));
        Assert.Equal((1, 1), (rest.Paintings.Count, hover.Paintings.Count));
    }

    [Fact]
    public void AButtonLaidAfterItsScreenShowedHasItsOtherLooksPaintedBeforeThePointerComes()
    {
        Frame();
        Assert.True(_set.IsReady);
        var (rest, hover, pressed) = (new Gated(Red), new Gated(Blue, Gate), new Gated(Green, Gate));
        var button = Panel(200, 0, 100, 100, _screen, "Button");
        button.Get<Image>().Sprite = rest;
        // The button comes after the set was ready, so its looks are picked up by a later frame
        // and not by the first wait.
        button.Add(new Button { HoverSprite = hover, PressedSprite = pressed });
        Frame();
        Gate.Set();
        Painting.WaitForAll();
        Frame();

        Gate.Reset(); // a painting begun only now would not be done in time
        // Held through twenty seconds without being drawn, so that the pointer may come as late as
        // it likes.
        FramesOf(20);
        InputFeed.MovePointer(new(250, 50));
        Frame();
        AssertWindow((250, 50, Blue));
        InputFeed.Press(PointerButton.Left);
        Frame();
        AssertWindow((250, 50, Green));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Equal((1, 1, 1), (rest.Paintings.Count, hover.Paintings.Count, pressed.Paintings.Count));
    }

    [Fact]
    public void EveryClipThatAnAnimatorMayPlayIsReadiedWithItsScreenOnAnImageAndInTheWorld()
    {
        new Node("MainCamera").Add<Camera>();
        var world = new Node("Stage").Add<PictureSet>();
        var (rest, strike, blow) = (new Gated(Red), new Gated(Blue, Gate), new Gated(Green, Gate));
        var (worldRest, worldStrike) = (new Gated(Red), new Gated(Blue, Gate));
        var figure = Panel(200, 0, 100, 100, _screen, "Figure");
        figure.Get<Image>().Sprite = rest;
        // The null among the clips must be passed over without shifting the others: the strike is
        // still number 2 when it is played. Its first two frames are the same sprite, which is
        // painted once.
        var onImage = figure.Add(
            new SpriteAnimator { Clips = [new("rest", [rest]), null, new("strike", [strike, strike, blow])] }
        );
        var walker = new Node("Walker", world.Node);
        walker.Add(new SpriteRenderer { Sprite = worldRest });
        // The walker's strike is not in its list of clips but is its fallback, which must be
        // readied too.
        var inWorld = walker.Add(
            new SpriteAnimator { Clips = [new("rest", [worldRest])], FallbackClip = new("strike", [worldStrike]) }
        );
        Frame();
        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady && world.IsReady);

        Gate.Reset(); // a painting begun only now would not be done in time
        onImage.Play(2, loop: false);
        inWorld.Play(inWorld.FallbackClip!);
        for (var frame = 0; frame < 6; frame++)
        {
            Frame();
            Assert.True(PictureStats.LastShown.IsWhole);
        }
        // The clip does not loop, so after six frames the figure has come to its last picture, the
        // green blow. The walker stands at the middle of the window in its fallback's blue.
        AssertWindow((250, 50, Green), (Screen.Width / 2, Screen.Height / 2, Blue));
        Assert.Equal((1, 1, 1), (strike.Paintings.Count, blow.Paintings.Count, worldStrike.Paintings.Count));
    }

    [Fact]
    public void ANodeThatAMotionSwitchesOnLaterIsReadiedWithItsScreenThoughHidden()
    {
        var (face, other) = (new Gated(Red, Gate), new Gated(Blue, Gate));
        var pulled = Panel(200, 0, 100, 100, _screen, "Pulled");
        (pulled.Get<Image>().Sprite, pulled.Active, pulled.ShowsLater) = (face, false, true);
        var hidden = Panel(400, 0, 100, 100, _screen, "Hidden");
        (hidden.Get<Image>().Sprite, hidden.Active) = (other, false);
        Frame();
        Assert.True(_set.IsHeld);
        Gate.Set();
        Painting.WaitForAll();
        Frame();
        Assert.True(_set.IsReady);
        // Readied is not shown: the node stays out of sight until it is switched on.
        AssertWindow((250, 50, Rgba.Black));

        Gate.Reset(); // a painting begun only now would not be done in time
        pulled.Active = true;
        Frame();
        AssertWindow((250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
        Assert.Empty(other.Paintings); // what nothing switches on is not painted
    }

    [Fact]
    public void AScreenThatWaitsForALoadShowsOnlyOnceWhatTheLoadBroughtIsPaintedToo()
    {
        var loading = new TaskCompletionSource();
        // No picture is unpainted at this point, so the load alone holds the screen back.
        _set.ShowsAfter(loading.Task);
        Frame();
        Frame();
        Assert.True(_set.IsHeld);

        var figure = new Gated(Red, Gate);
        Panel(200, 0, 100, 100, _screen, "Figure").Get<Image>().Sprite = figure;
        // The figure is added before the load is marked as done. The set then goes straight from
        // waiting for the load to waiting for the picture, with no frame between in which the
        // screen would show without it.
        loading.SetResult();
        Frame();
        Assert.True(_set.IsHeld);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        AssertWindow((50, 50, Green), (250, 50, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    /// <summary>
    /// Held until then, a screen whose load went wrong, or was dropped as its owner ended, would take every click over
    /// it for ever.
    /// </summary>
    [Theory]
    [InlineData("fails")]
    [InlineData("is cancelled")]
    [InlineData("is dropped")]
    public void AScreenWhoseLoadFailsIsCancelledOrIsDroppedShowsAndTakesClicks(string end)
    {
        var loading = new TaskCompletionSource();
        var owner = new Lifetime();
        _set.ShowsAfter(loading.Task, owner);
        var clicks = 0;
        _plate.Add<Button>().Clicked.AddListener(() => clicks++);
        Frame();
        Assert.True(_set.IsHeld);

        // The first two ends complete the task without success. In the third the task stays
        // unfinished for good, and the owner's end is what stops the wait.
        if (end == "fails")
            loading.SetException(new IOException("the disk is gone"));
        else if (end == "is cancelled")
            loading.SetCanceled();
        else
            owner.End();
        Frame();
        Frame();
        Assert.True(_set.IsReady);
        AssertWindow((50, 50, Green));

        InputFeed.MovePointer(new(50, 50));
        InputFeed.Press();
        Frame();
        InputFeed.Release();
        // A click that gets through shows that the screen is not merely drawn but also takes the
        // pointer again.
        Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ABranchOfTheWorldMadeWhileItsSceneShowsIsHeldBackUntilItsPicturesAreReady()
    {
        new Node("MainCamera").Add<Camera>();
        var stage = new Node("Stage");
        // The stage has shown before the backdrop comes, so the backdrop is a new part of a scene
        // already in sight and waits alone.
        Frame();
        var backdrop = new Node("Backdrop", stage);
        backdrop.Add(new SpriteRenderer { Sprite = new Gated(Red, Gate) });
        var set = backdrop.Add<PictureSet>();
        Frame();
        AssertWindow((Screen.Width / 2, Screen.Height / 2, Rgba.Black));
        Assert.True(set.IsHeld);

        Gate.Set();
        Painting.WaitForAll();
        Frame();
        AssertWindow((Screen.Width / 2, Screen.Height / 2, Red));
        Assert.True(PictureStats.LastShown.IsWhole);
    }

    [Fact]
    public void ACameraTurnedBackOnShowsOnceWhatItSeesIsPaintedAndTheViewBeforeStaysMeanwhile()
    {
        new Node("CampCamera").Add(new Camera { Layers = LayerMask.Of(3) });
        var main = new Node("MainCamera").Add(
            new Camera
            {
                Depth = 1,
                Layers = LayerMask.Of(0),
                Background = Blue,
            }
        );
        // The set sits on the camera's own node, so what it holds back is the whole view of that
        // camera.
        var set = main.Node.Add<PictureSet>();
        var stage = new Node("StoryCamera").Add(
            new Camera
            {
                Depth = 2,
                Layers = LayerMask.Of(5),
                Background = Green,
            }
        );
        // Its layer holds no node here, so once it is on, the stage shows as its plain green
        // background over the other cameras.
        stage.Enabled = false;
        new Node("Camp") { Layer = 3, Scale = new(10) }.Add(new SpriteRenderer { Sprite = new Gated(Rgba.White) });
        var map = new Node("Map") { Scale = new(10) }.Add(new SpriteRenderer { Sprite = new Gated(Red) });
        Frame();
        Painting.WaitForAll();
        Frame();
        var (x, y) = (Screen.Width / 2, Screen.Height / 2);
        AssertWindow((x, y, Red));

        // The camp shows where the map's camera is off; a story's stage covers both.
        foreach (var (toStage, shown) in ((bool, Rgba)[])[(false, Rgba.White), (true, Green)])
        {
            (main.Enabled, stage.Enabled) = (false, toStage);
            Frame();
            AssertWindow((x, y, shown));
            // A new sprite with no raster takes the place of the painted one, so the camera has
            // something to wait for as it comes back.
            map.Sprite = new Gated(Red, Gate); // as a map's tiles that went while it was out of sight
            // The first round leaves the gate open, so it must be shut again before the second. No
            // frame has run since the sprite was set, so its painting has not begun.
            Gate.Reset();
            (main.Enabled, stage.Enabled) = (true, false);
            Frame();
            Frame();
            // The view counts as one held back and not as a picture left out, as the camera does
            // not draw the map in part.
            Assert.Equal((0, 1), (PictureStats.LastShown.LeftOut, PictureStats.LastShown.HeldBack));
            Assert.True(set.IsHeld);
            // The view from before the switch stays in the window although its camera setup is
            // already gone.
            AssertWindow((x, y, shown));

            Gate.Set();
            Painting.WaitForAll();
            Frame();
            AssertWindow((x, y, Red));
            Assert.True(PictureStats.LastShown.IsWhole);
        }
    }

    [Fact]
    public void AnyOtherRendererDrawsAScreenThatWaitsAtOnce()
    {
        Panel(200, 0, 100, 100, _screen, "Portrait").Get<Image>().Sprite = new Gated(Red);
        RunFrames();
        Assert.Same(_plate, HitTest.Top(new(50, 50)));
        // Draws straight to the canvas with no window waiting for paintings. The sprite has no
        // gate, so it can be painted on the spot, and the screen comes out whole in one go.
        new Renderer().Draw(Surface.Canvas, Screen.Width, Screen.Height);
        AssertWindow((50, 50, Green), (250, 50, Red));
    }

    /// <summary>Longer than a raster that no frame draws is kept.</summary>
    private void FramesOf(int seconds)
    {
        // Counts in the game's own frames: 20 seconds are 20 × Clock.FramesPerSecond calls of
        // Frame, however long they take to run.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            Frame();
    }
}

/// <summary>Counts the ways back that it is told of, Escape or the right button, as a screen that closes on them.</summary>
internal sealed class BackCounter : Component
{
    public int Count { get; private set; }

    /// <summary>
    /// Adds one at most per update, even if both come at once. Escape counts as it goes down and
    /// the button as it comes up, so a key held over several frames is counted once.
    /// </summary>
    protected internal override void OnUpdate() =>
        Count += Keyboard.WentDown(Key.Escape) || Pointer.WentUp(PointerButton.Right) ? 1 : 0;
}

/// <summary>A picture whose painting fails with an error that no content fault explains.</summary>
internal sealed class Broken() : Sprite("broken", new(100, 100))
{
    /// <summary>
    /// Throws wherever the painting runs. The test finds both the sprite's name and this message in
    /// the one logged error.
    /// </summary>
    public override void Paint(SKCanvas canvas) => throw new InvalidOperationException("the brush snapped");
}
