/*
 * Checks the report that closes an Endless run: its score lines, their total and the stage it
 * names. The first test loses a battle started directly by the driver; the second lets a bot play
 * into a real battle, then moves the date and ends it.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class EndlessReportTests : PlayedTest
{
    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 0)]
    public void TheTotalIsTheSumOfTheLinesAndABandThatFellEarnsNoBonus(bool bandFalls, int lossesLine)
    {
        Driver.StartBattle(new BattleSetup("Footpads") { Mode = GameModel.Endless, Mates = ["Bram"] });
        if (bandFalls)
            Get<RoleService>().GetPartners().ForEach(partner => partner.Hp = 0);
        Driver.LoseBattle();

        // Each line must show a plain whole number, or int.Parse fails. The total is summed from
        // the shown lines, so a new kind of line needs no change here.
        var lines = SceneTree.FindAll<EndReportContent>().ToList();
        var losses = lines.Single(line => line.ContentText.Value == GameText.Get("Report_Losses_D"));
        Assert.Equal($"{lossesLine}", losses.ContextScore.Value);
        Assert.Equal(
            $"{lines.Sum(line => int.Parse(line.ContextScore.Value))}",
            Driver.Get("EndBattleReport/CountView/Sum/CountNum/Number").Get<Text>().Value
        );
    }

    // Each chapter is nine nodes, one a day from day 1: the fourth boss is fought on day 36, and its victory passes a day.
    [Theory]
    [InlineData("Victory", 36, "Stage 4")]
    [InlineData("Defeated", 36, "Stage 4")]
    [InlineData("Defeated", 10, "Stage 2")]
    public void TheStageIsTheChapterOfTheLastBattleFought(string panel, int day, string stage)
    {
        var bot = new BotRun(Driver, new(GameModel.Endless));
        bot.PlayUntil(() => Driver.Sees(UIConst.UIName.BattleUI) && BattleShortcuts.IsPlayersTurn);
        // Set while the battle is under way, so that it counts as fought on this day. Day 10 is
        // the first of the second nine, hence Stage 2. After the victory on day 36 the date is 37,
        // which would already belong to a fifth chapter, yet the report must say Stage 4.
        CommonService.BasicData.f_Date = day;
        if (panel == "Victory")
        {
            CommonService.Player.f_EndlessChapter = 4;
            CommonService.Player.f_EndlessBattle!.ForEach(node => node.f_IsCompleted = 1);
            Driver.WinBattle();
            bot.PlayUntil(() => Driver.Sees(UIConst.UIName.EndBattleReportUI));
        }
        else
            Driver.LoseBattle();

        Assert.Equal(stage, Driver.TextOf($"{panel}/Layer/Text"));
    }
}
