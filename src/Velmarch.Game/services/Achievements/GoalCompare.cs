/*
 * The base class does the comparing, and each subclass supplies just the number to read from a
 * definition, so sorting and GoalOf work from the same value.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Orders achievements by the goal of one kind of condition, lowest first.</summary>
public abstract class GoalCompare(Func<BG_AchievementConfig, int> goal) : IComparer<BG_AchievementConfig>
{
    /// <summary>
    /// A missing definition counts as goal 0, so it ties with a goal of 0 and sorts ahead of
    /// positive ones.
    /// </summary>
    public int GoalOf(BG_AchievementConfig? config) => config is null ? 0 : goal(config);

    /// <summary>
    /// Different achievements with equal goals compare as 0, so a sorted set using this order would
    /// keep only one.
    /// </summary>
    public int Compare(BG_AchievementConfig? x, BG_AchievementConfig? y) => GoalOf(x).CompareTo(GoalOf(y));
}

public sealed class DamageCompare(AchievementDamageType kind) : GoalCompare(config => config.f_Damage.CountOf(kind));

public sealed class BuffLayerCompare() : GoalCompare(config => config.f_BuffCount);

public sealed class KillCountCompare() : GoalCompare(config => config.f_KillCount);

public sealed class HolyRelicCompare() : GoalCompare(config => config.f_HolyRelicCount);

public sealed class MateCountCompare() : GoalCompare(config => config.f_MateCount);

public sealed class SkillCountCompare() : GoalCompare(config => config.f_SkillCount);

public sealed class ChapterCompare() : GoalCompare(config => config.f_Chapter);

public sealed class EnergyCompare() : GoalCompare(config => config.f_EnergyTotal);

public sealed class RoundCompare() : GoalCompare(config => config.f_RoundTotal);

public sealed class SheildCompare() : GoalCompare(config => config.f_MateGetShield);
