namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The kinds of damage that achievements add up.</summary>
public enum AchievementDamageType
{
    /// <summary>All damage.</summary>
    Amount = 0,
    Burning = 1,
    Poisioning = 2,
    Bleeding = 3,
    Real = 4,
    Normal = 5,
}
