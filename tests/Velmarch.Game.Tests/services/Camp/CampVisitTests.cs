/*
 * Checks on which days visitors come to the camp. In a campaign the days follow from a visitor's
 * rule and are worked out up to a given day; in the endless mode they are rolled in blocks of ten
 * days, kept in f_CampVisitInfo. The rules use chances that leave nothing to luck, so the exact
 * days can be compared.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class CampVisitTests : GameTest
{
    private CampService Camp => Get<CampService>();

    /// <summary>
    /// A chance of 2 is certain, so with two days between visits day 2 leads to 5 and 8; a forced
    /// visit on day 3 moves the next to 6. A chance of -3 that grows by 2.5 a day reaches -0.5 on
    /// day 2 and 2 on day 3, then starts over. A barred day beats a forced one, and the boss's day
    /// ignores the first limit.
    /// </summary>
    [Theory]
    [InlineData("f_AppearPro: 2, f_FirstLimit: 2, f_IntervalDay: 2", "2 5 8")]
    [InlineData("f_AppearPro: 2, f_FirstLimit: 2, f_IntervalDay: 2, f_MastLai: [3]", "2 3 6")]
    [InlineData("f_AppearPro: -3, f_ProbabilityUp: 2.5", "3 6")]
    [InlineData("f_MastLai: [1, 4], f_CantLai: [4]", "1")]
    [InlineData("f_AppearByBoss: true, f_FirstLimit: 99", "7")]
    public void AVisitorKeepsToItsRule(string rule, string days)
    {
        StartRun();
        Content(
            $$"""
            BG_CampVisitConfig: [{ f_Who: Doctor, {{rule}} }]
            BG_StageConfig:
              Siege: { f_Dates: 7, f_GameDifficulty: Normal, f_IsBoss: true }
            """
        );

        Camp.GetVisitData(8);

        Assert.Equal(days, string.Join(' ', CommonService.Player.f_CampVisitInfo!.Select(visit => visit.f_Date)));
    }

    [Fact]
    public void AnEndlessBlockLeavesNobodyAwayForLongAndIsRolledOnce()
    {
        StartEndless();
        var block = CommonService.Player.f_CampVisitInfo;

        CommonService.BasicData.f_Date = 10;
        Camp.RemoveAllCampVisit();

        Assert.Equal(block, CommonService.Player.f_CampVisitInfo);
        // The three visitors are all there on days 1 and 10 and within each three days between.
        Assert.All(
            (int[][])
                [
                    [1],
                    [1, 2, 3],
                    [4, 5, 6],
                    [7, 8, 9],
                    [10],
                ],
            days => Assert.Equal(3, days.SelectMany(Camp.VisitorsOn).Distinct().Count())
        );
    }

    [Theory]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(20)]
    public void TheEndlessCampCatchesUpWithADateThatEventsHaveAdvanced(int date)
    {
        StartEndless();

        CommonService.BasicData.f_Date = date;
        Camp.SetEndlessNpc();

        // Days 11, 14 and 20 lie in the same block, so the whole of 11 to 20 is rolled even when
        // the date lands in its middle or at its end.
        Assert.Equal(Enumerable.Range(11, 10), CommonService.Player.f_CampVisitInfo!.Select(visit => visit.f_Date));
    }

    private void StartEndless()
    {
        Content("BG_CampVisitConfig: [{ f_Who: Doctor }, { f_Who: Trader }, { f_Who: Tutor }]");
        StartRun(GameModel.Endless);
        Camp.GetVisitData(0);
    }
}
