using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Hands a merchant's ware over, and takes the price.</summary>
public sealed class PurchaseService(
    StoreDataService store,
    ItemService items,
    RelicGainService relics,
    AchievementService achievements,
    EventBus events
) : IService
{
    public void Buy(Ware ware)
    {
        if (ware.Row is BG_HolyRelic relic)
            BuyRelic(relic, ware);
        else
            BuyCard((BG_Skill)ware.Row, ware);
        achievements.UnlockedAchievement();
    }

    private void BuyCard(BG_Skill card, Ware ware)
    {
        events.Publish(new AlertEvents { Message = GameText.Get("Language_76", ware.Name) });
        items.GetSkillItem(card);
        store.BuySkill(ware.Price);
        StatisticsService.RecordOnBuySkill(card.Id, ware.Price);
    }

    /// <summary>It is paid for even if the player has yet to make room for it.</summary>
    private void BuyRelic(BG_HolyRelic relic, Ware ware)
    {
        events.Publish(new AlertEvents { Message = GameText.Get("Language_75", ware.Name) });
        if (!relics.GainOrAsk(relic))
            UIManager.MainCamera.Enabled = true;
        store.BuyRelic(ware.Price);
        StatisticsService.RecordOnBuyRelic(relic.Id, ware.Price);
    }
}
