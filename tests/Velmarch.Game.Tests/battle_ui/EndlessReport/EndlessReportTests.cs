using Quenbrook.Velmarch.Game.Battlefield.UI;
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

        var lines = SceneTree.FindAll<EndReportContent>().ToList();
        var losses = lines.Single(line => line.ContentText.Value == GameText.Get("Report_Losses_D"));
        Assert.Equal($"{lossesLine}", losses.ContextScore.Value);
        Assert.Equal(
            $"{lines.Sum(line => int.Parse(line.ContextScore.Value))}",
            Driver.Get("EndBattleReport/CountView/Sum/CountNum/Number").Get<Text>().Value
        );
    }
}
