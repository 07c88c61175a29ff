namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>Sends the damage that a role takes on to another, for the ultimates that link roles.</summary>
public sealed class DamageInfoComponent(DamageType type, Entity passiveRole, Entity proactiveRole) : IComponent
{
    public DamageType Damagetype { get; } = type;

    /// <summary>The role that receives the damage.</summary>
    public Entity PassiveRole { get; } = passiveRole;

    /// <summary>The role that set the link up.</summary>
    public Entity ProactiveRole { get; } = proactiveRole;

    /// <summary>The receiver's shield before the latest hit.</summary>
    public int ShieldValue { get; set; }

    /// <summary>The HP that the receiver lost to the latest hit.</summary>
    public int HpValue { get; set; }
}

public enum DamageType
{
    /// <summary>The other role takes the damage instead.</summary>
    Transfer,

    /// <summary>The other role takes the damage as well.</summary>
    Pass,
}
