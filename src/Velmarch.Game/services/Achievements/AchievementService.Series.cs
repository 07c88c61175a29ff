namespace Quenbrook.Velmarch.Game.Project.Services;

// Achievements that share one kind of condition form a series, from the lowest goal to the highest.
public sealed partial class AchievementService
{
    /// <summary>Of these, the last one that a definition sets decides its series.</summary>
    private static readonly GoalCompare[] CountedSeries =
    [
        new KillCountCompare(),
        new HolyRelicCompare(),
        new MateCountCompare(),
        new SkillCountCompare(),
        new ChapterCompare(),
        new EnergyCompare(),
        new RoundCompare(),
        new SheildCompare(),
    ];

    /// <summary>The series a definition belongs to; one without a counted condition stands alone.</summary>
    public List<BG_AchievementConfig> GetAchievementByConfig(BG_AchievementConfig config)
    {
        if (CountedSeries.LastOrDefault(series => series.GoalOf(config) != 0) is { } counted)
            return Series(counted, other => counted.GoalOf(other) != 0);
        if (DamageGoal(config) is { Key: var kind })
            return Series(new DamageCompare(kind), other => other.f_Damage?.ContainsKey(kind) ?? false);
        if (config.f_Buff is { } buff)
            return Series(new BuffLayerCompare(), other => other.f_Buff == buff);
        return [config];
    }

    private static List<BG_AchievementConfig> Series(GoalCompare order, Func<BG_AchievementConfig, bool> belongs) =>
        [.. Definitions().Where(belongs).Order(order)];
}
