/*
 * Fills one shelf place from a ware, or marks it empty or sold. StoreUIViewModel calls Show for
 * each place whenever it fills the shelves, and reads Ware back when the card is clicked.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One place on a merchant's shelf.</summary>
public sealed class CardUnit : Component
{
    /// <summary>Shown while something is for sale here; otherwise <see cref="Empty"/> is.</summary>
    public required Node Normal { get; set; }
    public required Node Empty { get; set; }
    public required Node SoldMark { get; set; }
    public required SetCardData NewCard { get; set; }
    public required Text CardType { get; set; }
    public required Text PriceValue { get; set; }
    public required Text OriginalPriceText { get; set; }
    public required Node DiscountFrame { get; set; }
    public required Node Discount { get; set; }
    public required Text DiscountValue { get; set; }

    /// <summary>What is for sale here.</summary>
    public Ware? Ware { get; private set; }

    public void Show(Ware? ware, bool isSold, int gold)
    {
        // A sold place drops its ware, so a click on it finds null and opens no dialog.
        Ware = isSold ? null : ware;
        Normal.Active = Ware is not null;
        Empty.Active = Ware is null;
        SoldMark.Active = isSold;
        if (Ware is null)
            return;

        var colors = Node.Get<StoreCardBtn>();
        NewCard.SetData(Ware.Kind, Ware.Row);
        CardType.Value = GameText.Get(Ware.Kind == NewCardType.SkillCard ? "kapai" : "shengyiwu");
        PriceValue.Value = $"{Ware.Price}";
        // Gold equal to the price is enough, as it is for the purchase itself.
        PriceValue.Color = gold < Ware.Price ? colors.NotEnoughColor : colors.NormalColor;

        OriginalPriceText.Node.Active = DiscountFrame.Active = Discount.Active = Ware.Discount is not null;
        CardType.Node.Active = Ware.Discount is null;
        OriginalPriceText.Value = $"{Ware.BasePrice}";
        // The factor is the share still paid, not the share taken off: 0.5 on a base price of 75
        // shows 50% and a price of 38, rounded up.
        DiscountValue.Value = FormattableString.Invariant($"{Ware.Discount * 100}%");
    }
}
