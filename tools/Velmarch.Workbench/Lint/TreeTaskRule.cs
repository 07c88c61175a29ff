/*
 * Builds the behavior trees that relics and cards name and looks in them for tasks that cannot
 * work where the tree runs. Check goes through relics, cards and roles in turn, and OfTree finds
 * and builds each tree before it hands it to the check for its use: a relic's main or extra tree,
 * a card step's ability, or the tree that picks a card's level. Each of these starts with
 * CommonFaults and adds its own limits. The shared UnreadableFiles goes along to each build.
 */
using Quenbrook.Velmarch.Engine.BehaviorTrees;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Trees;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every tree uses only the tasks that work where it runs, and every relic can be told by its tree.</summary>
public sealed class TreeTaskRule : FileRule
{
    /// <summary>A maximum below this caps what other relics have added.</summary>
    private const int HighMaximum = 999;

    /// <summary>These read rows or components that are never there when a tree runs, so they never hold or act.</summary>
    private static readonly Type[] Idle =
    [
        typeof(ComboTriggerCount),
        typeof(ChangeAIAction),
        typeof(TargetHasDebuff),
        typeof(MateDie),
    ];

    internal override IEnumerable<string> Check(UnreadableFiles files)
    {
        var relics = BG_HolyRelic.FindEntities();
        // Holds each relic that some role has as its f_BeiDong; OfType drops the roles without
        // one. MainFaults is stricter with these.
        var passives = BG_Role.FindEntities().Select(role => role.f_BeiDong).OfType<BG_HolyRelic>().ToHashSet();
        // The order decides which row a broken tree is told with: a relic's before a card's. The
        // roles' lambda ignores its row, because the filter has already found the fault.
        return
        [
            .. relics.Faults(relic => FaultsOf(relic, relics, passives.Contains(relic), files), files),
            .. BG_Skill.FindEntities().Faults(card => CardFaults(card, files), files),
            .. BG_Role
                .FindEntities(role => !string.IsNullOrEmpty(role.f_ComboTreeName))
                .Faults(_ => ["nothing counts its combos. Leave f_ComboTreeName empty."], files),
        ];
    }

    private static IEnumerable<string> FaultsOf(
        BG_HolyRelic relic,
        List<BG_HolyRelic> relics,
        bool isPassive,
        UnreadableFiles files
    )
    {
        foreach (var fault in OfTree(relic.f_TreeName, files, main => MainFaults(relic, main, isPassive)))
            yield return fault;
        // Find gives the first relic with this tree, so that one passes and each later one is
        // told.
        if (relics.Find(other => other.f_TreeName == relic.f_TreeName) != relic)
            yield return $"another relic has the tree '{relic.f_TreeName}', so its counters would be kept on the wrong one. Give it a tree of its own.";
        foreach (var extra in relic.f_MoreTree ?? [])
        {
            // The key can't be null inside the callback, as OfTree returns early on an empty one.
            // The same holds for the other uses of "!" here.
            foreach (var fault in OfTree(extra.f_TreeName, files, tree => ExtraFaults(tree, extra.f_TreeName!)))
                yield return fault;
        }
    }

    private static IEnumerable<string> MainFaults(BG_HolyRelic relic, BehaviorTree main, bool isPassive)
    {
        foreach (var fault in CommonFaults(main, relic.f_TreeName!))
            yield return fault;
        // Summons are a fault only for a passive whose owner shares a group with other enemies;
        // the first such group is named.
        if (isPassive && main.FindTasks<NewEnemy>().Any() && SummonerInCompany(relic) is { } group)
            yield return $"its summons take places 5 to 7 whoever stands there. Let the summoner fight alone in {group}.";
        if (isPassive && main.FindTasks<PlayCountCondition>().Any())
            yield return $"'{relic.f_TreeName}' counts cards, which only a held relic's own tree can. Test something else.";
        // A row whose f_TargetType is Null is taken to run outside battle, so its tree may hold
        // only actions that work there.
        if (relic.f_TargetType == ActionTargetType.Null && !RunsOutsideBattle(main))
            yield return $"'{relic.f_TreeName}' runs outside battle, where only GoldCorrection and CuringCorrection act. Use those, or give the row a role.";
    }

    private static IEnumerable<string> ExtraFaults(BehaviorTree tree, string key)
    {
        foreach (var fault in CommonFaults(tree, key))
            yield return fault;
        if (tree.FindTasks<PlayCountCondition>().Any())
            yield return $"'{key}' counts cards, which only the relic's main tree can. Move the test there.";
    }

    /// <summary>
    /// A group of one passes, since the summoner then has nobody beside it to lose a place. Null
    /// when no group of two or more has an enemy with this passive.
    /// </summary>
    private static BG_EnemyGroup? SummonerInCompany(BG_HolyRelic passive) =>
        BG_EnemyGroup.FindEntity(group =>
            group.f_Enemy is { Count: > 1 } enemies && enemies.Exists(enemy => enemy.f_BeiDong == passive)
        );

    /// <summary>
    /// A card has two uses for trees, with different limits: its steps' abilities act, while its
    /// own f_TreeName only picks the level.
    /// </summary>
    private static IEnumerable<string> CardFaults(BG_Skill card, UnreadableFiles files)
    {
        foreach (var step in card.AllSteps)
        {
            foreach (
                var fault in OfTree(
                    step.f_AbilityTreeName,
                    files,
                    ability => AbilityFaults(ability, step.f_AbilityTreeName!)
                )
            )
                yield return fault;
        }
        foreach (var fault in OfTree(card.f_TreeName, files, tree => LevelFaults(card, tree)))
            yield return fault;
    }

    private static IEnumerable<string> AbilityFaults(BehaviorTree ability, string key)
    {
        foreach (var fault in CommonFaults(ability, key))
            yield return fault;
        if (ability.FindTasks<PlayCountCondition>().Any())
            yield return $"'{key}' counts cards, which an ability cannot. Test something else.";
    }

    private static IEnumerable<string> LevelFaults(BG_Skill card, BehaviorTree tree)
    {
        foreach (var fault in CommonFaults(tree, card.f_TreeName!))
            yield return fault;
        // This holds for any tree on an enemy's card that builds, whatever its tasks.
        if (card.f_OwnnerType == SkillOwnner.Enemy)
            yield return "its intention always shows level 0. Give an enemy's card no f_TreeName.";
        if (tree.FindTasks<TreeTask>().Any(task => task is ReleasedSkillAction or NewEnemy or PlayCountCondition))
            yield return $"'{card.f_TreeName}' only chooses the card's level. Take out ReleasedSkillAction, NewEnemy and the card counts.";
        var levels = card.f_EffectLevelGroup?.Count ?? 0;
        // Levels count from 0: with 3 in f_EffectLevelGroup, 0 to 2 pass and 3 is told. A null
        // group counts as 0 levels, so even a choice of level 0 is told.
        foreach (var chosen in tree.FindTasks<ChangeSkillGroupAction>().Where(chosen => chosen.Level >= levels))
            yield return $"'{card.f_TreeName}' chooses level {chosen.Level}, but the card has {levels} in f_EffectLevelGroup. Add one.";
    }

    private static IEnumerable<string> CommonFaults(BehaviorTree tree, string key)
    {
        // Types are compared exactly, so a class derived from one in Idle is not caught. Distinct
        // gives one line for a task that the tree uses many times.
        foreach (var idle in tree.FindTasks<TreeTask>().Select(task => task.GetType()).Where(Idle.Contains).Distinct())
            yield return $"'{key}' uses {idle.Name}, which never works in a battle. Use another task.";
        // One maximum of 998 in one action is enough, while 999 passes. The tree gets a single
        // line however many of its actions are too low.
        if (tree.FindTasks<ValuesCorrectionAction>().Any(action => MaximaOf(action).Any(most => most < HighMaximum)))
            yield return $"'{key}' has a ValuesCorrectionAction whose maxima would cap the other relics' bonuses. Set all six …Max to {HighMaximum}.";
    }

    /// <summary>
    /// True for a tree without a CommonAction too. A single action of another type, or one with a
    /// battle correction other than 0, makes it false.
    /// </summary>
    private static bool RunsOutsideBattle(BehaviorTree tree) =>
        tree.FindTasks<CommonAction>()
            .All(action =>
                action
                    is ValuesCorrectionAction
                    {
                        // GoldCorrection and CuringCorrection are left out of the pattern, so they
                        // may have any value. A new correction that acts only in battle must be
                        // added here, or this check lets it through.
                        DamageCorrection: 0,
                        DrawCardCorrection: 0,
                        CostCorrection: 0,
                        RoundAttackDamageAddCorrection: 0,
                        RoundSkillDamageAddCorrection: 0,
                        RoundShieldAddCorrection: 0,
                        BattleAttackDamageAddCorrection: 0,
                        BattleSkillDamageAddCorrection: 0,
                        BattleShieldAddCorrection: 0,
                    }
            );

    /// <summary>
    /// CommonFaults sees only the maxima listed here, and its message counts six; a new one means
    /// changing both.
    /// </summary>
    private static int[] MaximaOf(ValuesCorrectionAction action) =>
        [
            action.RoundAttackDamageAddCorrectionMax,
            action.RoundSkillDamageAddCorrectionMax,
            action.RoundShieldAddCorrectionMax,
            action.BattleAttackDamageAddCorrectionMax,
            action.BattleSkillDamageAddCorrectionMax,
            action.BattleShieldAddCorrectionMax,
        ];

    /// <summary>
    /// What <paramref name="faultsOf"/> finds of the tree that the key names, once it builds. A tree that is not there is
    /// told by the rule of relics for each row that names it; one that cannot be read or built, once.
    /// </summary>
    private static List<string> OfTree(
        string? key,
        UnreadableFiles files,
        Func<BehaviorTree, IEnumerable<string>> faultsOf
    ) =>
        string.IsNullOrEmpty(key)
            ? []
            : files.Read(() => AssetStore.Find<TreeAsset>(key) is { } asset ? faultsOf(BattleTrees.Build(asset)) : []);
}
