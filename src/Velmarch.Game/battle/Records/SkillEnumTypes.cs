using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Battlefield.Enums;

/// <summary>Tells whether an animation should aim at one role or at the middle of a side. A few rules are neither.</summary>
public static class SkillEnumTypes
{
    public static bool IsOneSkillTargetType(SkillTargetType rule) =>
        rule
            is OurSingle
                or OurRandom
                or EnemySingle
                or EnemyRandom
                or Self
                or Player
                or OurMatesSingle
                or OurMatesRandom
                or OurHpLeast
                or EnemyHpLeast
                or OurPercentHpLeast
                or EnemyBack
                or EnemyFront
                or EnemyHpHighest
                or Ourinjured
                or OurBack
                or OurWillInjured
                or OurMaxInjuried;

    /// <summary>As <see cref="IsOneSkillTargetType"/>, and true for the targets of the previous step too.</summary>
    public static bool IsOneSkillTargetType2(SkillTargetType rule) => rule == Asbefore || IsOneSkillTargetType(rule);

    public static bool IsMultiSkillTargetType(SkillTargetType rule) =>
        rule
            is OurAll
                or EnemyAll
                or EnemyRandom2
                or EnemyRandom3
                or EnemyFront2
                or OurRandom2
                or EnemyBurningAll
                or EnemyFrozenAll
                or EnemyPoisoningAll
                or EnemyBleedingAll;
}
