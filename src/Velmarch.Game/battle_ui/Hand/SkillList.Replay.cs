/*
 * Replays one announced change of the hand as animation. OnUpdate dequeues a change and starts
 * Replay, which runs drawCard or disCard and then has MergeHandCards compare the fan with the
 * deck. isInExecution holds back the next change until then, though flights to the discard pile
 * are not awaited and may outlast it. Cards and ghosts are pooled: each is hidden, then put back
 * in _spareCards or _spareGhosts for reuse.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// Cards fly in from the draw pile, and out to the discard pile.
public sealed partial class SkillList
{
    private const float SecondsBetweenCards = 0.1f;
    private const float ShuffleSeconds = 0.15f;
    private const float SecondsAfterDiscard = 0.4f;
    private const float NewCardScale = 0.1f;
    private const float GhostRise = 200;

    private readonly Stack<Node> _spareGhosts = [];

    private async Task Replay(CardAction change)
    {
        if (change.ActionType == CardActionType.RoundStart)
            return;
        isInExecution = true;
        try
        {
            AudioManager.Instance.PlaySound("HandCardDrawDrop");
            // When cards leave, an Index of WholeList takes them from SkillIndex; any other Index
            // names the one card.
            if (change.ActionType is CardActionType.Draw or CardActionType.GetCard)
                await drawCard(change.SkillList, fromPile: change.ActionType == CardActionType.Draw);
            else
                await disCard(change.Index == WholeList ? change.SkillIndex : [change.Index], change.IsPlay);
            MergeHandCards();
        }
        finally
        {
            // Cleared even when an animation throws, because OnUpdate takes no further change
            // while it is set.
            isInExecution = false;
        }
    }

    /// <summary>A draw can be shown after its card has already left the hand again. Such a card must not stay.</summary>
    private void MergeHandCards()
    {
        // Later changes may still account for a difference, so the fan is compared only once the
        // queue is empty.
        if (_changes.Count > 0)
            return;
        // With 4, 5 and 6 in the fan and 4 and 6 in the deck's hand, 5 is stale, and a Dis change
        // for it is queued for a later OnUpdate to replay.
        var stale = _fan.FindAll(card => !_battle.Deck.handCards.Exists(held => held.HandIndex == card.HandIndex));
        if (stale.Count > 0)
            _changes.Enqueue(
                new(CardActionType.Dis) { SkillIndex = stale.ConvertAll(card => card.HandIndex), Index = WholeList }
            );
        else
            CloseHopelessPick();
    }

    private async Task drawCard(List<RuntimeCard> drawn, bool fromPile)
    {
        var arrivals = drawn
            .Where(card => GetDisGameObj(card.HandIndex) is null)
            .Select(card => (card, card.HandIndex))
            .ToList();
        // With three cards in the fan and two arriving, the three move to slots 0 to 2 of five,
        // and the new ones take 3 and 4.
        var total = _fan.Count + arrivals.Count;
        AdjustPos(total);
        foreach (var (runtimeCard, handIndex) in arrivals)
        {
            var slot = Fan.Slot(total, _fan.Count);
            var card = GetObject(at: fromPile ? CreatePos.LocalPosition : slot.Position);
            card.Show(runtimeCard, handIndex);
            card.Refresh(_fan.Count, slot);
            _fan.Add(card);
            AudioManager.Instance.PlaySound("CardDraw");
            await this.Delay(SecondsBetweenCards);
        }

        await this.Delay(SecondsBetweenCards);
        // Clears the mark that Keep set, on the whole fan and not just on the new cards.
        foreach (var card in _fan)
        {
            card.RuntimeCard.IsRetain = false;
            card.UpdateSkillDesc();
        }
        await this.Delay(ShuffleSeconds);
    }

    private async Task disCard(List<int> handIndexes, bool isPlay)
    {
        // Cards not in the fan are skipped: GetDisGameObj gives null for them and OfType drops it.
        foreach (var card in handIndexes.Select(GetDisGameObj).OfType<HandCard>())
        {
            _fan.Remove(card);
            card.LeaveFan(Flights);
            if (isPlay)
            {
                ShowPlayed(card).Forget();
                continue;
            }

            DisCardAnimation(card).Forget();
            await this.Delay(SecondsBetweenCards / Speed);
        }

        AdjustPos(_fan.Count);
        await this.Delay(SecondsAfterDiscard);
    }

    private HandCard? GetDisGameObj(int handIndex) => _fan.Find(card => card.HandIndex == handIndex);

    private HandCard GetObject(Vector2 at)
    {
        var card = _spareCards.TryDequeue(out var spare) ? spare : MakeCard();
        // Placed and shrunk while still inactive, so that a reused card is not seen where it was
        // last hidden.
        card.Node.SetParent(SkillLayout, keepWorld: false);
        (card.Node.LocalPosition, card.Node.Scale, card.Node.Rotation) = (at, new(NewCardScale), 0);
        card.Node.Active = true;
        return card;
    }

    /// <summary>Moves the fan's cards to the first slots of a fan of that many.</summary>
    private void AdjustPos(int count)
    {
        foreach (var (index, card) in _fan.Index())
        {
            card.Refresh(index, Fan.Slot(count, index), ShuffleSeconds);
            card.SetupCardCost();
        }
    }

    private async Task ShowPlayed(HandCard card)
    {
        var node = card.Node;
        AudioManager.Instance.PlaySound("CardPlay");
        await Tweens
            .Sequence(node)
            .Append(node.TweenPosition(ScreenCenter.WorldPosition, 0.2f / Speed))
            .Join(node.TweenRotation(0, 0.1f / Speed))
            .Append(node.TweenScale(1, 0.1f / Speed))
            .Append(node.TweenScale(SetCardData.RestingScale, 0.1f / Speed));
        await DisCardAnimation(card);
    }

    /// <summary>The card shrinks to a ghost, which hops up and over to the discard pile.</summary>
    private async Task DisCardAnimation(HandCard card)
    {
        var ghost = _spareGhosts.TryPop(out var spare)
            ? spare
            : AssetStore.Load<Template>(UIConst.NewCardPrefabConst.CardMove).Instantiate(Flights);
        (ghost.LocalPosition, ghost.Active) = (card.Node.LocalPosition, true);
        await card.Node.TweenScale(0, 0.1f / Speed);
        card.Node.Active = false;
        // The card is free for reuse from here, while its ghost has still to fly.
        _spareCards.Enqueue(card);

        await Tweens
            .Sequence(ghost)
            .Append(ghost.TweenLocalY(ghost.LocalPosition.Y + GhostRise, 0.2f / Speed))
            .Append(ghost.TweenLocalPosition(DisPos.LocalPosition, 0.4f / Speed).WithEase(Ease.InQuad))
            .Join(ghost.TweenSpin(-360, 0.4f / Speed));
        ghost.Active = false;
        // Returned only after landing, so that a ghost in flight is not taken for another card.
        _spareGhosts.Push(ghost);
    }
}
