namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// Keeps the account's achievement progress and decides when an achievement is reached.
/// The "Locked" lists of the progress row hold what has been <em>unlocked</em>.
/// </summary>
public sealed partial class AchievementService(EventBus bus) : IService
{
    /// <summary>A definition and whether the account has reached it.</summary>
    public sealed record AchieveData(BG_AchievementConfig BgConfig, bool Completed);

    private BG_Achievement Progress => GetAchievementData();

    private List<BG_AchievementConfig> Reached => Progress.f_LockedAchievement ?? [];

    /// <summary>The account's progress row, made on first use.</summary>
    public BG_Achievement GetAchievementData() =>
        CommonService.systemData.f_AchievementData?[0] ?? BG_Achievement.NewEntity(CommonService.systemData);

    /// <summary>Checks every open achievement; those now reached give their award and a toast.</summary>
    public void UnlockedAchievement()
    {
        if (CommonService.GetPlayer() is null)
            return;

        var newlyReached = Definitions().Except(Reached).Where(IsFulfilled).ToList();
        newlyReached.ForEach(Reach);
        foreach (var achievement in newlyReached)
            bus.Publish(new AlertEvents { type = AlertType.Achievement, achievement = achievement });
    }

    /// <summary>True when the achievement has been reached and came with an award.</summary>
    public bool HasAward(BG_AchievementConfig achievement) =>
        Progress.f_AwardList?.ElementAtOrDefault(Reached.IndexOf(achievement)) ?? false;

    /// <summary>The one thing an achievement unlocks: its mate, or else its first relic, or else its first card.</summary>
    public Row? GetAwardType(BG_AchievementConfig achievement, out NewCardType kind)
    {
        var award = achievement.f_Award?[0];
        var item = award?.f_MateLocked ?? award?.f_HolyRelicLocked?[0] ?? (Row?)award?.f_SkillLocked?[0];
        kind = item switch
        {
            BG_Role => NewCardType.RoleCard,
            BG_HolyRelic => NewCardType.HolyRelicCard,
            _ => NewCardType.SkillCard,
        };
        return item;
    }

    public bool ExistAward(BG_AchievementConfig achievement) => GetAwardType(achievement, out _) is not null;

    public List<BG_Skill> GetUnlockSkill() => Progress.f_LockedSkill ?? [];

    public List<BG_HolyRelic> GetUnlockHolyRelic() => Progress.f_LockedHolyRelic ?? [];

    public List<BG_Role> GetUnlockMate() => Progress.f_LockedMate ?? [];

    /// <summary>The achievements of a category, the reached ones first.</summary>
    public List<AchieveData> GetAchieveDataByType(AchievementType type)
    {
        var reached = Reached;
        return
        [
            .. Definitions(type)
                .Select(achievement => new AchieveData(achievement, reached.Contains(achievement)))
                .OrderByDescending(data => data.Completed),
        ];
    }

    public OrderedDictionary<BG_AchievementConfig, bool> GetAchievementByType(AchievementType type) =>
        new(GetAchieveDataByType(type).Select(data => KeyValuePair.Create(data.BgConfig, data.Completed)));

    /// <summary>Reached out of all in a category, as in "3/10".</summary>
    public string GetUnlockAchievementCount(AchievementType type) =>
        $"{Reached.Count(achievement => achievement.f_AchievementType == type)}/{Definitions(type).Count}";

    private static List<BG_AchievementConfig> Definitions() => BG_AchievementConfig.FindEntities();

    private static List<BG_AchievementConfig> Definitions(AchievementType type) =>
        BG_AchievementConfig.FindEntities(achievement => achievement.f_AchievementType == type);

    private void Reach(BG_AchievementConfig achievement)
    {
        var progress = Progress;
        var today = Host.Now;

        // These three lists run in parallel.
        progress.f_LockedAchievement_Add(achievement);
        (progress.f_UnlockTime ??= []).Add($"{today.Year}-{today.Month}-{today.Day}");
        (progress.f_AwardList ??= []).Add(achievement.f_Award is not null);

        switch (GetAwardType(achievement, out _))
        {
            case BG_Role mate:
                progress.f_LockedMate_Add(mate);
                break;
            case BG_HolyRelic relic:
                progress.f_LockedHolyRelic_Add(relic);
                break;
            case BG_Skill card:
                progress.f_LockedSkill_Add(card);
                break;
        }
    }
}
