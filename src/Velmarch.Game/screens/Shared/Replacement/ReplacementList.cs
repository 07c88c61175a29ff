namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A newcomer's card over a list of what the run could give up for it.</summary>
public abstract class ReplacementList(ReplaceUIType kind) : Component
{
    /// <summary>The parent of the list's cards.</summary>
    public required Node List { get; set; }
    public required SetCardData Newcomer { get; set; }

    protected ReusedItems<SetCardData> Cards => field ??= new(List, UIConst.NewCardPrefabConst.NewCard);

    /// <param name="events">Hears of clicks on the card; null for one that cannot be chosen.</param>
    protected void Show(SetCardData card, NewCardType type, Row row, EventBus? events)
    {
        card.SetData(type, row);
        card.Node.Get<CardEvents>().OnClick = () =>
            events?.Publish(new ReplaceEvents(ReplaceEvent.ShowRoleDetail, card.Node, kind));
    }
}

/// <summary>Offers the mates who are free to be dismissed.</summary>
public sealed class ReplaceMate() : ReplacementList(ReplaceUIType.ReplaceMate)
{
    public void SetupData(BG_Mates newBGMate, EventBus events)
    {
        Cards.Fill((CommonService.Player.f_Mates ?? []).Where(CanLeave), SetMate);
        SetMate(Newcomer, newBGMate);

        void SetMate(SetCardData card, BG_Mates mate) =>
            Show(card, NewCardType.RoleCard, mate, CanLeave(mate) ? events : null);
    }

    public void UpdateRoleName()
    {
        foreach (var card in Cards.InUse)
            card.UpdateRoleName();
    }

    private static bool CanLeave(BG_Mates mate) => mate.f_MatesType != MatesType.NPC;
}

/// <summary>Offers the relics that are not locked in their places.</summary>
public sealed class ReplaceRelic() : ReplacementList(ReplaceUIType.ReplaceRelic)
{
    public void SetupRelic(BG_HolyRelic relic, EventBus events)
    {
        Cards.Fill(
            (CommonService.Player.f_ActiveHolyRelic ?? []).Where(slot => slot.f_Relic is { f_CanRemove: false }),
            (card, slot) => Show(card, NewCardType.ActiveHolyRelicCard, slot, events)
        );
        Show(Newcomer, NewCardType.HolyRelicCard, relic, events);
    }
}
