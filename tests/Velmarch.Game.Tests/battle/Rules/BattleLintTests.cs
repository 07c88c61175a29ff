/*
 * Feeds the lint rules content rows with known faults and checks the wording, the place and the
 * number of their findings. Rows come either straight from a fixture through Content or from files
 * put in ContentFolder, which allows tests of line numbers and unreadable assets. Each test then
 * runs Check on the rules and passes the findings through ToldOnce.Each. Most assertions look for
 * fragments of a message, so rewording a finding in a rule can break them.
 */
using Quenbrook.Velmarch.Workbench.Lint;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

public sealed class BattleLintTests : GameTest
{
    /// <summary>
    /// Gives a skill an effect and a target, so that a row built on it shows the fault under test
    /// and not that of a card that does nothing. It must stay a constant because the attribute
    /// arguments below are built from it.
    /// </summary>
    private const string Strike =
        "f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_Effect: Hit, f_TargetType: EnemyAll }] }]";

    /// <summary>
    /// The arguments are the table, the fields of its one broken row, and a fragment of the
    /// expected finding. The fragment often names the cure as well, so a rule has to say what to do
    /// and not only what is wrong.
    /// </summary>
    [Theory]
    [InlineData("BG_Skill", "", "does nothing")]
    [InlineData("BG_Skill", $"{Strike}, f_costs: 10", "cost cannot be shown")]
    [InlineData(
        "BG_Skill",
        $"{Strike}, f_SkillBattleDesc: {{ en: Gain @shield, zh: 获得@shield }}",
        "@shield that is not filled in"
    )]
    [InlineData("BG_Skill", $"{Strike}, f_SkillDesc: {{ en: Hit once., zh: 造成7点伤害。 }}", "says 7")]
    [InlineData("BG_Skill", $"{Strike}, f_TreeName: Nowhere.asset", "no tree 'Nowhere.asset'")]
    [InlineData("BG_Skill", $"{Strike}, f_SkillIcon: cards/Nothing", "'cards/Nothing', which the pack lacks")]
    [InlineData(
        "BG_Skill",
        "f_SkillTargetType: Self, f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_TargetType: EnemySingle }] }]",
        "is not aimed"
    )]
    [InlineData(
        "BG_Skill",
        "f_EffectLevelGroup: [{ f_SkillAnimation2: Brief, f_SkillEffectGroup: [{ f_Effect: Hit }] }]",
        "0 hit rows for 1"
    )]
    [InlineData("BG_Buff", "", "can hold no layers")]
    [InlineData("BG_Buff", "f_AllEffects: Ticking", "Give it an f_BuffAnimation")]
    [InlineData("BG_HolyRelic", "f_TreeName: Bare", "the tree's name and '.asset'")]
    [InlineData("BG_Role", "f_NpcType: Trash, f_RoleGrow: [{ f_HP: 1 }]", "three f_RoleGrow rows")]
    [InlineData("BG_Role", "f_NpcType: Boss, f_RoleGrow: [{ f_ActionGroups2: [{}] }]", "nothing to do")]
    [InlineData("BG_Role", "f_NpcType: Mate", "one f_SkillUp row for each level")]
    [InlineData("BG_Role", "f_NpcType: Mate, f_HitInfo: Jab, f_BasicRole: Blank", "no clip for IdleRes")]
    [InlineData("BG_Animation", "f_HitInfo: [{ f_Hits: [1], f_HitAudio: Hush.wav }]", "no sound 'Hush.wav'")]
    public void A_broken_row_is_named_with_its_cure(string table, string fields, string fault)
    {
        // These rows are what the broken ones refer to, such as Hit, Ticking, Brief, Jab and
        // Blank. They load first so that a reference resolves and the finding comes from the row's
        // own fault. Brief, for instance, has no hit rows, which gives "0 hit rows for 1" when a
        // card with one effect uses it.
        Content(
            """
            BG_Effect: { Hit: { f_effectType: Damage } }
            BG_EffectGroup: { Ticking: { f_RoundEnd: Hit } }
            BG_SkillToAnimation: { Brief: { f_AnimationType: { Sing: 7 } } }
            BG_RoleAttackAni: { Jab: {} }
            BG_BasicRole: { Blank: {} }
            BG_CardShoeConfig: { Shield: { f_GameConfig: Config, f_EffectType: Shield, f_Placeholder: "@shield" } }
            """
        );
        Content($"{table}: {{ Broken: {{ {fields} }} }}");
        ILintRule[] rules = [new CardRule(), new FighterRule(), new BuffAndRelicRule(), new RowAssetRule()];

        // Other findings may appear beside the expected one, since all four rules run over the
        // whole content; a match needs the row's name and the fragment in the same finding.
        Assert.Contains(
            rules.SelectMany(rule => ToldOnce.Each(rule.Check())),
            found => found.Contains("Broken:") && found.Contains(fault)
        );
    }

    /// <summary>
    /// A row is told at its first line, whether it is named, numbered or given an id, and a fault of its text where the
    /// text is written. A fixture's row is told at no line, though a file holds a row of its key.
    /// </summary>
    [Fact]
    public void A_fault_of_a_row_of_the_tables_files_is_told_at_its_line()
    {
        // The expected line numbers below count from the first line of this text, so adding or
        // moving a row here shifts them. It holds a named row, one with an id and two that are
        // only list items, to cover the ways of finding a row's line.
        ContentFolder.Add(
            "tables/cards.yaml",
            """
            BG_GameConfig: { Config: {} }
            BG_Effect: { Hit: { f_effectType: Damage } }
            BG_CardShoeConfig:
              Shield: { f_GameConfig: Config, f_EffectType: Shield, f_Placeholder: "@shield" }
            BG_Skill:
              Whole: { f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_Effect: Hit, f_TargetType: EnemyAll }] }] }
              Broken:
                f_SkillIcon: cards/Nothing
                f_SkillDesc: { en: Hit 7 times., zh: 打7次。 }
                f_SkillBattleDesc: { en: "@shield first", zh: "@shield先" }
                f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_Effect: Hit, f_TargetType: EnemyAll }] }]
              Given: { id: AAAAAAAAAAAAAAAAAAAAAQ, f_SkillIcon: cards/Lost }
            BG_Animation:
              - { f_ActAudio: Quiet.wav }
              - { f_HitInfo: [{ f_Hits: [1], f_HitAudio: Hush.wav }] }
            """
        );
        // The new file is read only after the tables are reset and loaded again.
        Repo.Instance.Reset();
        Repo.Instance.EnsureLoaded();

        var found = string.Join(
            '\n',
            new ILintRule[] { new CardRule(), new RowAssetRule() }.SelectMany(rule => ToldOnce.Each(rule.Check()))
        );

        Assert.All(
            [
                "tables/cards.yaml:8: BG_Skill Broken: f_SkillIcon names 'cards/Nothing'",
                "tables/cards.yaml:9: BG_Skill Broken: its text says 7",
                "tables/cards.yaml:10: BG_Skill Broken: f_SkillBattleDesc has a @shield that is not filled in",
                "tables/cards.yaml:12: BG_Skill Given: f_SkillIcon names 'cards/Lost'",
                "tables/cards.yaml:14: BG_Animation",
                "tables/cards.yaml:15: BG_Animation",
            ],
            place => Assert.Contains(place, found)
        );

        // This fixture row shares its key with the row in the file. The finding must begin with
        // the table name, which proves that the file's path and line were not borrowed for it.
        Repo.Instance.LoadContent("BG_Skill: { Broken: { f_SkillIcon: cards/Nothing } }");
        Assert.Contains(
            ToldOnce.Each(new RowAssetRule().Check()),
            fault => fault.StartsWith("BG_Skill Broken: f_SkillIcon names 'cards/Nothing'", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_told_once_and_the_faults_beside_it_and_after_it_still_are()
    {
        // Plain text under picture and sound names makes files that exist but cannot be decoded,
        // unlike the missing files in the other cases.
        ContentFolder.Add("art/cards/BadOne.png", "not a picture");
        ContentFolder.Add("art/cards/BadTwo.png", "not a picture");
        ContentFolder.Add("audio/Bad.wav", "not a sound");
        Content("BG_Effect: { Hit: { f_effectType: Damage } }");
        Content(
            $"BG_Skill: {{ One: {{ {Strike}, f_SkillIcon: cards/BadOne }}, "
                + $"Two: {{ {Strike}, f_SkillIcon: cards/BadTwo }}, Again: {{ {Strike}, f_SkillIcon: cards/BadOne }} }}"
        );
        Content("BG_Animation: { Both: { f_ActAnimation: NoSuchClip, f_ActAudio: Bad.wav } }");

        var found = ToldOnce.Each(new RowAssetRule().Check());

        // One and Again both name this picture, yet a single finding is allowed. Two comes between
        // them with another bad picture and must still be reported.
        Assert.Single(found, fault => fault.Contains("BadOne.png"));
        Assert.Contains(found, fault => fault.Contains("Two:") && fault.Contains("BadTwo.png"));
        // The missing clip and the unreadable sound sit in the same row, and neither finding may
        // hide the other.
        Assert.Contains(found, fault => fault.Contains("Both:") && fault.Contains("no clip 'NoSuchClip'"));
        Assert.Contains(found, fault => fault.Contains("Both:") && fault.Contains("Bad.wav"));
    }

    [Fact]
    public void The_fields_of_a_row_after_one_whose_file_cannot_be_read_are_still_checked()
    {
        ContentFolder.Add("audio/Bad.wav", "not a sound");
        // The unreadable sound comes before the missing one, so the second finding appears only if
        // checking goes on past the failed read.
        Content("BG_Animation: { Both: { f_ActAudio: Bad.wav, f_HitInfo: [{ f_Hits: [1], f_HitAudio: Hush.wav }] } }");

        var found = ToldOnce.Each(new RowAssetRule().Check());

        Assert.Contains(found, fault => fault.Contains("Both:") && fault.Contains("Bad.wav"));
        Assert.Contains(found, fault => fault.Contains("Both:") && fault.Contains("no sound 'Hush.wav'"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_told_once_though_rows_of_two_tables_name_it()
    {
        ContentFolder.Add("audio/Bad.wav", "not a sound");
        Content("BG_Animation: { Swing: { f_ActAudio: Bad.wav } }");
        Content("BG_BuffAnimation: { Tick: { f_AniAudio: Bad.wav } }");

        // The two tables are checked for different fields, so the single finding shows that
        // repeats are judged by file and not by row or table.
        Assert.Single(ToldOnce.Each(new RowAssetRule().Check()), fault => fault.Contains("Bad.wav"));
    }
}
