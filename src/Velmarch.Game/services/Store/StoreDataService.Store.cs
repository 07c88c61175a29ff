namespace Quenbrook.Velmarch.Game.Project.Services;

// The store's offer: opening, refreshing, buying from and saving it.
public sealed partial class StoreDataService
{
    private BG_Store? openStore;

    /// <summary>The slots of the offer that have been bought.</summary>
    public List<int> SoldCards { get; } = [];

    /// <summary>The slots bought from the exclusive merchant, who keeps an offer of his own.</summary>
    public List<int> SoldCards1 { get; } = [];

    public CardInfoComponent lastStore { get; private set; } = new();

    /// <summary>The store last opened.</summary>
    public BG_Store nowStore => openStore ?? throw new InvalidOperationException("No store has been opened.");

    private List<RowId> Goods => lastStore.CardInfos;

    /// <summary>Opens a story's store, or the camp's when given none, and returns what it offers.</summary>
    public CardInfoComponent GetStoreResult(BG_Store? store, int index = 0)
    {
        var basic = CommonService.BasicData;
        defaultDifficulty = CommonService.GetGameDifficulty();
        IsStoryStore = store is not null;
        openStore = store ?? basic.f_StoreLevel;
        if (IsStoryStore)
            return Goods.Count > 0 ? lastStore : GetStoreRefresh(0);

        SoldCards.AddRange(basic.f_StoreSold ?? []);
        if (basic.f_StoreData is not { } savedGoods)
            return GetStoreRefresh(0);

        StartOffer();
        Goods.AddRange(savedGoods.Select(good => RowId.Parse(good.f_Item ?? "")));
        CheckLastStore();
        return lastStore;
    }

    /// <summary>Rolls a whole new offer, and pays for it when it has a cost.</summary>
    public CardInfoComponent GetStoreRefresh(int costMoney)
    {
        StartOffer();
        RefreshCards(nowStore.f_AddCount);
        if (costMoney > 0)
        {
            Pay(costMoney);
            StatisticsService.RecordOnMerchantRefresh(costMoney);
        }
        return lastStore;
    }

    /// <summary>Replaces each unsold relic on offer that the run has meanwhile found elsewhere, while anything is left to offer.</summary>
    public void CheckLastStore()
    {
        var held = HeldRelics().Select(relic => relic.Id).ToHashSet();
        for (var slot = 0; slot < Goods.Count; slot++)
        {
            if (held.Contains(Goods[slot]) && !SoldCards.Contains(slot))
                Goods[slot] = (RollType() == CardType.HolyRelic ? DrawRelic() : DrawSkill()) ?? Goods[slot];
        }
    }

    public int GetRefreshPrice() => difficulty.StoreRefreshPrice(nowStore.f_RefreshPrice);

    public void BuySkill(int price) => Pay(price);

    public void BuyRelic(int price) => Pay(price);

    /// <summary>Writes the offer and its sold slots into the run.</summary>
    public void StoreSave(int index = 0)
    {
        var basic = CommonService.BasicData;
        basic.f_StoreData.DeleteAll();
        foreach (var id in Goods)
            BG_StoreData.NewEntity(basic).f_Item = id.ToString();
        basic.f_StoreSold = [.. SoldCards];
    }

    public void AddSoldIndex(int slot) => SoldCards.Add(slot);

    public List<int> GetSoldIndex() => SoldCards;

    public List<int> GetSoldCard() => SoldCards;

    public void ClearStoreData()
    {
        Goods.Clear();
        SoldCards.Clear();
    }

    public void AddSoldIndex1(int slot) => SoldCards1.Add(slot);

    public List<int> GetSoldIndex1() => SoldCards1;

    public List<int> GetSoldCard1() => SoldCards1;

    public void ClearStoreData1() => SoldCards1.Clear();

    private void StartOffer() =>
        lastStore = new() { Discount = nowStore.f_IsDiscount, DiscountValue = nowStore.f_Discount };
}
