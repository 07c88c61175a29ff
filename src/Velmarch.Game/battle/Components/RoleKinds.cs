namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>Marks the main role, whose cards the player plays.</summary>
public sealed class PlayerControlComponent : IComponent
{
    public int Diamond { get; init; }

    public int Monney { get; init; }

    /// <summary>The main role's own ultimate, which sets how much rage a release costs.</summary>
    public BG_UltimateSkill? SpecialSkill { get; init; }

    public float RageValue { get; init; }

    public List<BG_CardSkill> TakeSkillList { get; init; } = [];

    public List<BG_PlayerDice> DicesList { get; init; } = [];

    public List<Entity> Dice { get; } = [];

    /// <summary>True from the release of the blood-drinking ultimate until the player's round ends.</summary>
    public bool SuckBlood { get; set; }
}

/// <summary>Marks a role that fights beside the main role: a mate of the run, or an ally of this battle.</summary>
public sealed class PartnerComponent : IComponent
{
    public NpcQuality Quality { get; init; }
}

/// <summary>Marks an enemy.</summary>
public sealed class EnemyComponent : IComponent;
