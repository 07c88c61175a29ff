namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The camp's trader, whose stock is kept with the run until the day ends.</summary>
public sealed class ShopNormalUIViewModel(CultivateService talents) : CampStoreViewModel(UIConst.UIName.ShopNormalUI)
{
    /// <summary>Read from the run at each showing, since a story's merchant may have used the shelves meanwhile.</summary>
    protected override CardInfoComponent OpenStock()
    {
        Store.ClearStoreData();
        return Store.GetStoreResult(null);
    }

    protected override bool NeedDiscount(int index) =>
        base.NeedDiscount(index) || (index == 0 && talents.HasTalent(TalentType.Unlock_PubSale) is not null);

    protected override void OnDisable()
    {
        Store.StoreSave();
        base.OnDisable();
    }
}
