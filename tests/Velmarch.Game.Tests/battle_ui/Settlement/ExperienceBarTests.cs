/*
 * Wins an endless-mode battle with the main role set to a given level, then reads the bar that the
 * spoils show for her: levels 1 and 19 must show a gain, level 20 none.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class ExperienceBarTests : PlayedTest
{
    [Theory]
    [InlineData(1, "+15")]
    [InlineData(19, "+15")]
    [InlineData(20, "+0")]
    public void The_wardens_bar_shows_only_the_experience_that_she_gains(int level, string shown)
    {
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Mode = GameModel.Endless,
                Prepare = _ => CommonService.GetMainRoleLevel(CommonService.GetMainRole()).f_RoleLevel = level,
            }
        );
        Driver.WinBattle().Wait(3);

        var bars = SceneTree.FindAll<MateLevelUP>().ToList();
        // The title is looked up under its text key, so the match doesn't depend on the language;
        // Single fails on two matches as on none.
        var warden = bars.Single(bar => bar.DetailTitle.Value == GameText.Get("xinduiyouyijiesuo"));
        Assert.Equal(shown, warden.AddText.Value);
        // Without a gain the two fills may coincide, so they are compared only when one is shown.
        Assert.True(shown == "+0" || warden.NewExp.FillAmount != warden.NowExp.FillAmount, $"{warden.NowText.Value}");
    }
}
