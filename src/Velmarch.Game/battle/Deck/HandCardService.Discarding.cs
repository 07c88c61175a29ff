namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// Cards that leave the hand.
public sealed partial class HandCardService
{
    /// <summary>Cards have been discarded; <see cref="OnceDisCards"/> says which.</summary>
    public event Action? OnDisCard;

    /// <summary>The hand serial numbers of the cards of the latest discard.</summary>
    public List<int> OnceDisCards { get; } = [];

    /// <summary>Puts away a card that has been played, and so has already left the hand.</summary>
    public void DisCard(RuntimeCard card)
    {
        Discard([card], consumablesTo: consumeCards);
        AnnounceSmallerHand();
    }

    public void DisCards(List<RuntimeCard> cards)
    {
        Discard(cards);
        AnnounceSmallerHand();
        OnDisCard?.Invoke();
    }

    /// <summary>Discards cards at random.</summary>
    public void DisCardByNum(int count)
    {
        if (handCards.Count < count)
            DisAllHandCards(isRoundEnd: false);
        else
            DisCards(handCards.DrawDistinct(count, RandomType.SkillNumber));
    }

    /// <summary>Consumes no card: the effect that asks for it only marks its targets.</summary>
    public void ConsumeHandCard(int count) { }

    /// <summary>Consumes no card: the effect that asks for it only marks its targets.</summary>
    public void ConsumeOneTypeCardOnPlayed(SkillType type) { }

    /// <summary>At the end of the round, retained cards stay.</summary>
    public void DisAllHandCards(bool isRoundEnd)
    {
        var hadCards = handCards.Count > 0;
        Discard(handCards.FindAll(card => !(isRoundEnd && card.IsRetain)));
        selectCnsumes.Clear();
        if (hadCards)
            AnnounceSmallerHand();
        OnDisCard?.Invoke();
    }

    /// <param name="isNot">Discards the cards of every other type instead.</param>
    public void DisOneTypeAllHandCards(SkillType type, bool isNot)
    {
        var cards = handCards.FindAll(card => card.SkillType == type != isNot);
        Discard(cards, consumablesTo: disCards);
        if (cards.Count > 0)
            AnnounceSmallerHand();
        OnDisCard?.Invoke();
    }

    /// <param name="consumablesTo">Where consumables go; without it they just vanish, and are offered again later.</param>
    private void Discard(List<RuntimeCard> cards, List<RuntimeCard>? consumablesTo = null)
    {
        OnceDisCards.Clear();
        foreach (var card in cards.ToList())
        {
            handCards.Remove(card);
            ResetCost(card);
            (card.IsConsumable ? consumablesTo : disCards)?.Add(card);
            OnceDisCards.Add(card.HandIndex);
        }
    }

    private void AnnounceSmallerHand() =>
        _events.Publish(new HolyRelicTimeEvent(Player, TimePoints.HandCardCountReduced));
}
