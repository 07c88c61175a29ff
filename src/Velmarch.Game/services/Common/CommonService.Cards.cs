namespace Quenbrook.Velmarch.Game.Project.Services;

// The run's cards, their groups, and the prices of the card limit and the tavern's refresh.
public static partial class CommonService
{
    /// <summary>The card limit of a new run.</summary>
    public const int LimitCardSlot = 20;

    public const int MaxGroupSlot = 5;

    private const int DefaultRecruitRefreshCost = 50;

    /// <summary>A card's group flag holds one decimal digit for each group, the units for group 0.</summary>
    private static readonly int[] GroupPlaceValues = [1, 10, 100, 1_000, 10_000];

    public static List<BG_CardSkill> GetPlayerSkillCards() => GetPlayerBasicData()?.f_CardSkill ?? [];

    public static int GetPlayerLimitCard() =>
        GetPlayerBasicData()?.f_SkillLimit is > 0 and var limit ? limit : LimitCardSlot;

    /// <summary>The price of lowering the card limit by one; 0 when it can go no lower.</summary>
    public static int GetLimitCardCost(BG_GameConfig? gameConfig)
    {
        var limit = GetPlayerLimitCard();
        if (gameConfig is null || limit <= gameConfig.f_MinLimitCards)
            return 0;

        var cost = gameConfig.f_LimitCardsCost * (LimitCardSlot - limit + 1);
        return GetGameDifficulty() == GameDifficulty.Hard ? cost * 2 : cost;
    }

    /// <summary>The flag's digit for a group: 1 or more when the card is in it.</summary>
    public static int GetCroupFlag(int flag, int index) => IsGroup(index) ? flag / GroupPlaceValues[index] % 10 : 0;

    public static int SetGroupFlag(int flag, int index) =>
        IsGroup(index) && GetCroupFlag(flag, index) == 0 ? flag + GroupPlaceValues[index] : flag;

    public static int CleanGroupFlag(int flag, int index) =>
        IsGroup(index) ? flag - GetCroupFlag(flag, index) * GroupPlaceValues[index] : flag;

    public static int GetRecruitRefreshCost() =>
        (BasicData.f_PubLevel?.f_RefreshCosts, GetGameDifficulty()) switch
        {
            ([var easy, _, _, ..], GameDifficulty.Easy) => easy,
            ([_, var normal, _, ..], GameDifficulty.Normal) => normal,
            ([_, _, var hard, ..], GameDifficulty.Hard) => hard,
            _ => DefaultRecruitRefreshCost,
        };

    private static bool IsGroup(int index) => index is >= 0 and < MaxGroupSlot;
}
