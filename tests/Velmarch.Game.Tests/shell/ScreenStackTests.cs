/*
 * Pins down which screens show, and which one counts as the top, as screens are opened, covered
 * and closed through UIManager. The base class supplies the two scenes, the manager and the Open
 * and Back helpers, which run frames after the call so that the outcome has settled. Two tests
 * call the manager directly instead, because what happens before the next frame is the point
 * there.
 */
namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class ScreenStackTests : ShellTest
{
    /// <summary>A step opens a screen (+ stacked, = normal, ^ on top, _ beneath), or with "<" goes back.</summary>
    [Theory]
    [InlineData("+A +B", "B", "B")]
    [InlineData("+A +B <", "A", "A")]
    [InlineData("+A +B < <", "", "")]
    [InlineData("+A +B +A <", "B", "B")]
    [InlineData("+A +B =C <", "B", "B")]
    [InlineData("=A =B <", "", "")]
    [InlineData("+A ^Hud", "A Hud", "A")]
    [InlineData("^Hud +A +B", "B Hud", "B")]
    [InlineData("^Hud +A +B <", "A Hud", "A")]
    [InlineData("^Hud _Floor", "Floor Hud", "")]
    [InlineData("^Hud _Floor +A +B <", "Floor A Hud", "A")]
    public void The_stack_types_decide_what_shows_and_what_is_on_top(string steps, string showing, string top)
    {
        UIStackType[] types =
        [
            UIStackType.StackUI,
            UIStackType.NormalUI,
            UIStackType.PermanentTop,
            UIStackType.PermanentBottomUI,
        ];
        // The order of the types matches the signs in "+=^_", so "^Hud" splits into the name "Hud"
        // and index 2, PermanentTop.
        foreach (var step in steps.Split(' '))
        {
            if (step == "<")
                Back();
            else
                Open(step[1..], types["+=^_".IndexOf(step[0])]);
        }

        Assert.Equal((showing, top), (Showing, UI.GetTopUIName()));
    }

    [Fact]
    public void Callbacks_run_at_once_and_stored_arguments_return_with_the_screen()
    {
        UI.ShowUIWithUIStack("A", UIStackType.StackUI, () => Journal.Add("after"), () => Journal.Add("before"), [1]);
        RunFrames();
        Journal.Clear();

        // A is already open, so asking for it again must neither run a callback nor enter A's
        // hooks a second time.
        UI.ShowUI("A", UIStackType.NormalUI);
        Assert.Empty(Journal);
        UI.ShowUIWithUIStack("C", UIStackType.NormalUI);
        Assert.Equal("after", Journal.Take());

        // C writes nothing to the journal, so what follows is A's alone. No frame runs after
        // HideUI, so A has to be enabled again within that call, with the replaced argument 2 and
        // not the 1 it was opened with.
        RunFrames();
        UI.SetUIDatas("A", [2]);
        UI.HideUI();
        Assert.Equal("A disable, before, A events, A ready, A enable(2)", Journal.Take());
    }

    [Fact]
    public void A_removed_overlay_is_hidden_and_reused()
    {
        Open("Hud", UIStackType.PermanentTop);
        var hud = UI.GetUI("Hud");

        UI.RemovePermanentTopUI("Hud");
        Open("A");
        Assert.Equal("A", Showing);

        Open("Hud", UIStackType.PermanentTop);
        Assert.Equal(("A Hud", hud), (Showing, UI.GetUI("Hud")));
    }

    [Fact]
    public void A_screen_left_and_returned_to_within_one_frame_stays_visible()
    {
        Open("A");

        // No frame runs between the two calls, so A is covered and uncovered before a delayed hide
        // could act; the three frames afterwards would let such a hide show up.
        UI.ShowUIWithUIStack("C", UIStackType.StackUI);
        UI.HideUI();
        RunFrames(3);

        Assert.Equal("A", Showing);
    }
}
