using Quenbrook.Velmarch.Game.Tests.Screens;
using Quenbrook.Velmarch.Workbench.Bench;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

/// <summary>
/// A bot that goes round in circles on the story map: the turns of two tactics over a roster that still paints, which
/// made one, and the check that tells one where it circles.
/// </summary>
public sealed class CirclingTests : CampTest
{
    [Fact]
    public void In_a_window_the_roster_that_the_band_opens_waits_open_while_it_paints_and_the_band_relieves_a_spent_mate()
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
        var editor = Driver.Until("FormationUI/roledisplaylist").Get("FormationUI");
        Driver.Until(() => !PictureSet.HoldsBack(editor), "the team editor shows");

        // Corvin takes Bram's place, and the steps that a failure tells say so.
        Assert.True(band.TryAct(run));
        Assert.Equal((MatesStatus.GoToBattle, 2), (Mate("Corvin").f_MatesStatus, Mate("Corvin").f_Position));
        Assert.Equal(MatesStatus.InCamp, Mate("Bram").f_MatesStatus);
        Assert.Contains(
            "drag UICanvas/FormationUI/mates/left/head (3) to UICanvas/FormationUI/roledisplaylist/pos2",
            Driver.Failure("", pictured: false).Message
        );
    }

    [Theory]
    [InlineData(null, "The run goes round in circles: it has stayed on day 3 for 0.5 minutes of play, now on TaskUI.")]
    [InlineData(20f, null)]
    public void A_run_that_keeps_acting_on_one_day_is_stopped_there_and_one_whose_days_go_by_plays_on(
        float? dayEvery,
        string? told
    )
    {
        OnMap(date: 3);
        var run = new BotRun(Driver, SharedCampaign.Plan) { Tactics = [new Fidget(dayEvery)], LongestDay = 30 };

        var stall = Record.Exception(() => run.PlayUntil(() => run.Played > 90));

        if (told is null)
        {
            Assert.Null(stall);
            Assert.True(CommonService.BasicData.f_Date > 3);
        }
        else
        {
            Assert.True(Assert.IsType<DriveException>(stall).IsStall);
            Assert.StartsWith(told, stall.Message);
            Assert.InRange(run.Played, 30, 31);
        }
    }

    /// <summary>Acts in every turn, and moves the day on at each tick if it is given one.</summary>
    private sealed class Fidget(float? dayEvery) : ITactic
    {
        private float _ticked;

        public Urgency Urgency => Urgency.Map;

        public bool TryAct(BotRun run)
        {
            if (dayEvery is { } tick && run.Played - _ticked >= tick)
            {
                CommonService.BasicData.f_Date++;
                _ticked = run.Played;
            }
            return true;
        }
    }
}
