namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class StoreUIModel : ModelBase
{
    /// <summary>The stock; null until the first showing.</summary>
    public CardInfoComponent? CardInfo { get; set; }

    /// <summary>The arguments with which a story opened the shop. They tell a new visit from the return from a dialog.</summary>
    public object? Visit { get; set; }
}

/// <summary>What the merchants share: the shelves, the purchase, the restocking and the HUD. Each brings its own stock.</summary>
public abstract class StoreUIViewModel(string uiName) : ViewModelBase<StoreUIModel, StoreUIView>(uiName)
{
    public required StoreDataService Store { protected get; init; }
    public required PurchaseService Purchases { protected get; init; }

    /// <summary>The slots that have been bought from the present stock.</summary>
    protected virtual List<int> Sold => Store.SoldCards;

    protected virtual int RefreshPrice => Store.GetRefreshPrice();

    private static int Gold => CommonService.BasicData.f_Money;

    /// <summary>The stock for a showing.</summary>
    protected abstract CardInfoComponent OpenStock();

    /// <summary>Shows the parts of the HUD that belong over this shop.</summary>
    protected abstract void ShowHud();

    /// <summary>Draws a new stock, and pays for it.</summary>
    protected virtual CardInfoComponent Restock()
    {
        Store.ClearStoreData();
        return Store.GetStoreRefresh(RefreshPrice);
    }

    protected virtual bool NeedDiscount(int index) => Model.CardInfo?.Discount ?? false;

    protected override void SetupModel()
    {
        foreach (var (index, unit) in View.AllUnit.Index())
            unit.NewCard.Node.Get<CardEvents>().OnClick = () => Offer(index);
        WhileAlive.OnClick(View.RefreshBtn, Refresh);
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        // The wares are written as the shelves are filled, and a language chosen meanwhile writes them again.
        WhileShown.On<LanguageChangeEvent>(ShowShelves);
    }

    protected override void OnEnable()
    {
        Events.Publish<RefreshRoleSprite>();
        View.BackChoose.Dismiss();
        Model.CardInfo = OpenStock();
        UI.SetUIDatas(UIConst.UIName.StatusUI, [true]);
        UpDateCards();
    }

    private void UpDateCards()
    {
        ShowShelves();
        ShowHud();
        Events.Command(StatusEvent.ShowBackBtn, StatusEvent.Update);
    }

    /// <summary>Fills the shelves from the stock, and the price of restocking.</summary>
    private void ShowShelves()
    {
        var goods = Model.CardInfo?.CardInfos ?? [];
        foreach (var (index, unit) in View.AllUnit.Index())
        {
            var discount = NeedDiscount(index) ? Model.CardInfo?.DiscountValue : null;
            unit.Show(index < goods.Count ? Ware.Of(goods[index], discount) : null, Sold.Contains(index), Gold);
        }

        View.SoldOut.Active = goods.Count == 0;
        View.FitShelves(goods.Count);
        View.RefreshBtn.Interactable = Gold >= RefreshPrice;
        View.RefreshValue.Value = $"{RefreshPrice}";
        View.RefreshValue.Color = PriceColour.Of(View.RefreshBtn.Interactable, Rgba.White);
    }

    private void Refresh()
    {
        Model.CardInfo = Restock();
        UpDateCards();
    }

    private void Offer(int index)
    {
        var unit = View.AllUnit[index];
        if (unit.Ware is not { } ware)
            return;

        unit.NewCard.HideDetail();
        Events.Command(StatusEvent.HideBackBtn, StatusEvent.HideTopStatus);
        View.BackChoose.Open(ware, unit.NewCard.Node.WorldPosition, Gold >= ware.Price, Answer);

        void Answer(bool buys)
        {
            if (buys)
            {
                Sold.Add(index);
                AudioManager.Instance.PlaySound("GetGold");
                Purchases.Buy(ware);
            }

            UpDateCards();
        }
    }
}
