/*
 * Rebuild calls UpdateQuestAndEvent once the places are laid: it fetches the day's offers, marks
 * quests, thins out the events and marks those left. A click on a marked place stores the pick in
 * the model, and UpdateQuestPanel reads it back through PickedQuest and PickedEvent, which both
 * search by MapInfo. CheckEventCondition runs when the map is enabled and hides the events that
 * are no longer open, on the map, in the task list and among the bubbles.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// Marks the day's quests and events on their places, and shows the one that is picked.
public sealed partial class MapUIViewModel
{
    private GameDataComponent UpdateQuestAndEvent(Lifetime laying)
    {
        // Stored before any marking, because OffersAQuest reads StageInfos while the events are
        // marked. Without data, an empty set of offers lets the rest run with nothing to show.
        var offers = Model.StageInfos = gameData.GetQuestInfo() ?? new();
        if (offers.QuestInfo.Count == 0)
            Log.Error("发生这天要求刷新却没有关卡，谁配表问谁");
        foreach (var quest in offers.QuestInfo)
            MarkQuest(laying, quest);

        DropSurplusNpcEvents(offers.EventInfo);
        // While the completed list is null, this filter is skipped, so inactive events stay on
        // offer too.
        if (CommonService.Stage.f_RandomEventCompleted is not null)
            offers.EventInfo.RemoveAll(offer => !IsOpen(offer.Events));
        foreach (var offer in offers.EventInfo)
            MarkEvent(laying, offer);
        // Quests come first, then events, each as its picture paired with its enemies; a quest
        // without an enemy group gives an empty list.
        var shown = offers
            .QuestInfo.Select(offer => (offer.Quest.f_TinyImage, (IEnumerable<BG_Role>)(offer.Enemies?.f_Enemy ?? [])))
            .Concat(
                offers.EventInfo.Select(offer =>
                    (offer.Events.f_ConversationImg, (IEnumerable<BG_Role>)CommonService.GetEventEnemies(offer.Events))
                )
            )
            .ToList();
        View.QuestPanel.Foresee(shown);
        return offers;
    }

    private void MarkQuest(Lifetime laying, QuestInfo offer)
    {
        var (unit, look) = (Model.UnitShowing(offer.Map), OfferLook.Of(offer.Rank));
        unit.Offer(look, laying, () => QuestOnclick(offer));
        HangMarker(laying, unit, look).Forget();
    }

    private void MarkEvent(Lifetime laying, EventInfo offer)
    {
        var (unit, look) = (Model.UnitShowing(PlaceOf(offer)), OfferLook.Of(offer.Events));
        // PlaceOf throws for an event without a map, so the marking stops there instead of going
        // on with a null place.
        unit.Events = offer.Events;

        // A place that also offers a quest shows the quest, so a click on it picks the quest alone.
        unit.Offer(look, laying, OffersAQuest(unit) ? null : () => EventOnclick(offer));
        HangMarker(laying, unit, look, offer.Events.f_IsSide ? offer.Events.Subject?.f_Icon : null).Forget();
        Model.allEventUnit.Add(unit);
    }

    private async Task HangMarker(Lifetime laying, MapUnit unit, OfferLook look, Sprite? face = null)
    {
        // The marker is hung under the unit's Type node and taken for this laying, so the next
        // BeginLaying does away with it.
        var marker = await Pool.TakeFor(laying, look.Marker, unit.Type);
        marker.Get("WildLight").Active = unit is VacantLandUnit;
        if (face is not null)
            marker.Get<Image>("MapIcon/icon").Sprite = face;
    }

    private void ShowBubbles(GameDataComponent offers, Node? camp)
    {
        var quests = offers.QuestInfo.ConvertAll(offer => KeyValuePair.Create(NodeShowing(offer.Map), offer));
        var events = offers.EventInfo.ConvertAll(offer => KeyValuePair.Create(NodeShowing(PlaceOf(offer)), offer));
        View.Bubbles.InitQuestAndEvent(Pool, quests, events, camp).Forget();

        Node NodeShowing(BG_Map place) => Model.UnitShowing(place).thisMapUnit;
    }

    /// <summary>The passes are counted against the shrinking list, so a list of such events alone keeps about half.</summary>
    private void DropSurplusNpcEvents(List<EventInfo> offers)
    {
        if (randomEvents.GetNpcNum())
            return;
        // With four such events and no others, pass 0 leaves three and pass 1 leaves two; pass 2
        // is no longer below the count, so two stay.
        for (var pass = 0; pass < offers.Count; pass++)
        {
            if (offers.Find(offer => randomEvents.IsNPCEvent(offer.Events)) is { } surplus)
                offers.Remove(surplus);
        }
    }

    /// <summary>
    /// Units are compared, not places, since a plot in force can show the offers of the place it
    /// stands in for.
    /// </summary>
    private bool OffersAQuest(MapUnit unit) =>
        Model.StageInfos!.QuestInfo.Exists(quest => Model.UnitShowing(quest.Map) == unit);

    private bool IsOpen(BG_Events offered) =>
        randomEvents.IsActive(offered) && CommonService.Stage.f_RandomEventCompleted?.Contains(offered) != true;

    /// <summary>Withdraws the events that have lapsed while the map was hidden.</summary>
    private async Task CheckEventCondition()
    {
        await this.Frames(2);
        // EventBtn is indexed directly below and is filled button by button, so the whole task
        // list must be there first.
        await this.Until(() => Model.PreQuestInitCompleted);
        foreach (var unit in Model.allEventUnit)
        {
            var offered = unit.Events!;
            var isOpen = IsOpen(offered);
            unit.ShowOffer(isOpen);
            Model.EventBtn[offered].Node.Active = isOpen;
            if (!isOpen)
                View.Bubbles.RemoveRandomEvent([unit.thisMapUnit]);
        }
        // Runs after the loop because a group's visibility depends on which of its buttons are
        // still active.
        HideEmptyGroups();
    }

    private void QuestOnclick(QuestInfo offer)
    {
        (Model.MapInfo, Model.SelectedQuest, Model.enemyGroup) = (offer.Map, offer.Quest, offer.Enemies);
        // The model must hold the pick by now, as the panel finds its offer through MapInfo.
        UpdateQuestPanel();
        // The place can be clicked while the task list is still being filled, so its button may
        // not exist yet.
        Model.QuestBtn.GetValueOrDefault(offer.Quest)?.IsOn = true;
        if (Today is >= 1 and <= 3)
            teaching.Next();
    }

    private void EventOnclick(EventInfo offer)
    {
        Model.MapInfo = offer.Map;
        Log.Info($"游戏地图已经赋值{offer.Map?.f_name}");
        if (teaching.IsHasTeaching)
            teaching.HideNowTeaching();
        Model.EventBtn.GetValueOrDefault(offer.Events)?.IsOn = true;
        UpdateQuestPanel();
    }

    private void UpdateQuestPanel()
    {
        // Picking an event leaves SelectedQuest alone, so the stage then keeps the quest picked
        // before it, or null if there was none.
        CommonService.Stage.f_CurQuest = Model.SelectedQuest;
        View.Camp.Node.Active = true;
        View.QuestPanel.QuestPanelControl(true);
        UpdateTiny();
        // When a quest and an event share the picked map, the quest wins; StartPickedOffer decides
        // in the same order.
        if (Model.PickedQuest is { } quest)
            View.QuestPanel.ShowStakes(quest);
        else if (Model.PickedEvent is { } offer)
            View.QuestPanel.ShowStakes(offer.Events);
    }

    private void UpdateTiny()
    {
        if (Model.PickedQuest is { } quest)
            View.QuestPanel.Describe(quest);
        else if (Model.PickedEvent is { } offer)
            View.QuestPanel.Describe(offer.Events);
    }

    private static BG_Map PlaceOf(EventInfo offer) =>
        offer.Map ?? throw new InvalidOperationException($"The event '{offer.Events.f_name}' stands nowhere.");
}
