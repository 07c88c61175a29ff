namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>Adding this to the stage makes the effect system of its type apply the effect, there and then.</summary>
public sealed class EffectComponent : IComponent
{
    /// <summary>Starts as the effect's own type; life steal granted by a buff changes it along the way.</summary>
    public required SkillEffectType skillEffectType { get; set; }

    public required Effect Effect { get; init; }

    public required Entity Attacker { get; init; }

    public required IReadOnlyList<Entity> BeAttackers { get; init; }

    /// <summary>The layers of the buff that fired the effect; 0 when it comes from a card.</summary>
    public int BuffLayers { get; init; }

    public bool IsPrediction { get; init; }

    /// <summary>True when the target rule aims at the attacker's opponents.</summary>
    public bool TargetIsEnemy { get; init; }

    public BG_Skill? BG_Skill { get; init; }
}

/// <summary>Where the effect systems leave their records while an effect is being applied.</summary>
public sealed class InfluenceComponent : IComponent
{
    public List<Influence> influences { get; set; } = [];
}
