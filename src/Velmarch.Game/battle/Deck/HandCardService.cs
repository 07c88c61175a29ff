namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The player's cards and energy in one battle. Making it builds and shuffles the deck.</summary>
public sealed partial class HandCardService : IService
{
    public const int HandCardsUpperLimit = 9;

    private readonly EventBus _events;
    private readonly RoleService _roles;
    private readonly StageService _stage;
    private readonly HolyRelicDataService _relics;
    private readonly AchievementService _achievements;
    private int _lastHandIndex;

    public HandCardService(
        EventBus events,
        RoleService roleService,
        StageService stageService,
        HolyRelicDataService holyRelicDataService,
        AchievementService achievementService
    )
    {
        (_events, _roles, _stage) = (events, roleService, stageService);
        (_relics, _achievements) = (holyRelicDataService, achievementService);
        BuildDeck(CommonService.BasicData);
    }

    /// <summary>Every card of the battle, gained ones included.</summary>
    public List<RuntimeCard> AllCards { get; } = [];

    /// <summary>The draw pile, from its top.</summary>
    public List<RuntimeCard> DrawCards { get; } = [];

    /// <summary>The cards of the draw pile in an order that gives nothing away.</summary>
    public List<RuntimeCard> showCards { get; } = [];

    public List<RuntimeCard> handCards { get; } = [];

    /// <summary>The discard pile.</summary>
    public List<RuntimeCard> disCards { get; } = [];

    /// <summary>The run's consumables, which stay outside the deck.</summary>
    public List<RuntimeCard> AllConsumeCards { get; } = [];

    /// <summary>The consumables used up in this battle.</summary>
    public List<RuntimeCard> consumeCards { get; } = [];

    /// <summary>The consumables taken into the hand this round.</summary>
    public List<BG_Skill> selectCnsumes { get; } = [];

    /// <summary>The distinct cards that the deck began with.</summary>
    public List<BG_Skill> AllSkills { get; } = [];

    /// <summary>True while a card is being aimed with the arrow.</summary>
    public bool DrawFingerDrag { get; set; }

    private Entity Player => _roles.GetPlayer() ?? throw new InvalidOperationException("The battle has no main role.");

    /// <summary>True while the hand has room.</summary>
    public bool CheckHandCardCount() => handCards.Count < HandCardsUpperLimit;

    public bool IsAllOneTypeCard(SkillType type) => handCards.All(card => card.SkillType == type);

    public bool HasNotOneTypeCard(SkillType type) => handCards.All(card => card.SkillType != type);

    public List<BG_Skill> GetTopCards(int count) => [.. DrawCards.Take(count).Select(card => card.OriginSkill)];

    public RuntimeCard? GetRuntimeCardByIndex(int handIndex) => AllCards.Find(card => card.HandIndex == handIndex);

    public static void Shuffle<T>(List<T> items)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var j = RandomService.GetRandomByType(RandomType.Skill, i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private void BuildDeck(BG_BasicData run)
    {
        var activeGroup = run.f_CardGroup?.f_ActiveIndex ?? 0;
        foreach (var owned in run.f_CardSkill ?? [])
        {
            if (owned.f_Skill is not { } skill)
                Log.Error("玩家技能配置有误！");
            else if (skill.f_SkillType == SkillType.Consume)
                AllConsumeCards.Add(new RuntimeCard(skill, AllCards.Count));
            else if (CommonService.GetCroupFlag(owned.f_GroupFlag, activeGroup) > 0)
                AllCards.Add(new RuntimeCard(skill, AllCards.Count));
        }

        DrawCards.AddRange(AllCards);
        showCards.AddRange(AllCards);
        AllSkills.AddRange(AllCards.Select(card => card.OriginSkill).Distinct());

        // The tutorial talks about particular cards, so its deck stays in order.
        if (run.f_Date == 1 && CommonService.systemData.f_TeachingEnable)
            return;
        Shuffle(DrawCards);
        Shuffle(showCards);
    }

    private void PutInHand(RuntimeCard card)
    {
        card.HandIndex = ++_lastHandIndex;
        card.IsRetain = false;
        handCards.Add(card);
    }
}
