namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// Playing a card: BeforePlay, then the release, then Play.
public sealed partial class HandCardService
{
    public const int NoPlayLimit = -1;

    private const int MaxPlayRecord = 10;

    private bool _hasRunDryThisRound;

    /// <summary>The card most recently played.</summary>
    public RuntimeCard? playingCard { get; private set; }

    /// <summary>This round's first nine cards, and its latest.</summary>
    public List<RuntimeCard> PlayRecord { get; } = [];

    /// <summary>Cards played this round by type. These are also the points that unlock the partners' skills.</summary>
    public OrderedDictionary<SkillType, int> OneRoundCardCount { get; } = [];

    public OrderedDictionary<SkillType, int> OneBattleCardCount { get; } = [];

    /// <summary>Cards played this round, not counting consumables.</summary>
    public int OneRoundPlayNumber { get; private set; }

    /// <summary>The type of card that is banned.</summary>
    public SkillType BandSkillType { get; private set; } = SkillType.NULL;

    /// <summary>How many cards may be played in a round.</summary>
    public int PlayCardLimit { get; private set; } = NoPlayLimit;

    /// <summary>Bans a type of card, in place of the one banned so far.</summary>
    public void BandSkillByType(SkillType type) => BandSkillType = type;

    public void SetPlayCardLimit(int number) => PlayCardLimit = number;

    /// <summary>Takes the card out of the hand and pays for it.</summary>
    public void BeforePlay(RuntimeCard card, bool needCost = true)
    {
        var price = PriceOf(card);
        handCards.Remove(card);
        playingCard = card;
        if (needCost)
            cost -= price;
        _events.Publish(new ComboCountAdd(ComboType.CostUse, price));
        if (cost == 0)
            AnnounceNoEnergy();
        if (handCards.Count == 0)
            _events.Publish(new ComboCountAdd(ComboType.HandCardEmpty));

        var type = card.OriginSkill.f_SkillType;
        AddPoints(type, 1);
        OneBattleCardCount[type] = OneBattleCardCount.GetValueOrDefault(type) + 1;
        if (PlayRecord.Count == MaxPlayRecord)
            PlayRecord.RemoveAt(MaxPlayRecord - 1);
        PlayRecord.Add(card);
    }

    /// <summary>Discards the released card and lets the partners answer it.</summary>
    /// <param name="isAutomatic">The player did not drag the card out, so the hand has to be told that it left.</param>
    public void Play(RuntimeCard card, bool isAutomatic = false)
    {
        DisCard(card);
        if (isAutomatic)
            OnDisCard?.Invoke();
        if (!card.IsConsumable)
            OneRoundPlayNumber++;
        UpdateMateAi();
        _events.Publish(new UpdateAllPrediction(_stage.GetPlayer()));
    }

    public void PlayTopCard()
    {
        if (DrawCards is [var top, ..])
            PlayCards(top);
    }

    /// <summary>Plays a card of the draw pile for free. It shows in the hand on its way, if there is room.</summary>
    public void PlayCards(RuntimeCard card)
    {
        var hasRoom = CheckHandCardCount();
        RemoveFromPile(card);
        PutInHand(card);
        if (hasRoom)
            OnDrawCard?.Invoke(CardActionType.Draw, [card]);
        _events.Publish(new ComboCountAdd(ComboType.DrawCard));

        var (skill, outerCard) = (card.OriginSkill, playingCard);
        var target = _stage.AimAtRandom(Player, skill, RandomType.Skill);
        BeforePlay(card, needCost: false);
        Player.Add(new SkillReleasedComponent { SkillId = skill.Id, DefenceRole = target });
        _events.Publish(new ComboCountAdd(ComboType.UseHandCard));
        Play(card, isAutomatic: true);
        CountForRelics(skill);
        _events.Publish(new HolyRelicTimeEvent(Player, TimePoints.PlayCard));

        // Relics have yet to hear of the card that played this one, and must not take it for this one again.
        playingCard = outerCard ?? card;
    }

    /// <summary>Ends the round for the cards. The partners' points last until <see cref="ClearRoundCardNumber"/>.</summary>
    public void ResetSkill()
    {
        PlayRecord.Clear();
        OneRoundCardCost.Clear();
        OneRoundPlayNumber = 0;
        _hasRunDryThisRound = false;
        foreach (var card in AllCards)
        {
            ResetCost(card);
            card.SkillType = card.OriginSkill.f_SkillType;
        }
    }

    private void AnnounceNoEnergy()
    {
        _events.Publish(new ComboCountAdd(ComboType.CostEmpty));
        if (_hasRunDryThisRound)
            return;
        _hasRunDryThisRound = true;
        _events.Publish(new HolyRelicTimeEvent(Player, TimePoints.OneRoundFirstCostEmpty));
    }

    /// <summary>A card that plays itself counts for fewer relics than one that the player chose.</summary>
    private void CountForRelics(BG_Skill skill)
    {
        var type = skill.f_SkillType;
        if (type is SkillType.Attack or SkillType.Skill or SkillType.Curse or SkillType.Ability)
            _relics.CountCardOfType(type);
        if (type is SkillType.Attack or SkillType.Skill)
            _events.Publish(
                new ComboCountAdd(type == SkillType.Attack ? ComboType.AttackTypeCard : ComboType.SkillTypeCard)
            );
        _relics.CountBuffCard(skill);
    }
}
