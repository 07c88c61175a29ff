/*
 * Checks the rows of BG_Store and BG_EndlessStatistics, each kind by the private Check overload
 * that takes its type. Faults puts the row's place before each message, so the messages here name
 * only what to change. Neither overload reads files, hence the fresh record handed to each.
 */
namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>What the merchants and the endless report expect of their rows.</summary>
public sealed class SpoilsRule : ILintRule
{
    public IEnumerable<string> Check() =>
        [.. BG_Store.FindEntities().Faults(Check, new()), .. BG_EndlessStatistics.FindEntities().Faults(Check, new())];

    private static IEnumerable<string> Check(BG_Store store)
    {
        if (store.f_TypeWeight is null || store.f_SkillQualityWeight is null || store.f_RelicQualityWeight is null)
            yield return "give it f_TypeWeight, f_SkillQualityWeight and f_RelicQualityWeight.";
        if (store.f_Discount is <= 0 or > 1)
            yield return "f_Discount is a factor on the price, above 0 and at most 1.";
        if (store.f_AddCount is < 1 or > 10)
            yield return "the shelves hold from 1 to 10 wares; change f_AddCount.";

        foreach (var difficulty in (GameDifficulty[])[GameDifficulty.Easy, GameDifficulty.Normal, GameDifficulty.Hard])
        {
            // A null list, no pool for the difficulty and a pool without its own list all end as
            // null here and give the same fault.
            if (store.f_AllSkill?.Find(pool => pool.f_Difficulty == difficulty)?.f_Skill is null)
                yield return $"give f_AllSkill a pool for {difficulty}.";
            if (store.f_AllHolyRelic?.Find(pool => pool.f_Difficulty == difficulty)?.f_HolyRelic is null)
                yield return $"give f_AllHolyRelic a pool for {difficulty}.";
        }

        // A relic in the pools of several difficulties is told once per store. Null lists are
        // skipped, as the loop above tells those it needs.
        var relics = (store.f_AllHolyRelic ?? []).SelectMany(pool => pool.f_HolyRelic ?? []).Distinct();
        foreach (var relic in relics.Where(relic => relic.f_ExclusiveRole is null))
            yield return $"'{relic.f_name}' is sold to nobody until its f_ExclusiveRole names a main role.";
    }

    /// <summary>
    /// Each line needs two texts: an f_LocText of "Kills" looks for "Kills_V" and "Kills_D" in the
    /// general table.
    /// </summary>
    private static IEnumerable<string> Check(BG_EndlessStatistics line) =>
        ((string[])[$"{line.f_LocText}_V", $"{line.f_LocText}_D"])
            .Where(key => Localizer.Find(GameText.GeneralTable, key) is null)
            .Select(key => $"add the text '{GameText.GeneralTable},{key}'.");
}
