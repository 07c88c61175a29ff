/*
 * Checks in a driven battle that a click on the open field plays the BlankEffect sound and a click
 * on a button does not.
 */
using Quenbrook.Velmarch.Engine.Audio;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class BlankClickTests : PlayedTest
{
    private static readonly Vector2 OpenField = new(960, 600);

    private static bool Ticks => SceneTree.Get("BlankEffect").Get<AudioSource>().IsPlaying;

    [Fact]
    public void A_click_on_the_open_field_ticks_and_one_on_a_widget_does_not()
    {
        Driver.StartBattle(new BattleSetup("Footpads")).UntilHandIsReady();
        Driver.Click(OpenField).Frames(2);
        Assert.True(Ticks, HitTest.Top(OpenField)?.Path);

        // The first tick must end before the next click, or it would be taken for the button's.
        Driver.Until(() => !Ticks, "the tick ends").Click("DarwCardsBtn").Frames(2);
        Assert.False(Ticks);
    }
}
