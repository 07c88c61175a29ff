/*
 * Plays the talent tree, CultivateUI, as it is opened from the roster during a run and from the
 * title without one. The tests set levels and medals straight in the saved data, then click
 * through to the tree and read its texts, colours and rectangles. Data changed before the tree
 * opens tests what opening does, while data changed under an open tree is followed by a click on a
 * talent, which fills the panel anew.
 */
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
    public void Each_level_that_the_warden_reaches_mid_campaign_is_a_medal_on_the_tree()
    {
        Driver.StartOnMap();
        var hero = CommonService.GetMainRoleLevel(CommonService.GetMainRole());
        // With no medals stored, the 4 shown at the end can only come from the level, so opening
        // the tree has to bring the medals up to date. Both values must be set before the click
        // that opens it.
        CommonService.systemData.f_MedalNum = 0;
        hero.f_RoleLevel = 4;

        Driver.Click("StatusUI/RightSideBG/M4").Click("RoleDisplayUI/TalentBtn").Until("CultivateUI");
        Assert.Equal("4", Driver.TextOf("MoneyLight/Text"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Without_a_run_the_title_counts_the_medals_of_the_warden_that_a_new_run_takes(int level)
    {
        Driver.EnterTitle();
        // Level 1 is a fresh account's, whose Warden may have no record of her level yet.
        if (level > 1)
            CommonService.GetMainRoleLevel(CommonService.systemData.f_MainRolePool![0]).f_RoleLevel = level;

        Driver.Click("TalentBtn").Until("CultivateUI");
        Assert.Equal($"{level}", Driver.TextOf("MoneyLight/Text"));
    }

    [Fact]
    public void A_talent_out_of_reach_says_why_and_a_reset_offers_the_selected_talent_again()
    {
        const string Hearth = "CurrencyPanel/treeBk/existence";
        Driver.EnterTitle();
        Driver.Click("TalentBtn").Until("CultivateUI");
        // One medal pays the price of 1, which leaves the unlearnt first talent as the only thing
        // in the way of the second.
        CommonService.systemData.f_MedalNum = 1;

        Driver.Click($"{Hearth}/2");
        Assert.Equal(("1", "Learn A Night's Rest first"), (Driver.TextOf("Unlock/Cost/Text"), Driver.TextOf("Reason")));
        Assert.False(Driver.Sees("Unlock/Button"));

        // Price and order are judged apart: the first talent is in reach but too dear with no
        // medals, and the second is affordable with one although it is still locked.
        CommonService.systemData.f_MedalNum = 0;
        Driver.Click($"{Hearth}/1");
        Assert.Equal(PriceColour.TooDear, Driver.Get("Unlock/Cost/Text").Get<Text>().Color);
        CommonService.systemData.f_MedalNum = 1;
        Driver.Click($"{Hearth}/2");
        Assert.NotEqual(PriceColour.TooDear, Driver.Get("Unlock/Cost/Text").Get<Text>().Color);

        Driver.Click($"{Hearth}/1").Click("Unlock/Button");
        Assert.Equal("Learnt", Driver.TextOf("Reason"));

        // No talent is clicked after the reset, so the panel itself must go from "Learnt" back to
        // its button, and the spent medal must return.
        Driver.Click("ReSetBtn");
        Assert.True(Driver.CanClick("Unlock/Button"));
        Assert.Equal("1", Driver.TextOf("MoneyLight/Text"));
    }

    [Fact]
    public void A_talents_panel_stands_by_it_clear_of_its_name_and_at_the_foot_of_a_tree_of_every_other_name()
    {
        Driver.EnterTitle();
        Driver.Click("TalentBtn").Until("CultivateUI");
        string[] trees = ["existence", "battle", "develop"];
        var nodes = trees
            .SelectMany(tree => Enumerable.Range(1, 8).Select(n => $"CurrencyPanel/treeBk/{tree}/{n}"))
            .ToList();
        // The rectangle of the letters alone, taken as centred in their box. The box's width on
        // screen over its own size gives the scale: a box of 200 drawn 100 wide halves a preferred
        // width of 120 to 60, leaving 20 free on either side. Letters never count as wider than
        // the box.
        static Rect Letters(Node node)
        {
            var (name, box) = (node.Get<Text>("Name"), node.Get("Name").ScreenRect());
            var width = Math.Min(box.Width, name.PreferredWidth * box.Width / name.Node.Size.X);
            return box with { X = box.Center.X - width / 2, Width = width };
        }

        foreach (var path in nodes)
        {
            // A click on the ground beside the trees closes the panel, which may cover the next talent.
            Driver.Click(new Vector2(40, 540)).Click(path);
            var (node, panel) = (Driver.Get(path), Driver.Get("CultivateUI/DetailInfo").ScreenRect());
            Assert.True(Screen.Area.Contains(panel.Min) && Screen.Area.Contains(panel.Max), path);
            Assert.False(panel.Overlaps(node.ScreenRect()) || panel.Overlaps(Letters(node)), path);
            Assert.True(TipTests.IsNear(panel, node.ScreenRect(), []), path);
            // The first talent of a tree stands at its foot, where the panel has room below its neighbours' names.
            if (path.EndsWith("/1"))
                Assert.DoesNotContain(
                    nodes.Where(other => other != path),
                    other => panel.Overlaps(Letters(Driver.Get(other)))
                );
        }
    }
}
