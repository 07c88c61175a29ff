/*
 * Runs a pick from opening to confirmation, with _pick non-null while one is open. OnFlowMessage
 * opens it, OnClickCard acts on each card clicked, and ConfirmPick closes it. A keep pick moves
 * cards from _fan to _kept, then returns them and marks them IsRetain. A copy pick leaves the card
 * in the fan, shows it in CurSelectCard and asks the deck for the copies.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The two picks: which cards to keep at the end of the turn, and which card to copy.
public sealed partial class SkillList
{
    public const int KeepLimit = 2;

    private const float KeepFlightSeconds = 0.3f;

    /// <summary>
    /// Indexed like KeepSlots, with null for a free slot. A card here is not in _fan, and returning
    /// one leaves a gap that the next card fills: [A, B] becomes [null, B], then [C, B].
    /// </summary>
    private readonly HandCard?[] _kept = new HandCard?[KeepLimit];

    /// <summary>Which pick is open: <c>SelectCard</c> or <c>CopyCard</c>.</summary>
    private BattleUIEvent? _pick;
    private int _copies;

    /// <summary>The panel of either pick.</summary>
    public required Node SelectCard { get; set; }
    public List<Node> KeepSlots { get; set; } = [];
    public required Button SelectButton { get; set; }
    public required LocalizedText TopHintText { get; set; }

    /// <summary>Shows the card that is about to be copied.</summary>
    public required HandCard CurSelectCard { get; set; }

    public bool isSelecting => _pick is not null;
    public bool IsCopying => _pick == BattleUIEvent.CopyCard;
    public int KeptCount => _kept.Count(card => card is not null);

    private void AskWhatToKeep()
    {
        // With two cards or fewer there is nothing to choose, so the panel stays shut and the
        // fan's cards, bar the consumable ones, are kept at once.
        if (_battle.Deck.handCards.Count > KeepLimit)
        {
            OnSelectCard(BattleUIEvent.SelectCard, "Language_91");
            _battle.View.HandCards.SetupCardText(KeptCount);
        }
        else
        {
            Keep(_fan.FindAll(card => !card.RuntimeCard.IsConsumable));
        }
    }

    private void AskWhatToCopy(int copies)
    {
        if (isSelecting)
            return;
        _copies = copies;
        _fan.ForEach(card => card.Drop());
        OnSelectCard(BattleUIEvent.CopyCard, "Battle_CopyHint");
        CloseHopelessPick();
    }

    private void OnSelectCard(BattleUIEvent pick, string hintKey)
    {
        _pick = pick;
        SelectCard.Active = true;
        // Reads IsCopying, so _pick must be set first. A copy pick hides the button until a card
        // is clicked, whereas a keep pick may be confirmed with none kept.
        SelectButton.Node.Active = !IsCopying;
        CurSelectCard.Node.Active = false;
        KeepSlots.ForEach(slot => slot.Active = !IsCopying);
        TopHintText.Set(GameText.GeneralTable, hintKey);
        SetupCardCost();
    }

    /// <summary>A copy pick with nothing to copy could never be confirmed.</summary>
    private void CloseHopelessPick()
    {
        // TrueForAll also holds for an empty hand, so that closes the pick too.
        if (IsCopying && _battle.Deck.handCards.TrueForAll(card => card.IsConsumable))
            ClosePick();
    }

    private void ClosePick()
    {
        (_pick, SelectCard.Active) = (null, false);
        SetupCardCost();
    }

    private void OnClickCard(HandCard card)
    {
        if (card.RuntimeCard.IsConsumable)
            return;
        if (IsCopying)
        {
            CurSelectCard.Node.Active = SelectButton.Node.Active = true;
            CurSelectCard.Show(card.RuntimeCard, card.HandIndex);
        }
        else if (_kept.Contains(card))
        {
            OnCancel(card);
        }
        else if (Array.IndexOf(_kept, null) is >= 0 and var slot)
        {
            PutInSlot(card, slot);
        }
        else
        {
            _battle.Events.Toast("Language_88");
        }
    }

    private void PutInSlot(HandCard card, int slot)
    {
        _kept[slot] = card;
        _fan.Remove(card);
        card.LeaveFan(Flights);
        // OnUpdate sets the presses of cards in _fan only, so a kept card is given its own here to
        // stay clickable.
        card.AllowPresses(play: false, pick: true);
        card.CloseButton.Node.Active = true;
        card.Node.TweenRotation(0, KeepFlightSeconds / Speed);
        card.Node.TweenScale(1, KeepFlightSeconds / Speed);
        card.Node.TweenPosition(KeepSlots[slot].WorldPosition, KeepFlightSeconds / Speed).WithEase(Ease.OutCubic);
        OnKeptChanged();
    }

    /// <summary>Sends a kept card back to the end of the fan.</summary>
    private void OnCancel(HandCard card)
    {
        _kept[Array.IndexOf(_kept, card)] = null;
        card.CloseButton.Node.Active = false;
        card.Node.SetParent(SkillLayout);
        _fan.Add(card);
        OnKeptChanged();
    }

    private void OnKeptChanged()
    {
        AdjustPos(_fan.Count);
        _battle.View.HandCards.SetupCardText(KeptCount);
    }

    private void ConfirmPick()
    {
        // Taken before ClosePick clears _pick, after which IsCopying is false and a copy would be
        // handled as a keep.
        var wasCopying = IsCopying;
        ClosePick();
        if (wasCopying)
        {
            _battle.Deck.GetCard(CurSelectCard.RuntimeCard.OriginSkill, _copies);
            return;
        }

        // A list of its own, since OnCancel empties _kept while Keep still needs the cards.
        List<HandCard> kept = [.. _kept.OfType<HandCard>()];
        kept.ForEach(OnCancel);
        Keep(kept);
    }

    private void Keep(List<HandCard> cards)
    {
        cards.ForEach(card => card.RuntimeCard.IsRetain = true);
        _battle.Events.Publish(new BattleUIEvents(BattleUIEvent.SelectCardOver));
    }
}
