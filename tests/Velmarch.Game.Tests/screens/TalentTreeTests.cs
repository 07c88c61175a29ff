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

    [Fact]
    public void A_talent_out_of_reach_says_why_and_a_reset_offers_the_selected_talent_again()
    {
        const string Hearth = "CurrencyPanel/treeBk/existence";
        Driver.EnterTitle();
        Driver.Click("TalentBtn").Until("CultivateUI");
        CommonService.systemData.f_MedalNum = 1;

        Driver.Click($"{Hearth}/2");
        Assert.Equal(("1", "Learn A Night's Rest first"), (Driver.TextOf("Unlock/Cost/Text"), Driver.TextOf("Reason")));
        Assert.False(Driver.Sees("Unlock/Button"));

        CommonService.systemData.f_MedalNum = 0;
        Driver.Click($"{Hearth}/1");
        Assert.Equal(PriceColour.TooDear, Driver.Get("Unlock/Cost/Text").Get<Text>().Color);
        CommonService.systemData.f_MedalNum = 1;
        Driver.Click($"{Hearth}/2");
        Assert.NotEqual(PriceColour.TooDear, Driver.Get("Unlock/Cost/Text").Get<Text>().Color);

        Driver.Click($"{Hearth}/1").Click("Unlock/Button");
        Assert.Equal("Learnt", Driver.TextOf("Reason"));

        Driver.Click("ReSetBtn");
        Assert.True(Driver.CanClick("Unlock/Button"));
        Assert.Equal("1", Driver.TextOf("MoneyLight/Text"));
    }
}
