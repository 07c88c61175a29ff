using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class TalentTreeTests : PlayedTest
{
    [Fact]
    public void Opened_from_the_roster_under_the_status_bar_the_tree_can_still_be_left_by_its_own_button()
    {
        Driver.StartOnMap().Click("StatusUI/RightSideBG/M4").Click("RoleDisplayUI/TalentBtn").Until("CultivateUI");
        Assert.True(Driver.Sees("CurrencyPanel/backgroundSmall") && Driver.Sees("StatusUI/Top"));

        Driver.Click("CultivateUI/BtnReturn").UntilGone("CultivateUI");
    }
}
