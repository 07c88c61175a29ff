/*
 * Checks that a lint finding begins with the file and line of the row at fault. The theory writes
 * a small set of tables into the content folder, has Repo.Instance load it afresh and runs several
 * rules over it. The last two tests cover rows that have no line, because they were made in code
 * or loaded from a string, and these must be told by the row itself. Each set of tables holds a
 * BG_GameConfig row beside the rows under test.
 */
using Quenbrook.Velmarch.Workbench.Lint;

namespace Quenbrook.Velmarch.Game.Tests.Database;

/// <summary>A fault of a row is told at the line where the row is written.</summary>
public sealed class LintPlaceTests : GameTest
{
    /// <summary>
    /// The step names its effect by key, so the tables that use it must also define Hit in
    /// BG_Effect, as the first case does.
    /// </summary>
    private const string Strike =
        "f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_Effect: Hit, f_TargetType: EnemyAll }] }]";

    /// <summary>The rows of a file, the rules that judge them, and how each fault of a row that they tell begins.</summary>
    public static TheoryData<string, Type[], string[]> RowsAndPlaces =>
        new()
        {
            // Stories, the names that cards share, story steps and the camp's talks.
            {
                $$"""
                    BG_GameConfig: { Config: {} }
                    BG_Effect: { Hit: { f_effectType: Damage } }
                    BG_Skill:
                      Jab: { f_SkillName: { en: Jab, zh: 刺 }, {{Strike}} }
                      Poke: { f_SkillName: { en: Jab, zh: 戳 }, {{Strike}} }
                    BG_Story:
                      Lost: { f_Conversation: Nowhere }
                      Early: { f_TriggerPoint: InMap, f_TriggerDay: 1, f_StoryIndex: 1 }
                      Twin: { f_TriggerPoint: InMap, f_TriggerDay: 1, f_StoryIndex: 1 }
                    BG_StoryPerform:
                      - { f_GroupID: 1, f_Step: 1, f_DelayTime: 1 }
                      - { f_GroupID: 2, f_Step: 1, f_Type: Conversation, f_DelayTime: 1 }
                    BG_TalkList: { Chat: { f_Title: Nowhere } }
                    """,
                [typeof(CardRule), typeof(StoryRule), typeof(CampRule)],
                [
                    "tables/rows.yaml:4: BG_Skill Jab: BG_Skill Poke share its name 'Jab'",
                    "tables/rows.yaml:7: BG_Story Lost: There is no conversation 'Nowhere'",
                    "tables/rows.yaml:8: BG_Story Early: BG_Story Twin may be due with it",
                    "tables/rows.yaml:11: BG_StoryPerform, group 1, step 1: The action has no f_Type.",
                    "tables/rows.yaml:12: BG_StoryPerform, group 2, step 1: It names no conversation. Give it an f_Title.",
                    "tables/rows.yaml:13: BG_TalkList Chat: the camp plays 'Nowhere'.",
                ]
            },
            // Stores, ultimates, roles, days, and rows written in a list, without a key, told by place and table.
            {
                """
                    BG_GameConfig: { Config: {} }
                    BG_Skill: { Jab: {} }
                    BG_Quest: { Errand: {} }
                    BG_Store:
                      Peddler: { f_Discount: 2, f_AllSkill: [{ f_Difficulty: Easy, f_Skill: [Jab] }] }
                    BG_EndlessStatistics: { Kills: { f_LocText: Unwritten } }
                    BG_UltimateSkill:
                      First: { f_Rage: 0, f_PreQuest: [Errand] }
                    BG_Role: { Nameless: {} }
                    BG_BasicRole: { Looks: { f_RoleSprite: { Odd: {} } } }
                    BG_StageConfig: { Dawn: { f_Dates: 1, f_GameDifficulty: Easy } }
                    BG_EnemyGroup: { Foes: { f_QuestAwards: [{ f_AllCard: [Jab] }] } }
                    BG_Story:
                      Silent: {}
                    BG_TalkList:
                      - { f_Title: Nowhere }
                    """,
                [
                    typeof(SpoilsRule),
                    typeof(OfferRule),
                    typeof(FixedRowsRule),
                    typeof(CampaignRule),
                    typeof(StoryRule),
                    typeof(CampRule),
                ],
                [
                    "tables/rows.yaml:5: BG_Store Peddler: f_Discount is a factor",
                    "tables/rows.yaml:5: BG_Store Peddler: it would never sell 'Jab'",
                    "tables/rows.yaml:6: BG_EndlessStatistics Kills: add the text",
                    "tables/rows.yaml:8: BG_UltimateSkill First: a new player holds the first ultimate",
                    "tables/rows.yaml:8: BG_UltimateSkill First: it would be ready at once",
                    "tables/rows.yaml:9: BG_Role Nameless: it would be shown without a name",
                    "tables/rows.yaml:10: BG_BasicRole Looks: its first portrait set",
                    "tables/rows.yaml:11: BG_StageConfig Dawn: the last day belongs to no chapter",
                    "tables/rows.yaml:12: BG_EnemyGroup Foes: it would never offer 'Jab'",
                    "tables/rows.yaml:14: BG_Story Silent: It names no conversation. Give it an f_Conversation.",
                    "tables/rows.yaml:16: BG_TalkList: the camp plays 'Nowhere'. Write that conversation under dialogue/NPC.",
                ]
            },
            // Talents, the codex's roles, the quests' battlefields and the endless trails.
            {
                """
                    BG_GameConfig: { Config: {} }
                    BG_Talent: { Odd: { f_BelongedTree: Economy, f_TalentGrow: [{ f_Level: 1, f_CostMoney: 2 }] } }
                    BG_Role: { Faceless: { f_NpcGroups: [EnemyGroup] } }
                    BG_Quest: { Errand: { f_BattlefieldScene: Nowhere } }
                    BG_EndlessCamps: { Trail: {} }
                    """,
                [typeof(ProgressRule), typeof(BattleSceneRule), typeof(EndlessRule)],
                [
                    "tables/rows.yaml:2: BG_Talent Odd: give it a level 1 that costs 1",
                    "tables/rows.yaml:3: BG_Role Faceless: the codex lists it",
                    "tables/rows.yaml:4: BG_Quest Errand: add 'Nowhere'",
                    "tables/rows.yaml:5: BG_EndlessCamps Trail: put exactly one battle",
                ]
            },
        };

    [Theory]
    [MemberData(nameof(RowsAndPlaces))]
    public void Each_fault_of_a_row_is_told_at_the_row(string rows, Type[] rules, string[] places)
    {
        ContentFolder.Add("tables/rows.yaml", rows);
        // The new file counts only once the rows are loaded again, so the old ones are dropped
        // first. Loading from the folder, unlike loading from a string, is what gives a row its
        // file and line.
        Repo.Instance.Reset();
        Repo.Instance.EnsureLoaded();

        // Repeats are dropped within each rule's findings and not across rules, so two rules may
        // both speak of one row.
        var found = rules
            .SelectMany(rule => ToldOnce.Each(((ILintRule)Activator.CreateInstance(rule)!).Check()))
            .ToList();

        // Each place is a beginning: the line, the row and the first words of the fault. Order and
        // further findings are left open, so a rule may tell more about these bare rows without
        // breaking the case.
        Assert.All(
            places,
            place => Assert.Contains(found, finding => finding.StartsWith(place, StringComparison.Ordinal))
        );
    }

    /// <summary>A row that the content no longer writes, as one brought back under its old id, has no line.</summary>
    [Fact]
    public void A_reset_forgets_where_the_rows_were_written()
    {
        ContentFolder.Add("tables/cards.yaml", "BG_GameConfig: { Config: {} }\nBG_Skill: { Idle: {} }");
        Repo.Instance.Reset();
        Repo.Instance.EnsureLoaded();
        // The id is taken now, because the load below does away with this row.
        var id = Row<BG_Skill>("Idle").Id;
        // Shows that the card's place is known before the reload. Without this the last check
        // could pass though no place was ever recorded.
        Assert.StartsWith(
            "tables/cards.yaml:2: BG_Skill Idle: it does nothing.",
            Assert.Single(new CardRule().Check())
        );

        // The new content has no BG_Skill table, so neither the card nor its line should outlast
        // this call.
        Repo.Instance.LoadContent("BG_GameConfig: { Config: {} }");
        var back = BG_Skill.NewEntity(id);

        // The whole finding is compared, so a file and line in front of the row would fail it.
        Assert.Equal([$"{back}: it does nothing. Give it an f_EffectLevelGroup."], new CardRule().Check());
    }

    /// <summary>A step that the content's files do not hold is told by its id, as any other row, and its place.</summary>
    [Fact]
    public void A_step_that_no_file_holds_is_told_by_its_id_its_group_and_its_step()
    {
        // The content comes from a string, so the step has no file to be told at. It is number 2
        // though it is the only one, which shows that the finding gives f_Step and not the row's
        // position.
        Repo.Instance.LoadContent(
            "BG_GameConfig: { Config: {} }\nBG_StoryPerform: [{ f_GroupID: 1, f_Step: 2, f_DelayTime: 1 }]"
        );
        var step = Assert.Single(BG_StoryPerform.FindEntities());

        // Group and step follow the row's own text, since a step has no name to be known by.
        Assert.Equal([$"{step}, group 1, step 2: The action has no f_Type."], new StoryRule().Check());
    }
}
