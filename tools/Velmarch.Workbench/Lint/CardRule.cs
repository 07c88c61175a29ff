using System.Globalization;
using System.Text.RegularExpressions;
using Quenbrook.Velmarch.Engine.Localization;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Project.Services;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every card can be played and shown, and the numbers of its text are those of its steps.</summary>
public sealed class CardRule : ILintRule
{
    private const int MaxCost = 9;

    public IEnumerable<string> Check() =>
        [
            .. BG_Skill.FindEntities().Faults(FaultsOf, new()),
            .. BG_Skill.FindEntities().SelectMany(card => TextFaults(card).Concat(StaleNumbers(card))),
            .. BG_EffectLevelGroup
                .FindEntities()
                .SelectMany(level => new[] { level.f_Skill! }.Faults(_ => FaultsOf(level), new())),
            .. SharedNames(),
        ];

    /// <summary>
    /// Cost changes find a card's kin in the deck by its shown name. The tiers of a mate's skill never reach the deck,
    /// and share their name, since the level shown beside it tells them apart. A name that reads alike in several
    /// languages, as one written in the row, is told once.
    /// </summary>
    private static IEnumerable<string> SharedNames() =>
        (
            from locale in Locale.All
            from kin in BG_Skill
                .FindEntities(card => card is { f_SkillName: not null, f_OwnnerType: not SkillOwnner.Friends })
                .GroupBy(card => NameIn(card, locale))
            where kin.Key is not null && kin.Count() > 1
            select $"{RowOrigins.Head(kin.First())}: {string.Join(", ", kin.Skip(1))} share its name '{kin.Key}', so a cost change would reach them all. Rename one."
        ).Distinct();

    private static IEnumerable<string> FaultsOf(BG_Skill card)
    {
        if (card.f_EffectLevelGroup is null)
            yield return "it does nothing. Give it an f_EffectLevelGroup.";
        if (card.f_costs is < 0 or > MaxCost)
            yield return $"its cost cannot be shown. Keep f_costs from 0 to {MaxCost}.";
        if (card.AllSteps.Any(step => NeedsAiming(step.f_TargetType)) && !NeedsAiming(card.f_SkillTargetType))
            yield return "a step needs a chosen role, but the card is not aimed. Give it that step's f_SkillTargetType.";
        var recruits = card.AllSteps.Count(step => step.EffectType == SkillEffectType.RecruitRoles);
        if (recruits > 1 || recruits == 1 && card.f_EffectLevelGroup?.Count > 1)
            yield return "all its levels call in their recruits at once. Give a recruit card one level and one RecruitRoles step.";
        if (card.AllSteps.Any(step => KillsInCircle(step, [])))
            yield return "an f_KillEffect leads back to its own step, and a kill would never end. Break the circle.";
        if (card.f_OwnnerType == SkillOwnner.Enemy && card.f_SkillTargetType == EnemySingle)
            yield return "no taunt would draw it. Use EnemyRandom or EnemyFront.";
    }

    /// <summary>The faults of one level, each naming it by its place among the card's levels, counted from 1.</summary>
    private static IEnumerable<string> FaultsOf(BG_EffectLevelGroup level)
    {
        var at = $"level {level.f_Skill!.f_EffectLevelGroup!.IndexOf(level) + 1}";
        var steps = level.f_SkillEffectGroup ?? [];
        if (steps.Count == 0 || steps.Any(step => step.f_Effect is null))
            yield return $"{at} has no steps, or a step no f_Effect. Add them.";
        if (steps.Any(step => step.f_ValueMin > step.f_ValueMax))
            yield return $"a step's range at {at} runs backwards. Keep f_ValueMin at most f_ValueMax.";
        if (steps.Any(step => CalcService.IsDamage(step.EffectType) && step.f_Count < 1))
            yield return $"a damage step at {at} makes no hit. Raise its f_Count.";

        var ids = level.f_SkillAnimation2?.f_AnimationType?.Values.Distinct() ?? [];
        foreach (var id in ids)
        {
            var rows = BG_Animation.FindEntity(animation => animation.f_ID == id)?.f_HitInfo?.Count ?? 0;
            if (rows < HitGroups(steps))
                yield return $"animation {id} of {at} has {rows} hit rows for {HitGroups(steps)} groups of steps. Choose a longer one.";
        }
    }

    /// <summary>"file:line: " of the text, or of the card where the text is not found, and then the card.</summary>
    private static string At(BG_Skill card, TextKey? text) =>
        text is var (table, name) && Localizer.Tables.Find(table, name) is { } entry
            ? $"{entry.File}:{entry.Line}: {card}"
            : RowOrigins.Head(card);

    /// <summary>A placeholder that no step fills would be shown as it is written.</summary>
    private static IEnumerable<string> TextFaults(BG_Skill card)
    {
        foreach (var row in CommonService.GameConfig.f_CardShowConfig ?? [])
        {
            var numbers = card
                .AllSteps.Where(step =>
                    (CalcService.IsDamage(step.EffectType) ? SkillEffectType.Damage : step.EffectType)
                    == row.f_EffectType
                )
                .Sum(step => step.f_ValueMin == step.f_ValueMax ? 1 : 2);
            var places = Regex.Matches(card.f_SkillBattleDesc?.LocalizedValue ?? "", row.f_Placeholder ?? "(?!)");
            if (places.Count > numbers || places.Any(place => place.Index == 0))
                yield return $"{At(card, TextKey.Parse(card.f_SkillBattleDesc?.value))}: f_SkillBattleDesc has a {row.f_Placeholder} that is not filled in. Write one for each step, never first.";
        }
    }

    /// <summary>Catches a step that was retuned without its text, in any language.</summary>
    private static IEnumerable<string> StaleNumbers(BG_Skill card)
    {
        // An ability keeps its numbers in its tree.
        if (card.AllSteps.Any(step => step.EffectType == SkillEffectType.Ability))
            return [];

        // A number is told once for its text, though several languages write it, or borrow it, or one writes it twice,
        // or the battle text is the other text by a YAML alias.
        var numbers = card.AllSteps.SelectMany(NumbersOf).ToHashSet();
        return (
            from key in new[] { card.f_SkillDesc, card.f_SkillBattleDesc }
                .Select(text => TextKey.Parse(text?.value))
                .Distinct()
            let entry = key is var (table, name) ? Localizer.Tables.Find(table, name) : null
            from number in Locale
                .All.SelectMany(locale => Regex.Matches(entry?.In(locale) ?? "", @"\d+(\.\d+)?"))
                .Select(number => number.Value)
                .Distinct()
            where !numbers.Contains(float.Parse(number, CultureInfo.InvariantCulture))
            select $"{At(card, key)}: its text says {number}, which none of its steps does. Make them agree."
        ).Distinct();

        static float[] NumbersOf(BG_SkillEffectGroup step) =>
            [step.f_ValueMin, step.f_ValueMax, step.f_Count, step.f_PercentValue, step.f_Skill?.Count ?? 0];
    }

    private static string? NameIn(BG_Skill card, Locale locale) =>
        TextKey.Parse(card.f_SkillName?.value) is var (table, name)
            ? Localizer.Tables.Find(table, name)?.In(locale)
            : card.f_SkillName?.value;

    private static bool KillsInCircle(BG_SkillEffectGroup step, HashSet<BG_SkillEffectGroup> above) =>
        !above.Add(step) || (step.f_KillEffect ?? []).Any(next => KillsInCircle(next, [.. above]));

    private static bool NeedsAiming(SkillTargetType rule) => rule is EnemySingle or OurSingle or OurMatesSingle;

    private static int HitGroups(List<BG_SkillEffectGroup> steps)
    {
        var effects = steps.ConvertAll(step => Effect.FromStep(step));
        return effects.Where((effect, i) => !CalcService.Continues(effects.ElementAtOrDefault(i - 1), effect)).Count();
    }
}
