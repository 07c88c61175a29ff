using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

/// <summary>What a mate's skill leaves in view as it explains its keywords beside its row, in the roster and in the
/// team editor: the mate whose skill it is, on the stage, as well as the detail and the screen's own parts.</summary>
public sealed class MateSkillTipsTests : WorldTest
{
    private static readonly string[] Skills = ["NormalSkill", "SpecialSkill", "UltimateSkill"];

    [Theory]
    [InlineData(MainLanguage.EN)]
    [InlineData(MainLanguage.CN)]
    public void In_the_roster_a_skills_keyword_tips_leave_the_mate_the_floor_and_the_detail_in_view(
        MainLanguage language
    )
    {
        InBand(language).OpenScreen(UIConst.UIName.RoleDisplayUI).Click("RolePanel/R2").Wait(2);
        var bram = Driver.Get("RoleDisplayUI/PortraitList").Get<PortraitCarousel>().Portraits[1].Figure;

        AssertEachSkillsTipsLeaveInView("RoleDisplayUI/DetailPanel", [bram, Driver.Get("RoleDisplayUI/Floor")]);
    }

    [Theory]
    [InlineData(MainLanguage.EN)]
    [InlineData(MainLanguage.CN)]
    public void In_the_team_editor_a_skills_keyword_tips_leave_the_mate_its_plate_and_the_detail_in_view(
        MainLanguage language
    )
    {
        InBand(language).OpenFormation().Click("FormationUI/pos2").Wait(1);

        AssertEachSkillsTipsLeaveInView(
            "FormationUI/DetailPanel",
            [Driver.Get("FormationUI/Panel/bkrole (1)"), Driver.Get("FormationUI/roledisplaylist/pos2/Somebody")]
        );
    }

    /// <summary>Bram, whose skills have one keyword and two, stands second.</summary>
    private Driver InBand(MainLanguage language) =>
        OnMap(arrange: () =>
        {
            CommonService.SetGameLanguage((int)language);
            Belongings.AddMates("Bram", "Sable", "Odile");
        });

    private void AssertEachSkillsTipsLeaveInView(string detail, IReadOnlyList<Node> kept)
    {
        var explained = 0;
        foreach (var skill in Skills)
        {
            Driver.Hover($"{detail}/SkillPanel/{skill}/Icon").Wait(0.3f);
            var well = Driver.Get($"{detail}/SkillPanel/{skill}").ScreenRect();
            var tips = NodeQuery
                .All($"{detail}/SkillDetail*")
                .Where(tip => tip.ActiveInHierarchy)
                .Select(tip => tip.ScreenRect())
                .ToList();
            explained += tips.Count;
            Assert.True(
                tips.Count == 0 || tips.Any(tip => TipTests.IsNear(tip, well, [])),
                $"{skill}'s tips stand by it"
            );
            foreach (var (number, tip) in tips.Index())
            {
                Assert.True(Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max), $"{skill}'s tip at {tip}");
                // By the row, or by another of its tips, in one column or row with them.
                var others = tips.Where((_, other) => other != number).ToList();
                Assert.True(TipTests.IsNear(tip, well, others), $"{skill}'s tip at {tip} is left by {well}");
                Assert.DoesNotContain(tips.Take(number), earlier => earlier.Overlaps(tip));
                Assert.False(
                    tip.Overlaps(Driver.Get(detail).ScreenRect()),
                    $"{skill}'s tip at {tip} covers the detail"
                );
                foreach (var part in kept)
                    Assert.False(tip.Overlaps(part.ScreenRect()), $"{skill}'s tip at {tip} covers {part.Path}");
            }
        }
        Assert.Equal(3, explained); // Taunt; Taunt and Riposte
    }
}
