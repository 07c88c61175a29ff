/*
 * Reads the loaded game configuration and account data and yields one line for each thing that
 * they lack. The checks don't depend on each other, so one run can tell a missing relic, missing
 * experience rows and a faulty hero together.
 */
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>What the screens at the start and the end of a run need of the configuration.</summary>
public sealed class RunEndRule : ILintRule
{
    public IEnumerable<string> Check()
    {
        var config = CommonService.GameConfig;
        if (config.f_HolyRelicStarting is null)
            yield return "tables/config.yaml: the free mode has no starting relic. Fill f_HolyRelicStarting.";

        foreach (var difficulty in (GameDifficulty[])[GameDifficulty.Easy, GameDifficulty.Normal, GameDifficulty.Hard])
        {
            // A null f_Experience counts as having no row, so it gives three faults, one per
            // difficulty.
            if (config.f_Experience?.Exists(rates => rates.f_Difficulty == difficulty) != true)
                yield return $"tables/config.yaml: f_Experience has no row for {difficulty}. Add one.";
        }

        // Only the first hero with a gap is named; the next one shows once that is mended.
        if (CommonService.systemData.f_MainRolePool is not { } heroes)
            yield return "tables/account.yaml: there is no hero. Fill f_MainRolePool.";
        else if (heroes.Find(hero => !HasWholeCurve(hero)) is { } hero)
            yield return $"BG_MainRoleLevelUp: give {hero.f_name} an f_LevelExp above 0 at every level, the top one too.";
    }

    /// <summary>
    /// A level without an entry reads as the default and fails just as a 0 does: with f_MaxLevel 3,
    /// levels 1, 2 and 3 each need a value above 0.
    /// </summary>
    private static bool HasWholeCurve(BG_Role hero) =>
        CommonService.GetMainRoleLevelUp(hero) is { f_LevelExp: { } needs } curve
        && Enumerable.Range(1, curve.f_MaxLevel).All(level => needs.GetValueOrDefault(level) > 0);
}
