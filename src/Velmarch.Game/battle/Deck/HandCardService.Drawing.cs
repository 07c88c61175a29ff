namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// Cards that enter the hand: drawn, reshuffled or gained.
public sealed partial class HandCardService
{
    private int? _drawLimit;

    /// <summary>Cards have entered the hand.</summary>
    public event Action<CardActionType, List<RuntimeCard>>? OnDrawCard;

    /// <summary>An effect has shuffled the discard pile back.</summary>
    public event Action? OnReShuffleDraw;

    /// <summary>Returns how many cards were wanted and had room, even when the piles held fewer.</summary>
    /// <param name="type">Draws only cards of this type, and never reshuffles for them.</param>
    /// <param name="isMust">Ignores a draw limit.</param>
    /// <param name="type1">Drawn cards of this type cost <paramref name="cost"/> this round.</param>
    /// <param name="needQueue">The hand is told in its turn in the presentation queue instead of at once.</param>
    /// <param name="isDrawAndChangeAll">All drawn cards cost <paramref name="cost"/> this round.</param>
    public int DrawCard(
        int number,
        bool isRoundStart = false,
        SkillType type = SkillType.NULL,
        bool isMust = false,
        SkillType type1 = SkillType.NULL,
        int cost = 0,
        bool needQueue = false,
        bool isDrawAndChangeAll = false
    )
    {
        WarnIfHandIsFull();
        if (isRoundStart)
        {
            number += ExtraRoundStartCards();
            _events.Publish(new CardAction(CardActionType.RoundStart));
        }

        var wanted = Math.Clamp(isMust ? number : _drawLimit ?? number, 0, HandCardsUpperLimit - handCards.Count);
        var drawn = TakeFromPile(wanted, type);
        if (drawn.Count < wanted && type == SkillType.NULL)
        {
            ReShuffle();
            drawn.AddRange(TakeFromPile(wanted - drawn.Count, type));
        }

        foreach (
            var card in drawn.Where(card => card.IsOfType(type1) && (type1 != SkillType.NULL || isDrawAndChangeAll))
        )
            card.RoundCost = cost;
        WhenShown(needQueue, () => OnDrawCard?.Invoke(CardActionType.Draw, drawn));
        _events.Publish(new ComboCountAdd(ComboType.DrawCard, wanted));
        return wanted;
    }

    /// <summary>While there is a limit, every draw takes exactly that many cards, even one that asked for fewer.</summary>
    public void SetDrawLimitInfo(bool hasDrawLimit, int limit) => _drawLimit = hasDrawLimit ? limit : null;

    /// <summary>The reshuffle of an empty draw pile, which relics and combos hear of.</summary>
    public List<RuntimeCard> ReShuffle(SkillType type = SkillType.NULL)
    {
        ShuffleDiscardsIn();
        Shuffle(showCards);
        _events.Publish(new ComboCountAdd(ComboType.Shuffle));
        _events.Publish(new RoleActionEventsRequest(Player, TimePoints.ReShuffle));
        return DrawCards.FindAll(card => card.IsOfType(type));
    }

    /// <summary>The reshuffle that a card asks for, which relics and combos do not hear of.</summary>
    public void ReShuffleDrawCards()
    {
        ShuffleDiscardsIn();
        OnReShuffleDraw?.Invoke();
    }

    /// <summary>Makes new cards for this battle, as far as the hand has room.</summary>
    public void GetCard(BG_Skill skill, int count) => Gain(count, skill.f_SkillType, () => skill);

    /// <summary>Makes copies of random cards of the battle that are of this type.</summary>
    public void GetCard(int count, SkillType type)
    {
        var models = AllCards.FindAll(card => card.IsOfType(type));
        if (models.Count > 0)
            Gain(
                count,
                type,
                () => models[RandomService.GetRandomByType(RandomType.Skill, 0, models.Count)].OriginSkill
            );
    }

    /// <summary>Takes one of the run's consumables into the hand.</summary>
    public void BattleConsumeCard(BG_Skill skill)
    {
        selectCnsumes.Add(skill);
        GetCard(skill, 1);
    }

    /// <summary>The consumables still on offer: each kind can be used once a battle.</summary>
    public List<RuntimeCard> CanAllConsumeCards() =>
        AllConsumeCards.FindAll(card =>
            !selectCnsumes.Contains(card.OriginSkill) && consumeCards.All(used => used.OriginSkill != card.OriginSkill)
        );

    /// <summary>Has the battle screen ask the player which cards of the hand to copy.</summary>
    public void ChooseAndCopyCard(int number)
    {
        if (handCards.Count > 0)
            _events.Publish(new BattleUIEvents(BattleUIEvent.CopyCard, number));
    }

    private int ExtraRoundStartCards() =>
        Player.Get<HolyRelicComponent>().DrawCardCorrection
        + Player
            .Buffs.SelectMany(buff => buff.f_NoRunEffects ?? [])
            .Where(row => row.f_effectType == SkillEffectType.DrawCardAdjustment)
            .Sum(row => row.Amount);

    private List<RuntimeCard> TakeFromPile(int count, SkillType type)
    {
        // A relic that answers the reshuffle may have filled the hand meanwhile.
        var room = HandCardsUpperLimit - handCards.Count;
        List<RuntimeCard> taken = [.. DrawCards.Where(card => card.IsOfType(type)).Take(Math.Min(count, room))];
        foreach (var card in taken)
        {
            RemoveFromPile(card);
            PutInHand(card);
            WarnIfHandIsFull();
        }

        return taken;
    }

    private void RemoveFromPile(RuntimeCard card)
    {
        DrawCards.Remove(card);
        showCards.Remove(card);
    }

    private void ShuffleDiscardsIn()
    {
        DrawCards.AddRange(disCards);
        showCards.AddRange(disCards);
        disCards.Clear();
        Shuffle(DrawCards);
    }

    private void Gain(int count, SkillType pricedAs, Func<BG_Skill> nextSkill)
    {
        List<RuntimeCard> gained = [];
        while (gained.Count < count && CheckHandCardCount())
        {
            var card = new RuntimeCard(nextSkill(), AllCards.Count);
            card.RoundCost = Math.Min(card.RoundCost, OneRoundCardCost.GetValueOrDefault(pricedAs, int.MaxValue));
            card.BattleCost = Math.Min(card.BattleCost, OneBattleCardCost.GetValueOrDefault(pricedAs, int.MaxValue));
            AllCards.Add(card);
            PutInHand(card);
            gained.Add(card);
        }

        OnDrawCard?.Invoke(CardActionType.GetCard, gained);
    }

    private void WarnIfHandIsFull()
    {
        if (!CheckHandCardCount())
            _events.Publish(new BattleUIEvents(BattleUIEvent.HandCardLimit));
    }

    private void WhenShown(bool needQueue, Action action)
    {
        if (needQueue)
            _events.Publish(AnimationMessage.Instant(_events, action));
        else
            action();
    }
}
