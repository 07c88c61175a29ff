/*
 * Breaks the loaded pack on purpose and checks that a lint rule tells the fault. The main theory
 * draws its cases from BrokenRows, changes rows through Repo.Instance or adds a tree through
 * ContentFolder, and runs the rule before and after. The other tests write broken layouts, clips,
 * recordings or screens into ContentFolder and run LayoutRule, MotionRule or ViewRule on them.
 * Findings of the ILintRule checks go through ToldOnce.Each before they are compared, so these
 * tests also settle which repeats are dropped and which are kept.
 */
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Lint;

namespace Quenbrook.Velmarch.Game.Tests.Database;

/// <summary>Each case breaks the shipped pack in one way, and the lint names the fault with its cure.</summary>
public sealed class ContentLintTests : PlayedTest
{
    /// <summary>
    /// The fields of a plain attack with one level and one step of exactly 2 damage, without the
    /// braces of a row. A case splices them in beside its own fields, so that the row is a whole
    /// card and the fault under test is the one that the case adds. A text that says 7 is therefore
    /// wrong for this card, since no step of it holds that number.
    /// </summary>
    private const string Card =
        "f_SkillType: Attack, f_SkillTargetType: EnemyRandom, f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_Effect: Damage, f_TargetType: EnemyRandom, f_ValueMin: 2, f_ValueMax: 2 }] }]";

    /// <summary>
    /// Each case gives the rule, the rows to add, the setup done before them and a fragment of the
    /// finding. Empty rows or an empty setup skip that step, so a case that deletes a row leaves
    /// the rows empty. The fragment should be particular to the fault, because the rule may tell
    /// others about the same row. For example, the two-level card has a range of 3 to 2 at both
    /// levels, and its fragment names level 2, which shows that the second finding isn't dropped as
    /// a repeat of the first.
    /// </summary>
    public static TheoryData<Type, string, string, string> BrokenRows =>
        new()
        {
            // Keys that lead nowhere.
            { typeof(BattleSceneRule), "BG_Quest: { X: { f_BattlefieldScene: Nowhere } }", "", "'Nowhere'" },
            {
                typeof(BattleSceneRule),
                "BG_Quest: { X: { f_TinyImage: offers/LurkerNest, f_BattlefieldScene: Forest } }",
                "",
                "picture shows fen and its battle is fought on greywood"
            },
            {
                typeof(BuffAndRelicRule),
                "BG_HolyRelic: { X: { f_TreeName: Lost.asset, f_ExclusiveRole: Warden } }",
                "",
                "no tree 'Lost.asset'"
            },
            {
                typeof(BuffAndRelicRule),
                "BG_HolyRelic: { X: { f_TreeName: Lost.asset, f_MoreTree: [{ f_TreeName: Lost.asset }], f_ExclusiveRole: Warden } }",
                "",
                "no tree 'Lost.asset'"
            },
            // Texts in one language only.
            {
                typeof(TranslationRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Lonely }}, {Card} }} }}",
                "",
                "has no zh"
            },
            // Chinese that mixes stops or names one idea two ways.
            {
                typeof(ChineseTextRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Edge, zh: 磨刀石 }}, f_SkillDesc: {{ en: Why?, zh: 为什么? }}, {Card} }} }}",
                "",
                "half-width '?'"
            },
            {
                typeof(ChineseTextRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Edge, zh: 磨刀石 }}, f_SkillDesc: {{ en: Gain a relic., zh: 获得一件遗物。 }}, {Card} }} }}",
                "",
                "Call it '圣遗物'"
            },
            {
                typeof(ChineseTextRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Muster, zh: 集结 }}, f_SkillDesc: {{ en: The Watch gathers., zh: 守望队集结。 }}, {Card} }} }}",
                "",
                "Call it '守望团'"
            },
            {
                typeof(EnglishTextRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Rally, zh: 集结 }}, f_SkillDesc: {{ en: Each companion gains 1 Might., zh: 每名同伴获得1层力量。 }}, {Card} }} }}",
                "",
                "says 'companion'. Call it 'mate'"
            },
            {
                typeof(EnglishTextRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Taunt, zh: 嘲讽 }}, f_SkillDesc: {{ en: Each foe attacks you., zh: 每个敌人都攻击你。 }}, {Card} }} }}",
                "",
                "says 'foe'. Call it 'enemy'"
            },
            {
                typeof(EnglishTextRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Cleave, zh: 劈砍 }}, f_SkillDesc: {{ en: Deal 7 damage to the two front heroes., zh: 对前两名队员造成7点伤害。 }}, {Card} }} }}",
                "",
                "says 'heroes'. Call it 'band member'"
            },
            // A name that belongs to one thing.
            {
                typeof(NamesRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: The Reckoning, zh: 清算 }}, {Card} }} }}",
                "",
                "called 'The Reckoning', the name of 'Language,zhuxianrenwu5'"
            },
            {
                typeof(NamesRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Warlord, zh: 领主 }}, {Card} }} }}",
                "",
                "called '领主', the name of 'Language,Lord'"
            },
            // Rows that the code finds by id, place or name.
            { typeof(FixedRowsRule), "", "BG_Buff qcZpQqxgkEWiB+Q6rM0W/Q", "id qcZpQqxgkEWiB+Q6rM0W/Q" },
            { typeof(FixedRowsRule), "", "BG_RPGProp 钻石", "named '钻石'" },
            { typeof(FixedRowsRule), "", "BG_SystemData Account", "BG_SystemData: the game reads its first row" },
            { typeof(FixedRowsRule), "", "BG_RPGProp 木材", "'铁矿' in place 50" },
            { typeof(FixedRowsRule), "BG_UltimateSkill: { X: { f_Type: ShieldToPower } }", "", "f_Rage above 0" },
            { typeof(FixedRowsRule), "BG_Role: { X: { f_NpcType: NPC } }", "", "without a name" },
            // Cards, buffs and fighters.
            {
                typeof(CardRule),
                $"BG_Skill: {{ X: {{ f_SkillName: {{ en: Whetstone, zh: 磨刀石 }}, {Card} }} }}",
                "",
                "share its name"
            },
            { typeof(CardRule), $"BG_Skill: {{ X: {{ f_costs: 12, {Card} }} }}", "", "Keep f_costs" },
            // Written twice in one text, in both languages and in those that borrow from them.
            {
                typeof(CardRule),
                $"BG_Skill: {{ X: {{ f_SkillDesc: {{ en: Deal 7 damage and 7 more., zh: 造成7点伤害，再造成7点。 }}, {Card} }} }}",
                "",
                "its text says 7, which none"
            },
            // A battle text that is the other text, by a YAML alias.
            {
                typeof(CardRule),
                $"BG_Skill: {{ X: {{ f_SkillDesc: &T {{ en: Deal 7 damage., zh: 造成7点伤害。 }}, f_SkillBattleDesc: *T, {Card} }} }}",
                "",
                "its text says 7, which none"
            },
            // The same fault at two levels is two faults.
            {
                typeof(CardRule),
                "BG_Skill: { X: { f_SkillType: Attack, f_SkillTargetType: EnemyRandom, f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_Effect: Damage, f_TargetType: EnemyRandom, f_ValueMin: 3, f_ValueMax: 2 }] }, { f_SkillEffectGroup: [{ f_Effect: Damage, f_TargetType: EnemyRandom, f_ValueMin: 3, f_ValueMax: 2 }] }] } }",
                "",
                "BG_Skill X: a step's range at level 2 runs backwards"
            },
            {
                typeof(BuffAndRelicRule),
                "{ BG_Buff: { X: { f_AllEffects: X } }, BG_EffectGroup: { X: { f_CostLayerTiming: OnAttack } } }",
                "",
                "f_CostLayerTiming"
            },
            {
                typeof(BuffAndRelicRule),
                "{ BG_Buff: { X: { f_AllEffects: X } }, BG_EffectGroup: { X: { f_RoundEnd: X } }, BG_Effect: { X: { f_effectType: Vertigo, f_target: Self, f_basic_value: [3, 1] } } }",
                "",
                "runs backwards"
            },
            { typeof(FighterRule), "BG_Role: { X: { f_NpcType: Mate } }", "", "versions of its three skills" },
            { typeof(FighterRule), "BG_Role: { X: { f_NpcType: Trash } }", "", "Easy, Normal and Hard" },
            // Trees.
            {
                typeof(TreeTaskRule),
                "BG_HolyRelic: { X: { f_TreeName: Handbell.asset, f_ExclusiveRole: Warden } }",
                "",
                "another relic has the tree"
            },
            {
                typeof(TreeTaskRule),
                "BG_HolyRelic: { X: { f_TreeName: Idle.asset, f_ExclusiveRole: Warden } }",
                "- MateDie",
                "never works"
            },
            {
                typeof(TreeTaskRule),
                "BG_HolyRelic: { X: { f_TreeName: Idle.asset, f_ExclusiveRole: Warden } }",
                "- ValuesCorrectionAction: { RoundShieldAddCorrection: 2 }",
                "Set all six"
            },
            {
                typeof(TreeTaskRule),
                $"BG_Skill: {{ X: {{ f_TreeName: Idle.asset, {Card} }} }}",
                "- ChangeSkillGroupAction: { Level: 1 }",
                "chooses level 1"
            },
            {
                typeof(CardRule),
                "BG_Skill: { X: { f_SkillType: Skill, f_SkillTargetType: Self, f_EffectLevelGroup: [{ f_SkillEffectGroup: [{ f_Effect: RecruitRoles, f_TargetType: Self, f_RecruitRole: Cutpurse }] }, { f_SkillEffectGroup: [{ f_Effect: RecruitRoles, f_TargetType: Self, f_RecruitRole: Cutpurse }] }] } }",
                "",
                "one RecruitRoles step"
            },
            {
                typeof(TreeTaskRule),
                "BG_EnemyGroup: { X: { f_Enemy: [Sallow, Cutpurse] } }",
                "",
                "fight alone in BG_EnemyGroup X"
            },
            {
                typeof(ProgressRule),
                "BG_Talent: { X: { f_Type: StartBuff, f_BelongedTree: Custom, f_TalentGrow: [{ f_Level: 1, f_CostMoney: 1 }] } }",
                "",
                "f_BuffPool"
            },
            {
                typeof(OfferRule),
                $"{{ BG_Skill: {{ X: {{ {Card} }} }}, BG_EnemyGroup: {{ Y: {{ f_Enemy: [Cutpurse], f_QuestAwards: [{{ f_AllCard: [X] }}] }} }} }}",
                "",
                "never offer 'X'"
            },
            // The campaign.
            {
                typeof(StoryRule),
                "BG_Story: { X: { f_TriggerDay: 2, f_TriggerPoint: InMap, f_StoryIndex: 7 }, Y: { f_TriggerDay: 2, f_TriggerPoint: InMap, f_StoryIndex: 7 } }",
                "",
                "only one story of an f_StoryIndex"
            },
            {
                typeof(EventRule),
                "BG_Events: { X: { f_IsSide: true, f_EventCondition: [{ f_Days: [[3, 4]] }] } }",
                "",
                "Give it an f_Story"
            },
            {
                typeof(EventRule),
                "BG_Events: { X: { f_IsSide: true, f_Story: GarrickJailed, f_EventCondition: [{ f_Days: [[3, 4]] }] } }",
                "",
                "List a role"
            },
            {
                typeof(EventRule),
                "BG_Events: { X: { f_Story: GarrickJailed, f_EventCondition: [{ f_HolyRelics: [Handbell] }] } }",
                "",
                "f_HolyRelics"
            },
            { typeof(CampaignRule), "BG_Quest: { X: { f_QuestLevel: 9, f_Camp: England } }", "", "Keep f_QuestLevel" },
            { typeof(CampaignRule), "BG_Quest: { X: { f_QuestLevel: 1, f_IsEnd: true } }", "", "exactly one" },
        };

    /// <param name="setup">A tree that the rows may name, written as "Idle", or a row of the pack to delete.</param>
    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void A_broken_row_is_named_with_its_cure(Type rule, string rows, string setup, string fault)
    {
        // The rule is made by its type, so it needs a constructor without parameters.
        var lint = (ILintRule)Activator.CreateInstance(rule)!;
        // The unbroken pack must pass first. Otherwise a fault that the pack already had could
        // satisfy the last check without the case's own break.
        Assert.Empty(lint.Check());

        // A setup that starts with "- " is the YAML of a tree, which rows then name as Idle.asset.
        // Any other is split at its spaces and must give exactly two parts: "BG_RPGProp 木材"
        // deletes the row 木材 of BG_RPGProp. An empty setup gives one part and does nothing, and so
        // would a key with a space in it, which makes three. A table or row that doesn't exist
        // throws, so a stale case fails here and not at the comparison.
        if (setup.StartsWith("- ", StringComparison.Ordinal))
            ContentFolder.Add("trees/relics/Idle.yaml", setup);
        else if (setup.Split(' ') is [var table, var key])
            Repo.Instance.Tables.Single(each => each.Name == table)
                .Rows.First(row => row.Id.ToString() == key || row.f_name == key)
                .Delete();
        // The rows are added to the loaded pack and don't replace it, so they can clash with its
        // names or point to its rows, as the card called Whetstone does.
        if (rows != "")
            Repo.Instance.AddContent(rows);

        // The findings are joined so that the fragment may stand in any of them, and so that a
        // failure shows them together.
        Assert.Contains(fault, string.Join("\n", ToldOnce.Each(lint.Check())), StringComparison.Ordinal);
    }

    /// <summary>The text is given to the button that the layout uses, and told where the layout gives it.</summary>
    [Fact]
    public void A_text_that_a_layout_names_and_the_pack_lacks_is_told_at_its_line()
    {
        ContentFolder.Add(
            "screens/test/Greeting.yaml",
            "size: 10\n/Hello: { use: kit/button, text: \"Title,Nowhere\" }\n"
        );

        Assert.Contains(
            "screens/test/Greeting.yaml:2: 'Greeting/Hello/Text' names the text 'Title,Nowhere'",
            string.Join('\n', ToldOnce.Each(new LayoutRule().Check())),
            StringComparison.Ordinal
        );
    }

    /// <summary>The clip is written once, but each layout that plays it lacks the node that it moves.</summary>
    [Fact]
    public void A_clip_that_two_layouts_cannot_play_is_told_for_each()
    {
        ContentFolder.Add("motion/probe.motion.yaml", "probe-slide:\n  Missing.alpha: { 0: 0, 1: 1 }\n");
        // The two layouts differ only in their file names. The name is the first part of the
        // node's path, and so the only thing that keeps the second finding from being a repeat of
        // the first.
        foreach (var layout in (string[])["ProbeA", "ProbeB"])
            ContentFolder.Add(
                $"screens/test/{layout}.yaml",
                "size: 10\n/Shown: { size: 5, ClipAnimator: { Clip: probe-slide } }\n"
            );

        var found = ToldOnce.Each(new MotionRule().Check());

        // Each layout needs a finding of its own. Only the place at the start and the node at the
        // end are compared, so what stands between them and what is told of other clips don't
        // matter here.
        Assert.All(
            (string[])["ProbeA", "ProbeB"],
            layout =>
                Assert.Contains(
                    found,
                    finding =>
                        finding.StartsWith("motion/probe.motion.yaml:2: ", StringComparison.Ordinal)
                        && finding.EndsWith(
                            $"There is no node 'Missing' under '{layout}/Shown'.",
                            StringComparison.Ordinal
                        )
                )
        );
    }

    /// <summary>
    /// A node that plays two clips' worth of missing tracks gets a finding for each track, and a
    /// clip played by two nodes gets one for each node. Only the same track under the same node is
    /// told once.
    /// </summary>
    [Fact]
    public void Each_clip_that_a_layout_cannot_play_is_told()
    {
        // By line: probe-a is 1 and its MissingA 2, then probe-b is 3, with MissingB on 4 and
        // MissingC on 5.
        ContentFolder.Add(
            "motion/probe.motion.yaml",
            "probe-a:\n  MissingA.alpha: { 0: 0, 1: 1 }\nprobe-b:\n  MissingB.alpha: { 0: 0, 1: 1 }\n  MissingC.alpha: { 0: 0, 1: 1 }\n"
        );
        // Two states of one node play the same clip.
        ContentFolder.Add("motion/probe.states.yaml", "probe-twice: { Open: probe-a, Close: probe-a }\n");
        // One and Three play the same clip, One directly and Three through its states, while Two
        // plays the clip with two missing nodes.
        ContentFolder.Add(
            "screens/test/Probe.yaml",
            "size: 10\n/One: { size: 5, ClipAnimator: { Clip: probe-a } }\n/Two: { size: 5, ClipAnimator: { Clip: probe-b } }\n/Three: { size: 5, StateAnimator: { States: probe-twice } }\n"
        );

        // Both the order and the number of findings count: they follow the nodes of the layout,
        // then the tracks of the clip. MissingA comes twice, for One and for Three, but not a
        // third time for Three's second state. The filter leaves out whatever is told of motion
        // files other than the test's own.
        Assert.Equal(
            [
                "motion/probe.motion.yaml:2: There is no node 'MissingA' under 'Probe/One'.",
                "motion/probe.motion.yaml:4: There is no node 'MissingB' under 'Probe/Two'.",
                "motion/probe.motion.yaml:5: There is no node 'MissingC' under 'Probe/Two'.",
                "motion/probe.motion.yaml:2: There is no node 'MissingA' under 'Probe/Three'.",
            ],
            ToldOnce
                .Each(new MotionRule().Check())
                .Where(finding => finding.StartsWith("motion/probe", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Each_clip_of_a_file_that_cannot_be_read_is_told()
    {
        ContentFolder.Add("motion/probe.motion.yaml", "first:\n  alpha: {}\nsecond:\n  alpha: {}\n");

        var found = ToldOnce
            .Each(new MotionRule().Check())
            .Where(finding => finding.StartsWith("motion/probe", StringComparison.Ordinal));

        // The cut falls at the first colon followed by a space. The colon before the line number
        // has no space after it, so the number stays: "motion/probe.motion.yaml:2: ..." gives
        // "motion/probe.motion.yaml:2".
        Assert.Equal(
            ["motion/probe.motion.yaml:2", "motion/probe.motion.yaml:4"],
            found.Select(finding => finding[..finding.IndexOf(": ", StringComparison.Ordinal)])
        );
    }

    [Fact]
    public void Each_sound_and_video_that_cannot_be_read_is_told()
    {
        // The list is also the expected order of the findings, sounds before the video, so a new
        // path must go where the rule would come to it.
        string[] broken = ["audio/probe-a.wav", "audio/probe-b.wav", "audio/probe-c.mp3", "video/probe.mp4"];
        // Plain text under the ending of a recording: the file is there, but its content can't be
        // decoded.
        foreach (var path in broken)
            ContentFolder.Add(path, "not a recording");

        var found = ToldOnce
            .Each(new MotionRule().Check())
            .Where(finding => finding.Contains("/probe", StringComparison.Ordinal));

        // A finding starts with the path and a space, so the part before the first space is the
        // path. Comparing whole lists requires one finding for each file, neither missing nor
        // repeated.
        Assert.Equal(broken, found.Select(finding => finding[..finding.IndexOf(' ', StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_view_that_looks_for_a_widget_its_layout_lacks_is_named()
    {
        // The rule has to find this screen and its view by itself. If it didn't, the checks below
        // would judge a pair that the lint never visits.
        Assert.Contains(("ReviveUI", typeof(ReviveUIView)), ViewRule.Screens());
        // The view is content with the shipped layout, so the fault found later comes from the
        // layout put in its place.
        Assert.Empty(ViewRule.FaultsOf("ReviveUI", typeof(ReviveUIView)));

        // This layout has a root and no widgets, so whatever the view looks for in it is missing.
        ContentFolder.Add("screens/camp/ReviveUI.yaml", "fill: 0");
        // The check above has already loaded the template. It is released so that the next check
        // builds the screen from the new file and not from the one kept in the store.
        AssetStore.Release<Template>("ReviveUI.prefab");

        Assert.Contains("layout lacks", Assert.Single(ViewRule.FaultsOf("ReviveUI", typeof(ReviveUIView))));
    }

    /// <summary>
    /// The layout is the shipped one and the view throws as soon as it is built. The rule must tell
    /// a node missing from a scene, which it lets pass, from one missing from the layout, which is
    /// a fault.
    /// </summary>
    [Fact]
    public void A_view_that_reaches_into_a_scene_not_there_is_no_fault_even_where_the_look_up_is_compiled_into_it() =>
        Assert.Empty(ViewRule.FaultsOf("ReviveUI", typeof(SceneReachingView)));

    /// <summary>Throws as the camp's view does once the scene's look-up is compiled into the method that calls it.</summary>
    private sealed class SceneReachingView : ViewBase
    {
        /// <summary>
        /// SearchedIn.Scenes marks where the look-up failed. The exception is of the kind thrown
        /// for a missing node, so the rule can't go by its type alone.
        /// </summary>
        public SceneReachingView(Node root)
            : base(root) => throw new MissingNodeException("No active node is called 'NewCampBK'.", SearchedIn.Scenes);
    }
}
