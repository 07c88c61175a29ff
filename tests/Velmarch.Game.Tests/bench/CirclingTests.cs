using Quenbrook.Velmarch.Game.Tests.Screens;
using Quenbrook.Velmarch.Workbench.Bench;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

/// <summary>A bot that goes round in circles on the story map: two tactics taking turns over a roster that paints.</summary>
public sealed class CirclingTests : CampTest
{
    [Fact]
    public void In_a_window_the_roster_that_the_band_opens_waits_open_while_it_paints_until_the_band_reaches_its_editor()
    {
        _ = new WindowFrames(Driver);
        // Bram is nearly spent, and Corvin waits rested in the box.
        OnMap(arrange: () =>
        {
            Belongings.AddMates("Bram", "Sable", "Odile", "Corvin");
            Mate("Bram").f_CurHP = 1;
        });
        var run = new BotRun(Driver, SharedCampaign.Plan);
        var (band, deck) = (run.Tactic<BandTactic>(), run.Tactic<DeckTactic>());
        Assert.True(band.TryAct(run));
        var roster = Driver.Until(UIConst.UIName.RoleDisplayUI).Get(UIConst.UIName.RoleDisplayUI).Get<PictureSet>();
        Driver.Until(() => roster.IsReady, "the roster shows");
        var painting = new TaskCompletionSource();
        roster.ShowsAnew();
        roster.ShowsAfter(painting.Task);

        for (var turn = 0; turn < 3; turn++)
        {
            Assert.False(band.TryAct(run));
            Assert.False(deck.TryAct(run));
            Driver.Wait(0.2f);
        }
        Assert.True(Driver.Sees(UIConst.UIName.RoleDisplayUI));
        painting.SetResult();
        Driver.Until(() => roster.IsReady, "the roster shows again");

        Assert.True(band.TryAct(run));
        Driver.Until("FormationUI/roledisplaylist");
    }
}
