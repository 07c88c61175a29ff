/*
 * Checks the rows of buffs, holy relics and skills for settings that would keep them from acting,
 * from being seen or from finding their tree. Check joins the faults of the three tables into one
 * list and passes the same UnreadableFiles to all of them. Buffs are judged by their own fields,
 * while relics and skills also hand their tree names to MissingTrees, which looks each one up in
 * the AssetStore.
 */
using Quenbrook.Velmarch.Engine.BehaviorTrees;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every buff can act and be seen acting, and every row that names a tree finds it.</summary>
public sealed class BuffAndRelicRule : FileRule
{
    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        [
            .. BG_Buff.FindEntities().Faults(FaultsOf, files),
            .. BG_HolyRelic.FindEntities().Faults(relic => FaultsOf(relic, files), files),
            .. BG_Skill
                .FindEntities()
                .Faults(
                    card =>
                        MissingTrees(files, [card.f_TreeName, .. card.AllSteps.Select(step => step.f_AbilityTreeName)]),
                    files
                ),
        ];

    private static IEnumerable<string> FaultsOf(BG_Buff buff)
    {
        if (buff.MaxLayer < 1)
            yield return "it can hold no layers. Give it f_AllEffects, with an f_maxLayer above 0.";
        if (
            buff.f_AllEffects?.Exists(table => table.f_CostLayerTiming is TimePoints.OnAttack or TimePoints.BeAttacked)
            == true
        )
            yield return "a correction row ends the walk of its moment, so its layers would never fall there. Decay it at another f_CostLayerTiming.";
        if (buff.f_AllEffects?.Count > 1)
            yield return "only its first trigger table is read. Merge f_AllEffects into one.";
        // Equal ends pass: a range from 3 to 3 is kept, one from 5 to 3 is told. The buff gets one
        // fault however many of its rows run backwards.
        if (
            Enum.GetValues<TimePoints>()
                .SelectMany(buff.EffectsAt)
                .Any(row => row.f_basic_value.Y < row.f_basic_value.X)
        )
            yield return "a trigger row's range runs backwards. Keep f_basic_value's y at least its x.";
        // This query is lazy: it runs only if the test below finds no f_BuffAnimation, and stops
        // at the first row that touches HP or shield.
        var ticks = Enum.GetValues<TimePoints>()
            .SelectMany(moment => buff.EffectsAt(moment))
            .Select(row => row.f_effectType);
        if (
            buff.f_BuffAnimation is null
            && ticks.Any(type => CalcService.IsDamage(type) || type is SkillEffectType.Curing or SkillEffectType.Shield)
        )
            yield return "what it does to HP or shield would not be shown. Give it an f_BuffAnimation.";
    }

    private static IEnumerable<string> FaultsOf(BG_HolyRelic relic, UnreadableFiles files)
    {
        // A null name is told here as well, because null is not true. MissingTrees passes over
        // null and empty names, so such a relic gets no second fault for the same field.
        if (relic.f_TreeName?.EndsWith(".asset", StringComparison.Ordinal) != true)
            yield return "its tree would not know it. Write f_TreeName as the tree's name and '.asset'.";
        if (!relic.f_IsShow && relic.f_ExclusiveRole is null)
            yield return "no store would sell it. List the main roles in f_ExclusiveRole.";
        foreach (
            var fault in MissingTrees(
                files,
                [relic.f_TreeName, .. (relic.f_MoreTree ?? []).Select(tree => tree.f_TreeName)]
            )
        )
            yield return fault;
    }

    /// <summary>
    /// Takes the names as they stand in the rows, blanks included. Distinct comes first so that a
    /// tree shared by several steps of one card is told once for that card.
    /// </summary>
    private static IEnumerable<string> MissingTrees(UnreadableFiles files, IEnumerable<string?> keys) =>
        from key in keys.Distinct()
        where !string.IsNullOrEmpty(key)
        from fault in files.When(
            () => AssetStore.Find<TreeAsset>(key) is null,
            $"there is no tree '{key}'. Add it under content/trees."
        )
        select fault;
}
