/*
 * Follows screens from showing to teardown through the journal, where the test screens write the
 * steps of their life. A opens and closes without animation, while B takes between 0.3 and 0.6
 * seconds to close. Setup happens in a later frame than the call, so tests run frames before they
 * read the journal. Poke tries both kinds of wiring, a screen's button and the event bus.
 */
using System.Runtime.CompilerServices;
using Quenbrook.Velmarch.Game.Tests.Shell.Theatre.UI;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class ScreenLifeTests : ShellTest
{
    /// <summary>
    /// Drops the entries that loading Stage left behind.
    /// </summary>
    public ScreenLifeTests() => Journal.Clear();

    [Fact]
    public void A_screen_is_set_up_once_a_frame_late_and_wired_anew_at_each_showing()
    {
        UI.ShowUIWithUIStack("A", UIStackType.StackUI, datas: [1]);
        Assert.Empty(Journal);
        RunFrames();
        Assert.Equal("A model, A events, A ready, A enable(1)", Journal.Take());

        Back();
        // Hiding unhooks the button but not the bus, so the click is lost and only A heard is
        // written.
        Poke("A");
        Assert.Equal("A disable, A heard", Journal.Take());

        Open("A", UIStackType.StackUI, 2);
        // The second showing hooks the button up again without another A model; single entries
        // show that no handler is doubled.
        Poke("A");
        Assert.Equal("A events, A ready, A enable(2), A clicked, A heard", Journal.Take());

        UI.RemoveUI(UI.GetUI("A"));
        Assert.Equal("A uninitialize, A teardown", Journal.Take());
    }

    [Fact]
    public void A_removed_screen_is_read_by_its_own_teardown_and_let_go_of_in_the_next_frame()
    {
        Open("A");
        Journal.Clear();
        var view = Removed("A");
        Assert.Equal("A uninitialize, A teardown", Journal.Take());

        RunFrames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A second pass takes what was still waiting for its finalizer in the first.
        GC.Collect();

        Assert.False(view.TryGetTarget(out _));
    }

    [Fact]
    public void An_animated_screen_opens_and_closes_in_its_own_time_even_while_the_game_is_paused()
    {
        Clock.TimeScale = 0;
        Open("B");
        Assert.Equal("B model, B events, B enable()", Journal.Take());
        RunSeconds(0.6f);
        Assert.Equal("B ready", Journal.Take());

        UI.RemoveUI(UI.GetUI("B"));
        RunSeconds(0.3f);
        // Partway through, B is still on screen but GetUI no longer finds it: the manager gives it
        // up at once, and teardown waits for the animation to end.
        Assert.Equal(("B", "", null), (Showing, Journal.Take(), UI.GetUI("B")));
        RunSeconds(0.3f);
        Assert.Equal(("", "B uninitialize, B teardown"), (Showing, Journal.Take()));
    }

    [Fact]
    public void A_screen_that_its_after_hide_callback_removes_is_not_left_waiting_for_its_animation()
    {
        UI.ShowUIWithUIStack("B", UIStackType.StackUI, afterHide: () => UI.RemoveUI(UI.GetUI("B")));
        RunFrames();

        Back();

        Assert.Null(UI.GetLastUI());
    }

    [Fact]
    public void A_screen_reopened_while_it_closes_does_not_hear_events_twice()
    {
        Open("B");
        // No time passes before the next call, so B is asked for again in the middle of its
        // closing.
        UI.RemoveUI(UI.GetUI("B"));
        UI.ShowDialog("B");
        RunFrames();
        Journal.Clear();

        Poke("B");

        Assert.Equal(("B", "B clicked, B heard"), (Showing, Journal.Take()));
    }

    [Theory]
    [InlineData("Nowhere", "load asset failed!!!   Nowhere.prefab")]
    [InlineData("Broken", "Broken.yaml:1")]
    [InlineData("A", "'UICanvas/A' has no node 'Go'")]
    public void A_screen_that_fails_says_why_and_nobody_waits_for_it(string name, string error)
    {
        ContentFolder.Add("screens/Broken.yaml", "NoSuchComponent:");
        // This A has Stop in place of the Go button that it needs, so it is found and then fails
        // in setup. Nowhere has no file at all, and Broken names an unknown component.
        ContentFolder.Add("screens/A.yaml", "/Stop:");
        Open(name);

        var hiding = UI.HideUI(UI.GetUI(name));
        RunFrames();

        Assert.Contains(error, Assert.Single(TakeErrors()));
        Assert.True(hiding.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_preloaded_screen_is_set_up_and_hidden()
    {
        var preloading = UI.PreLoadUI("A");
        RunFrames(3);

        Assert.True(preloading.IsCompletedSuccessfully);
        Assert.True(UI.IsUIHide("A"));
        Assert.False(UI.CheckHasUIOpened());
    }

    [Fact]
    public void A_full_screen_waits_for_the_current_one_to_close()
    {
        UI.ShowUI("B", UIType.UI_SCREEN, container: UIManager.TopUIMount);
        RunFrames();

        Assert.Null(UI.ShowUI("A", UIType.UI_SCREEN, container: UIManager.TopUIMount));
        // B is still closing at 0.3 seconds; until it is gone, A is only a name in pendingUI, with
        // no entity.
        RunSeconds(0.3f);
        Assert.Equal(("A", null), (UIManager.pendingUI, UI.GetUI("A")));

        RunSeconds(0.3f);
        Assert.Equal((null, UI.GetUI("A")), (UIManager.pendingUI, UIManager.CurrentScreen.Value));
        Assert.Null(UI.GetUI("B"));
    }

    /// <summary>Removes a screen, and gives its view without holding it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<PlainView> Removed(string screen)
    {
        // The strong references end with this method; inlined, they could linger in the test's
        // frame and keep the view alive.
        var entity = UI.GetUI(screen)!;
        var view = new WeakReference<PlainView>(entity.Get<PlainView>());
        UI.RemoveUI(entity);
        return view;
    }

    private static void Poke(string screen)
    {
        UIManager.TopUIMount.Get<Button>($"{screen}/Go").Clicked.Invoke();
        Bus.Publish<StoryContinue>();
    }
}
