/*
 * Hands PlayToAWin two runs whose Outcome is already set, so that the test covers how an ended
 * campaign is judged, not the playing of it.
 */
using Quenbrook.Velmarch.Workbench.Bench;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

public sealed class CampaignWinTests
{
    [Fact]
    public void A_campaign_that_ends_without_a_win_fails_the_bench_with_its_outcome_and_a_won_one_passes()
    {
        using var game = new HeadlessGame();
        var lost = new BotRun(game.Driver, SharedCampaign.Plan) { Outcome = Outcome.Lost, Summary = "gave up" };
        var won = new BotRun(game.Driver, SharedCampaign.Plan) { Outcome = Outcome.Won };

        var fault = Assert.Throws<BenchException>(() => SharedCampaign.PlayToAWin(lost));
        // Nothing is returned to check: a won run passes by not throwing.
        SharedCampaign.PlayToAWin(won);

        Assert.Contains("ended Lost, not in a win", fault.Message);
        Assert.Contains("gave up", fault.Message);
    }
}
