namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// Energy, and what cards cost.
public sealed partial class HandCardService
{
    public const int MaxEnergy = 99;

    public event Action? OnIncreaseCost;

    /// <summary>The player's energy.</summary>
    public int cost { get; private set; }

    /// <summary>The most that a card of each type costs this round.</summary>
    public Dictionary<SkillType, int> OneRoundCardCost { get; } = [];

    /// <summary>The most that a card of each type costs for the rest of the battle.</summary>
    public Dictionary<SkillType, int> OneBattleCardCost { get; } = [];

    /// <summary>What the card costs before relics have their say.</summary>
    public int GetSkillCost(RuntimeCard card) => card.Cost;

    /// <summary>The energy that playing the card takes.</summary>
    public int PriceOf(RuntimeCard card) => card.Cost + Player.Get<HolyRelicComponent>().CostCorrection;

    /// <summary>Adds the energy of a new round.</summary>
    public void RecoverCost()
    {
        var energy = cost + CommonService.BasicData.f_Cost;
        _achievements.RecordEnergy(energy);
        cost = Math.Min(energy, MaxEnergy);
    }

    /// <summary>Adds energy and returns it; a queued gain has not yet happened when this returns.</summary>
    public int IncreaseCost(int value, bool needQueue = false)
    {
        WhenShown(
            needQueue,
            () =>
            {
                cost = Math.Min(cost + value, MaxEnergy);
                OnIncreaseCost?.Invoke();
            }
        );
        return cost;
    }

    /// <summary>Takes all energy away.</summary>
    public void ResetCost() => cost = 0;

    /// <summary>Undoes what this round has done to the card's cost.</summary>
    public static void ResetCost(RuntimeCard card) => card.RoundCost = card.OriginSkill.f_costs;

    public void ReducePlayingCardCost(int amount, bool isRound)
    {
        if (playingCard is not { } card)
            return;
        if (isRound)
            card.RoundCost = Math.Max(0, card.RoundCost - amount);
        else
            card.BattleCost = Math.Max(0, card.BattleCost - amount);
    }

    /// <summary>Caps the cost of a type. <paramref name="oneRound"/> limits the cap only for cards gained later.</summary>
    public void ChangeCostByType(SkillType type, int ceiling, bool oneRound)
    {
        (oneRound ? OneRoundCardCost : OneBattleCardCost)[type] = ceiling;
        foreach (var card in AllCards.Where(card => card.OriginSkill.f_SkillType == type))
        {
            card.RoundCost = Math.Min(card.RoundCost, ceiling);
            card.BattleCost = Math.Min(card.BattleCost, ceiling);
        }
    }

    /// <summary>Raises this round's cost of so many kinds of card, chosen at random.</summary>
    public void CardsCostAdjust(int number, int surcharge)
    {
        foreach (var card in number < AllSkills.Count ? CardsOfRandomKinds(number) : AllCards)
            card.RoundCost += surcharge;
        _events.Publish<UpDataSkillCost>();
    }

    private List<RuntimeCard> CardsOfRandomKinds(int number)
    {
        Shuffle(AllSkills);
        return
        [
            .. AllSkills
                .Take(number)
                .SelectMany(kind => AllCards.Where(card => NameOf(card.OriginSkill) == NameOf(kind))),
        ];

        static string NameOf(BG_Skill skill) => skill.f_SkillName?.LocalizedValue ?? skill.f_name;
    }
}
