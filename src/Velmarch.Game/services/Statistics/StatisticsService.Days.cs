namespace Quenbrook.Velmarch.Game.Project.Services;

// The record of each day: how the band stood in the morning, who came, and what was bought and won.
public sealed partial class StatisticsService
{
    private static BG_OneDay? curDay;

    /// <summary>Opens today's record. Coming back to the map on the same day keeps what was first written.</summary>
    public static void RecordOnDayStart(bool hasMerchant, bool hasSarge, bool hasDoctor, bool hasRecluse)
    {
        if (curGame is not { } game || CommonService.GetPlayer() is null)
            return;

        curDay = FindToday(game);
        if (curDay is not null)
            return;

        curDay = BG_OneDay.NewEntity(game);
        curDay.f_TeamHP = TeamHealth();
        curDay.f_Gold = CommonService.BasicData.f_Money;
        curDay.f_Skill = [];
        foreach (var card in CommonService.BasicData.f_CardSkill ?? [])
            curDay.f_Skill.Raise(card.Id);
        RecordOnCampNpcComing(hasMerchant, hasSarge, hasDoctor, hasRecluse);
    }

    public static void RecordOnCampNpcComing(bool hasMerchant, bool hasSarge, bool hasDoctor, bool hasRecluse)
    {
        if (curDay is null)
            return;

        curDay.f_HasMerchant = hasMerchant;
        curDay.f_HasSarge = hasSarge;
        curDay.f_HasDoctor = hasDoctor;
        curDay.f_HasRecluse = hasRecluse;
    }

    public static void RecordOnMerchantRefresh(int cost)
    {
        curDay?.f_MerchantRefreshCount += 1;
        curDay?.f_MerchantRefreshCost += cost;
    }

    /// <summary>Records a paid refresh of the tavern's offer.</summary>
    public static void RecordOnSargeRefresh(int cost)
    {
        curDay?.f_SargeRefreshCount += 1;
        curDay?.f_SargeRefreshCost += cost;
    }

    public static void RecordOnCure(int cost)
    {
        curDay?.f_CureCount += 1;
        curDay?.f_CureCost += cost;
    }

    public static void RecordOnRemoveSkill(int cost)
    {
        curDay?.f_RemoveSkillCount += 1;
        curDay?.f_RemoveSkillCost += cost;
    }

    public static void RecordOnBuySkill(RowId id, int cost)
    {
        (curDay?.f_BuySkill ??= [])?.Raise(id);
        curDay?.f_BuySkillCost += cost;
    }

    public static void RecordOnBuyRelic(RowId id, int cost)
    {
        (curDay?.f_BuyRelic ??= [])?.Raise(id);
        curDay?.f_BuyReliclCost += cost;
    }

    /// <summary>Records a mate hired at the tavern.</summary>
    public static void RecordOnBuySarge(RowId id, int cost)
    {
        (curDay?.f_BuySarge ??= [])?.Raise(id);
        curDay?.f_BuySargeCost += cost;
    }

    public static void RecordOnGotItemByQuest(StatisticsType type, RowId id)
    {
        if (curDay is { } day)
            RecordItemID(
                type,
                id,
                day.f_GotSkillByQuest ??= [],
                day.f_GotMateByQuest ??= [],
                day.f_GotRelicByQuest ??= []
            );
    }

    public static void RecordOnGotItemByEvent(StatisticsType type, RowId id)
    {
        if (curDay is { } day)
            RecordItemID(
                type,
                id,
                day.f_GotSkillByEvent ??= [],
                day.f_GotMateByEvent ??= [],
                day.f_GotRelicByEvent ??= []
            );
    }

    /// <summary>A day's record is known only by its position: day 1 is the first row.</summary>
    private static BG_OneDay? FindToday(BG_AGame game) =>
        game.f_OneDay?.ElementAtOrDefault(CommonService.BasicData.f_Date - 1);

    /// <summary>The main role's HP under its role's id, and each fighting mate's under its own row's id.</summary>
    private static OrderedDictionary<RowId, int> TeamHealth()
    {
        OrderedDictionary<RowId, int> health = [];
        if (CommonService.GetMainRole() is { } mainRole)
            health[mainRole.Id] = CommonService.BasicData.f_CurHp;
        foreach (var mate in FightingMates())
            health[mate.Id] = mate.f_CurHP;
        return health;
    }

    private static IEnumerable<BG_Mates> FightingMates() =>
        (CommonService.Player.f_Mates ?? []).Where(mate => mate.f_MatesStatus == MatesStatus.GoToBattle);
}
