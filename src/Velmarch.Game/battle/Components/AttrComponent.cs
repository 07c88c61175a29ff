using R3;

namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>What every role on either side has: health, shield, a place on the field and an intention.</summary>
public sealed class AttrComponent : IComponent
{
    public const int MaxShield = 999;

    public required BG_Role Role { get; init; }

    /// <summary>The run's row of a mate; null for the main role, enemies and allies.</summary>
    public BG_Mates? Mate { get; init; }

    public BG_BasicRole? basicRoleData { get; init; }

    public int MaxHp { get; set; }

    public ReactiveProperty<int> CurrentHp { get; init; } = new();

    public ReactiveProperty<int> Shield { get; } = new();

    /// <summary>See <see cref="FieldPosition"/>.</summary>
    public int Position { get; set; }

    /// <summary>True on the field, false while waiting in reserve.</summary>
    public bool isAlreadyBattle { get; set; }

    public bool IsCanAction { get; init; }

    public List<StartingBuff> BuffList { get; init; } = [];

    /// <summary>Scales the damage that poison, burns and their kin deal to this role.</summary>
    public float BuffCoefficient { get; set; } = 1f;

    /// <summary>What the role means to do, by the position it aims at.</summary>
    public OrderedDictionary<int, List<Prediction>> AllPredictions { get; } =
        new(FieldPosition.All.Select(position => KeyValuePair.Create(position, new List<Prediction>())));

    public BG_Skill? NextSkill { get; set; }

    /// <summary>The skill that a partner has earned this round.</summary>
    public BG_Skill? CurSkill { get; set; }

    /// <summary>The target that the intention announced, kept so that the action hits the same role.</summary>
    public Entity? NextSkillTarget { get; set; }

    /// <summary>A second announced target, for an action that also aims at the other side.</summary>
    public Entity? OtherSideTarget { get; set; }

    /// <summary>The announced targets of an action that picks several.</summary>
    public List<Entity> NextSkillTargets { get; } = [];

    /// <summary>The targets of the role's previous effect.</summary>
    public List<Entity> beforeTargetRole { get; } = [];

    public void ClearPredictions()
    {
        foreach (var predictions in AllPredictions.Values)
            predictions.Clear();
    }

    public void ForgetTargets()
    {
        NextSkillTarget = null;
        OtherSideTarget = null;
        NextSkillTargets.Clear();
    }
}

/// <summary>A buff that a role is given as it enters the fight.</summary>
public readonly record struct StartingBuff(BG_Buff Buff, int Layer);
