namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>The buffs that a role holds. A role gets this with its first buff.</summary>
public sealed class BuffComponent : IComponent
{
    /// <summary>Layers by buff, oldest first. A count may be negative.</summary>
    public OrderedDictionary<BG_Buff, int> AllBuffs { get; } = [];
}

/// <summary>Adding this to a role gives it these layers, there and then.</summary>
public sealed class AddBuffComponent : IComponent
{
    public OrderedDictionary<BG_Buff, int> Buffs { get; } = [];
}
