namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The tab that an achievement stands under.</summary>
public enum AchievementType
{
    Null = -1,
    Battle = 0,
    Collect = 1,
    Story = 2,
    Count = 3,
}
