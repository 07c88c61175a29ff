namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whom a behaviour tree is attached to or acts on, seen from its role.</summary>
public enum ActionTargetType
{
    Self = 0,
    OurAll = 1,
    OurRandom = 2,
    MatesRandom = 3,
    EnemyRandom = 4,
    EnemyAll = 5,
    ExceptSelf = 6,
    EnemyHpLeast = 7,
    EnemyHpHighest = 8,
    Ourinjured = 9,
    OurHpLeast = 10,

    /// <summary>Every ordinary enemy.</summary>
    Soldier = 11,
    Elite = 12,
    Boss = 13,
    Player = 14,
    Null = 15,
}
