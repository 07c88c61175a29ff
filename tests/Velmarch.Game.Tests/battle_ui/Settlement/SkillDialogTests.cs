/*
 * Brings a mate to the edge of a level, wins the battle and opens the dialog that compares the
 * skill before and after. One test measures the laid-out dialog in two languages, and the other
 * watches the frames drawn in a window while it opens. Both need the prepared experience, since
 * the button they click belongs to a mate that has grown.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>The dialog that shows a mate's skill before and after it grew.</summary>
public sealed class SkillDialogTests : PlayedTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Its_wells_stand_as_high_as_the_longer_description_and_the_dialog_holds_them(string language)
    {
        Localizer.Locale = Locale.Find(language)!;
        Driver.StartBattle(
            new BattleSetup("Garrick")
            {
                Mates = ["Odile"],
                Prepare = player =>
                {
                    // One point short of the table's entry for the mate's present level, so the
                    // smallest gain from the win reaches it.
                    var mate = player.FightingMates[0];
                    mate.f_CurExp = CommonService.GameConfig.f_MateLevelUpExp![mate.f_Level] - 1;
                },
            }
        );
        Driver.WinBattle().Wait(2);
        Driver.Click(NodeQuery.All("DetailNode/LookButton").Last()).Wait(0.5f);

        // Wells on inactive nodes are left out, as only the two on show are compared.
        var wells = SceneTree.FindAll<SetSkillDetail>().Where(well => well.Node.ActiveInHierarchy).ToList();
        Assert.Equal(2, wells.Count);
        Assert.All(wells, well => Assert.False(well.Desc.Overflows, well.Desc.Value));
        // The well with the least room to spare holds the longer description. Its spare room must
        // lie within 0 to 1, so wells that are merely tall enough fail too.
        Assert.InRange(wells.Min(well => well.Unfilled), 0, 1);
        Assert.Equal(wells[0].Node.Size, wells[1].Node.Size);

        var dialog = Driver.Get("SkillDetail/BG").ScreenRect();
        var close = Driver.Get("SkillDetail/BG/Close").ScreenRect();
        foreach (var well in wells.Select(well => well.Node.ScreenRect()))
        {
            // The rectangles are upright, so two opposite corners inside the dialog put the whole
            // well inside.
            Assert.True(dialog.Contains(well.Min) && dialog.Contains(well.Max), $"{well} stands out of {dialog}.");
            // Heights grow upwards here: a top edge below the well's bottom edge has the smaller
            // value.
            Assert.True(close.Top < well.Bottom, $"Close at {close} reaches the well at {well}.");
        }
    }

    [Fact]
    public void In_a_window_it_opens_with_both_skills_pictures()
    {
        var window = new WindowFrames(Driver);
        Driver.StartBattle(
            new BattleSetup("Garrick")
            {
                Mates = ["Odile"],
                Prepare = player =>
                {
                    var mate = player.FightingMates[0];
                    mate.f_CurExp = CommonService.GameConfig.f_MateLevelUpExp![mate.f_Level] - 1;
                },
            }
        );
        Driver.WinBattle().Wait(2);
        window.Amiss.Clear(); // of the battle and the spoils opening
        Driver.Click(NodeQuery.All("DetailNode/LookButton").Last()).Wait(0.5f);
        Assert.True(Driver.Sees("SkillDetail/BG/NewLevel"));
        // Only what was recorded since the clearing counts, which is the opening of the dialog.
        Assert.Empty(window.Amiss);
    }
}
