namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>One award of a won battle.</summary>
/// <param name="Amount">Of gold or material.</param>
/// <param name="Info">What the award system is handed for a material.</param>
public sealed record BattleAward(SettleType Type, int Amount = 0, AwardInfo? Info = null);

/// <summary>All that a won battle offers.</summary>
public sealed class AwardOffer
{
    /// <summary>One to three, in the order shown.</summary>
    public List<BattleAward> Awards { get; } = [];
    public List<BG_Skill> Skills { get; set; } = [];
    public List<BG_HolyRelic> HolyRelics { get; set; } = [];
    public int Money { get; set; }

    /// <summary>The gold for passing over a choice.</summary>
    public int SwapMoney { get; init; }

    /// <summary>The prize of a trial cannot be swapped for gold.</summary>
    public bool IsTrialPrize { get; set; }
}

/// <summary>Turns the drop table of the group just beaten into an offer.</summary>
public sealed class AwardOfferService(SettlementService rolls, CultivateService talents, HolyRelicDataService relics)
    : IService
{
    private const int WoodProp = 49;
    private const int IronProp = 50;
    private const int EndlessGoldPerScore = 10;

    /// <summary>The drop table. A group of the endless mode that has none is given one that pays by the run's score.</summary>
    public static BG_QuestAwards DropsOf(BG_EnemyGroup group)
    {
        if (group.f_QuestAwards is [var drops, ..])
            return drops;
        if (!CommonService.IsEndLess())
            throw new ContentException($"The enemy group '{group.f_name}' needs an f_QuestAwards row.");

        var made = BG_QuestAwards.NewEntity(group);
        made.f_Money = new Vector2(CommonService.Player.f_Score * EndlessGoldPerScore);
        return made;
    }

    /// <summary>The order of the draws matters: cards and relics share a random stream.</summary>
    public AwardOffer Draw(BG_QuestAwards drops)
    {
        var offer = new AwardOffer { SwapMoney = drops.f_SwapMoney + Bonus(TalentType.AbandonBattleAward_ExtraMoney) };
        OfferGoods(offer, drops);
        OfferCards(offer, drops);

        offer.HolyRelics = rolls.GetHolyRelics(drops);
        if (offer.HolyRelics.Count == SettlementService.Choices)
            offer.Awards.Add(new(SettleType.HolyRelic));

        // Without something to open, the settlement could never end.
        if (offer.Awards.Count == 0)
        {
            Log.Error("奖励配置错误！为空");
            offer.Awards.Add(new(SettleType.Gold));
        }

        return offer;
    }

    private static BattleAward Material(SettleType type, int propIndex, int amount)
    {
        var prop = BG_RPGProp.GetEntity(propIndex);
        // The row's name, in every language: the treasury finds the stack, and the city its material, by it.
        return new(
            type,
            amount,
            new AwardInfo
            {
                type = AwardType.Gift,
                num = amount,
                data = prop,
                name = prop.f_name,
            }
        );
    }

    private void OfferGoods(AwardOffer offer, BG_QuestAwards drops)
    {
        var (min, max) = ((int)drops.f_Money.X, (int)drops.f_Money.Y);
        if (min >= 1 && max >= min)
        {
            var drawn = min == max ? min : RandomService.GetRandomByType(RandomType.TaskAcquisitionGold, min, max);
            offer.Money = drawn + BossBonus() + Bonus(TalentType.Battle_ExtraMoney) + relics.GoldCorrection;
            if (offer.Money >= 1)
                offer.Awards.Add(new(SettleType.Gold, offer.Money));
        }
        else if (drops.f_Wood >= 1)
            offer.Awards.Add(Material(SettleType.Wood, WoodProp, drops.f_Wood));
        else if (drops.f_Iron >= 1)
            offer.Awards.Add(Material(SettleType.Iron, IronProp, drops.f_Iron));
        else
            Log.Error("奖励金币配置错误！");
    }

    private void OfferCards(AwardOffer offer, BG_QuestAwards drops)
    {
        if (CommonService.CurTrialEvent is null)
            offer.Skills = rolls.GetCards(drops);
        else if (CommonService.CheckSucceedTrainEvent())
            (offer.Skills, offer.IsTrialPrize) = (
                [.. (drops.f_SpecialAwards ?? []).Take(SettlementService.Choices)],
                true
            );

        if (offer.Skills.Count > 0)
            offer.Awards.Add(new(SettleType.Skill));
    }

    /// <summary>A coin for each card of the deck, after a quest of one of the two highest levels.</summary>
    private int BossBonus() =>
        !CommonService.IsEndLess()
        && CommonService.Stage.f_CurQuest?.f_QuestLevel is 4 or 5
        && talents.HasTalent(TalentType.Boss_ExtraMoney) is not null
            ? CommonService.BasicData.f_CardSkill?.Count ?? 0
            : 0;

    private int Bonus(TalentType talent) => (int)talents.GetTalentEffect(talent);
}
