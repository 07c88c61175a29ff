namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A store's offer, as the store screens show it.</summary>
public sealed class CardInfoComponent
{
    /// <summary>The ids of the cards and relics on offer, in slot order.</summary>
    public List<RowId> CardInfos { get; set; } = [];

    /// <summary>True when every slot sells at <see cref="DiscountValue"/>.</summary>
    public bool Discount { get; set; }

    /// <summary>The share of its price that a discounted good costs.</summary>
    public float DiscountValue { get; set; } = BG_Store.FindEntity()?.f_Discount ?? 1;
}
