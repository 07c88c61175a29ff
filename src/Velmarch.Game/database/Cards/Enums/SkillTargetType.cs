namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whom an effect reaches. "Our" and "Enemy" are seen from the acting role.</summary>
public enum SkillTargetType
{
    NULL = -1,
    OurSingle = 0,
    OurRandom = 1,
    OurAll = 2,
    EnemySingle = 3,
    EnemyRandom = 4,
    EnemyAll = 5,
    Self = 6,

    /// <summary>The targets of the previous step.</summary>
    Asbefore = 7,
    Player = 8,
    OurMatesSingle = 9,
    OurMatesRandom = 10,
    OurHpLeast = 11,
    EnemyHpLeast = 12,
    OurPercentHpLeast = 13,
    EnemyRandom2 = 14,
    EnemyRandom3 = 15,
    EnemyBack = 16,
    EnemyFront = 17,
    EnemyFront2 = 18,
    EnemyHpHighest = 19,
    Ourinjured = 20,
    OurRandom2 = 21,
    OurBack = 22,

    /// <summary>Whoever the shown intentions threaten most.</summary>
    OurWillInjured = 23,
    EnemyBurningAll = 24,
    EnemyFrozenAll = 25,
    EnemyPoisoningAll = 26,
    EnemyBleedingAll = 27,
    OurDebuffRandom = 28,
    EnemyBuffRandom = 29,
    OurRandom3 = 30,
    ExceptSelf = 31,

    /// <summary>Whoever lacks the most HP.</summary>
    OurMaxInjuried = 32,
}
