/*
 * Drives the controls with simulated pointer and keyboard input and with values set from code,
 * then checks what they notify of and how they look. Most tests collect notifications as words in
 * one list, so a single comparison covers their order, their number and the absence of others. The
 * rule that runs through the value controls is that only a real change is notified, whether it
 * comes from code or from the player.
 */
using R3;

namespace Quenbrook.Velmarch.Engine.Tests.Widgets;

public sealed class ControlTests : ScreenTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AButtonClicksOnlyWhileUsableEvenWithTimeStopped()
    {
        Clock.TimeScale = 0;
        var button = Panel(0, 0, 100, 100).Add<Button>();
        // This event is static and hears of every usable click, even when the button has no
        // listeners left.
        Control.Activated += _ => _heard.Add("sound");
        button.Clicked.AddListener(() => _heard.Add("listener"));
        var subscription = button.Clicked.Subscribe(_ => _heard.Add("observer"));
        Click(button.Node);
        subscription.Dispose();
        Click(button.Node);
        button.Clicked.RemoveAllListeners();
        Click(button.Node);
        // Switched off at the root, so the button is disabled through its ancestor and the fourth
        // click gives not even a sound. The clicks before it gave three words, then two, then one.
        Root.Add<CanvasGroup>().Interactable = false;
        Click(button.Node);

        Assert.Equal(["sound", "listener", "observer", "sound", "listener", "sound"], _heard);
    }

    [Fact]
    public void AButtonShowsItsStateWithoutTouchingItsNodeEvenWithTimeStopped()
    {
        Clock.TimeScale = 0;
        var button = Panel(100, 100, 100, 100).Add(new Button { DisabledSprite = LeftHalf() });
        MoveTo(150, 150);
        RunFrames(10);
        // With the pointer over it, the button is drawn white just past its right edge at x 200,
        // while the node's own scale stays one and its layout isn't disturbed.
        AssertPixels((201, 150, Rgba.White));
        Assert.Equal(Vector2.One, button.Node.Scale);

        button.Interactable = false;
        RunFrames(10);
        // The disabled sprite paints only its left half: x 120 is red and x 180 shows the black
        // behind, so the sprite has replaced the plain panel.
        AssertPixels((120, 150, Red), (180, 150, Rgba.Black));
    }

    [Fact]
    public void ALockedButtonLooksDisabledYetStillHearsItsClick()
    {
        // Locked changes the look only, unlike Interactable, so a listener can still explain why
        // the button does nothing.
        var button = Panel(100, 100, 100, 100).Add(new Button { DisabledSprite = LeftHalf(), Locked = true });
        button.Clicked.AddListener(() => _heard.Add("told why"));
        RunFrames(2);
        AssertPixels((120, 150, Red), (180, 150, Rgba.Black));

        Click(button.Node);

        Assert.Equal(["told why"], _heard);
    }

    /// <summary>
    /// The second assignment changes nothing and is silent. The click then turns b off only where
    /// the group allows all to be off; otherwise the last toggle stays on.
    /// </summary>
    [Theory]
    [InlineData(false, "a False, b True")]
    [InlineData(true, "a False, b True, b False")]
    public void TheOldToggleGoesOffBeforeTheNewGoesOn(bool allowAllOff, string expected)
    {
        var group = Root.Add(new ToggleGroup { AllowAllOff = allowAllOff });
        var a = Panel(0, 0, 50, 50).Add(new Toggle { IsOn = true, Group = group });
        var b = Panel(100, 0, 50, 50).Add(new Toggle { Group = group, Mark = Box(0, 0, 1, 1) });
        a.Changed.AddListener(on => _heard.Add($"a {on}"));
        b.Changed.AddListener(on => _heard.Add($"b {on}"));

        b.IsOn = true;
        b.IsOn = true;
        Click(b.Node);

        // The mark has to follow the toggle's final state, so it is active exactly when the click
        // couldn't turn b off.
        Assert.Equal((expected, !allowAllOff), (string.Join(", ", _heard), b.Mark!.Active));
    }

    [Fact]
    public void EveryControlSetFromCodeNotifiesOfARealChangeOnly()
    {
        var toggle = Box(0, 0, 1, 1).Add<Toggle>();
        var slider = Box(0, 0, 1, 1).Add(new Slider { MaxValue = 10 });
        var dropdown = Box(0, 0, 1, 1).Add(new Dropdown { Options = ["a", "b"] });
        var field = Box(0, 0, 1, 1).Add<InputField>();
        toggle.Changed.AddListener(on => _heard.Add($"toggle {on}"));
        slider.Changed.AddListener(value => _heard.Add($"slider {value}"));
        dropdown.Changed.AddListener(index => _heard.Add($"dropdown {index}"));
        field.Changed.AddListener(value => _heard.Add($"field {value}"));

        (toggle.IsOn, slider.Value, dropdown.Value, field.Value) = (false, 0, 0, "");
        // The line above set the values that the controls start with, and the second round here
        // repeats the first, so only the first round may notify.
        for (var i = 0; i < 2; i++)
            (toggle.IsOn, slider.Value, dropdown.Value, field.Value) = (true, 3, 1, "ab");

        Assert.Equal(["toggle True", "slider 3", "dropdown 1", "field ab"], _heard);
    }

    [Fact]
    public void ASliderFollowsThePointerAndNotifiesOnlyOfRealChanges()
    {
        var track = Panel(100, 0, 200, 20);
        var handle = Box(-10, 0, 20, 20, track);
        var slider = track.Add(
            new Slider
            {
                Value = 4,
                MaxValue = 10,
                WholeNumbers = true,
                Handle = handle,
            }
        );
        slider.Changed.AddListener(value => _heard.Add($"{value}"));

        // Rounds to 4, the value it already has, so nothing is heard.
        slider.Value = 4.2f;
        // The track runs from x 100 to 300, so 242 is 7.1 of 10 and rounds to 7.
        PressAt(242, 10);
        // Far off the track in both directions: the drag goes on after leaving it, and the value
        // stops at 10.
        MoveTo(900, 500);
        Release();
        // Limited to 10, which is the value already, so there is no third notification.
        slider.Value = 50;

        Assert.Equal(["7", "10"], _heard);
        Assert.Equal(300, handle.WorldPosition.X);
    }

    [Fact]
    public void AnInputFieldTakesTypingCompositionAndItsOwnListenersRewrites()
    {
        var node = Panel(0, 0, 300, 50);
        var field = node.Add(new InputField { Label = Box(0, 0, 300, 50, node).Add<Text>(), MaxLength = 4 });
        // The listener sets the field from within its own notification. The rewritten text has no
        // x, so the nested call changes nothing further and it ends there.
        field.Changed.AddListener(value => field.Value = value.Replace("x", "*"));
        field.EditEnded.AddListener(_heard.Add);
        Click(node);
        InputFeed.Type("a𠀀x");
        InputFeed.Press(Key.Left);
        // The caret stands before the star and the character to its left takes two UTF-16 units;
        // both must go, leaving "a*".
        InputFeed.Press(Key.Backspace);
        InputFeed.Compose("ni");
        RunFrames();
        // Text being composed shows in the label at the caret but isn't part of the value yet.
        Assert.Equal(("a*", "ani*"), (field.Value, field.Label!.Value));

        // Typed at the caret between a and the star. Two of the four places are taken, so the
        // third character is left out.
        InputFeed.Type("你好吗");
        Click(900, 900);

        Assert.Equal(["a你好*"], _heard);
        Assert.Null(Keyboard.Focus);
    }

    [Fact]
    public void ADropdownOpensAboveEverythingAndClosesOnAChoiceOrAClickElsewhere()
    {
        var node = Panel(0, 500, 200, 50);
        var list = Box(0, -200, 200, 200, node).Add<ColumnLayout>().Node;
        var item = Panel(0, 0, 200, 50, list).Add<Toggle>();
        var dropdown = node.Add(
            new Dropdown
            {
                Options = ["a", "b"],
                List = list,
                Item = item,
                Caption = node.Add<Text>(),
            }
        );
        dropdown.Changed.AddListener(index => _heard.Add($"{index}"));
        // Covers the area into which the list opens, so a click that fell through the list or past
        // it would add a word.
        Panel(0, 0, 1000, 490).Add<Button>().Clicked.AddListener(() => _heard.Add("beneath"));

        Click(node);
        // Lies outside the list but on the button beneath: the click closes the list and goes no
        // further.
        Click(900, 100);
        Assert.False(dropdown.IsOpen);
        Click(node);
        // The list's entries are named by their index, so this is the second option, "b".
        Click(list.Get("1"));

        Assert.Equal(("1", "b", false), (Assert.Single(_heard), dropdown.Caption!.Value, list.Active));
    }

    [Fact]
    public void AProgressBarHoldsALossBehindItsFillAndThenClosesIt()
    {
        var (fill, loss) = (Box(0, 0, 9, 9).Add(new Image { Fill = FillMethod.LeftToRight }), Box(0, 0, 0, 9));
        var bar = Root.Add(
            new ProgressBar
            {
                Fill = fill.Node,
                Trail = loss,
                Label = Root.Add<Text>(),
                TextMultiplier = 30,
                TextSuffix = "/30",
            }
        );

        bar.GlideTo(10 / 30f);
        RunFrames(5);
        // After five frames the fill and the label already show the new value, ten of thirty,
        // while the trail still reaches to the full bar's end.
        Assert.Equal(("10/30", 10 / 30f, 1), (bar.Label!.Value, fill.FillAmount, loss.AnchorMax.X));

        RunSeconds(1);
        Assert.False(loss.Active);
    }

    [Fact]
    public void ACopiedBarFillsItsImageWithoutAlsoStretchingIt()
    {
        var fill = Box(0, 0, 100, 9, Box(0, 0, 100, 9)).Add(new Image { Fill = FillMethod.LeftToRight }).Node;
        // The fill has an image with a fill method, so the bar sets FillAmount and leaves the
        // node's size alone. Doing both in the copy would show half of a half, a quarter of the
        // bar.
        var bar = fill.Parent!.Add(new ProgressBar { Fill = fill, Value = 0.5f });

        var copy = bar.Clone(Root).Fill!;

        Assert.Equal((100, 0.5f), (copy.Size.X, copy.Get<Image>().FillAmount));
    }

    [Fact]
    public void AProgressBarPreviewsALossAndAGainUntilItIsNextSet()
    {
        var (loss, gain) = (Box(0, 0, 0, 9), Box(0, 0, 0, 9));
        var bar = Root.Add(
            new ProgressBar
            {
                Value = 0.5f,
                PendingDecrease = loss,
                PendingIncrease = gain,
            }
        );

        bar.Preview(0.25f);
        // Beyond the range, so it is limited to 1. The loss previewed before stays, since a gain
        // and a loss have separate parts.
        bar.Preview(2);
        // The bar is 1920 wide: the loss begins at a quarter of it, 480, and the gain ends at its
        // right edge.
        Assert.Equal((true, 480, true, 1920), (loss.Active, loss.WorldRect.Left, gain.Active, gain.WorldRect.Right));

        // The value is the same as before, yet setting it must still clear both previews.
        bar.Value = 0.5f;
        Assert.False(loss.Active || gain.Active);
    }
}
