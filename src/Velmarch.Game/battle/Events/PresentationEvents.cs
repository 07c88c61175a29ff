namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>Shows the new HP of the role at a position.</summary>
public sealed record ChangeHp(int Position, int CurrentHp);

/// <summary>Plays the animation of a release, with the groups of its <see cref="CalcResultInfo"/>.</summary>
public sealed record RoleAnimationEvents(
    Entity Role,
    List<List<int>> TargetRolePos,
    BG_Skill BG_Skill,
    List<List<Vector2>> Results,
    int TotalLevel,
    List<List<int>> LastHp
)
{
    /// <inheritdoc cref="CalcResultInfo.OpeningSteps"/>
    public List<int> OpeningSteps { get; init; } = [];
}

/// <summary>A role's skill animation starts.</summary>
public sealed record RoleAnimationStart(Entity Role);

/// <summary>A role's skill animation has ended.</summary>
public sealed record RoleAnimationEndEvents(Entity Role);

/// <summary>Shows a hit on a position. Losses are negative.</summary>
public sealed record RoleHitEvents(int RolePos, int Damage, int Shield, bool IsLastHit = false);

/// <summary>Shows the life that the main role stole.</summary>
public sealed record RoleSuckBlood(int Result);

/// <summary>The shields of one side were reset.</summary>
public sealed record ShieldReset(bool IsEnemy);

/// <summary>Shows a floating number over a position.</summary>
public sealed record FlyNumber(int Position, int Value, FlyingTextType Type, bool IsPlay = true);

public enum FlyingTextType
{
    Damage,
    Curing,
    IncreaseShield,
    DecreaseShield,
}
