namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>What relics have changed about one role.</summary>
public sealed class HolyRelicComponent : IComponent
{
    /// <summary>Added to the damage of the player's cards.</summary>
    public float DamageCorrection { get; set; }

    /// <summary>Added to the draw at the start of the round.</summary>
    public int DrawCardCorrection { get; set; }

    /// <summary>Added to the cost of every card.</summary>
    public int CostCorrection { get; set; }

    /// <summary>Extra layers whenever the role is given that buff.</summary>
    public Dictionary<BG_Buff, int> BuffAddCorrection { get; } = [];
}
