namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// Writes the play statistics under the account row: per game, day and battle, for life, and for the endless run.
/// Recording never disturbs play: while there is no row to write to, it does nothing.
/// </summary>
public sealed partial class StatisticsService : IService
{
    private const int MostGamesKept = 99;

    static StatisticsService() =>
        Statics.OnReset(() =>
        {
            ForgetOpenRows();
            endBeginTime = 0;
        });

    /// <summary>The record of the game in progress, which is always the newest one.</summary>
    public static BG_AGame? curGame => Root?.f_AGame?[^1];

    private static BG_Statistics? Root => CommonService.systemData.f_Statistics?[0];

    /// <summary>Opens the record of a new game, or starts the newest one over once the run is fully set up.</summary>
    public static void RecordOnGameStart(bool newGame)
    {
        var root = InitStatistic();
        if (root.f_AGame is { Count: MostGamesKept } games)
            games[0].Delete();

        RecordStartingState((newGame ? null : curGame) ?? BG_AGame.NewEntity(root));
    }

    public static void RecordOnGameEnd()
    {
        if (curGame is not { } game || CommonService.GetPlayer() is null)
            return;

        game.f_GameEndTime = Host.Now.Ticks;
        game.f_GameEndDate = CommonService.BasicData.f_Date;
        game.f_EnglandFroceOnGameEnd = CommonService.Stage.f_EnglandForce;
        game.f_FranceFroceOnGameEnd = CommonService.Stage.f_FranceForce;
    }

    public static void RecordValueOnGetItem(StatisticsType type, int value)
    {
        if (type == StatisticsType.GotGold)
            curGame?.f_GotGold += value;
        else if (type == StatisticsType.GotAchievementPoints)
            curGame?.f_GotAchievementPoints += value;
    }

    /// <summary>Records the gain of a card, mate or relic.</summary>
    public static void RecordId(StatisticsType type, RowId id)
    {
        if (curGame is { } game)
            RecordItemID(
                type,
                id,
                game.f_GotSkillNumber ??= [],
                game.f_GotMateNumber ??= [],
                game.f_GotHolyRelicNumber ??= []
            );
    }

    public static void RecordAccomplishEvent() => curGame?.f_AccomplishEventCount += 1;

    public static void RecordAccomplishQuest(int level, Camp camp)
    {
        if (curGame is not { } game)
            return;

        (game.f_AccomplishQuestCountByLevel ??= []).Raise(level);
        if (camp == Camp.England)
            game.f_AccomplishEnglandEventCount++;
        else if (camp == Camp.France)
            game.f_AccomplishFranceEventCount++;
    }

    /// <summary>How many quests of a level the game in progress has won.</summary>
    public static int GetAccomplishQuest(int level) => InitCurGame().f_AccomplishQuestCountByLevel.CountOf(level);

    /// <summary>Counts a kill towards the account's lifetime totals.</summary>
    public static void RecordOnKilledMonster(BG_Role role)
    {
        var root = InitStatistic();
        var lifetime = root.f_AllGame?[0] ?? BG_AllGame.NewEntity(root);
        (lifetime.f_KilledMonsterCount ??= []).Raise(role.Id);
        switch (role.f_NpcType)
        {
            case NpcTypes.Trash:
                lifetime.f_KilledTrashCount++;
                break;
            case NpcTypes.Elite:
                lifetime.f_KilledEliteCount++;
                break;
            case NpcTypes.Boss:
                lifetime.f_KilledBossCount++;
                break;
        }
    }

    /// <summary>Every enemy the account has killed, in any mode.</summary>
    public static int GetLifetimeKills() => Root?.f_AllGame?[0].f_KilledMonsterCount?.Values.Sum() ?? 0;

    private static BG_Statistics InitStatistic() => Root ?? BG_Statistics.NewEntity(CommonService.systemData);

    private static BG_AGame InitCurGame() => curGame ?? RecordStartingState(BG_AGame.NewEntity(InitStatistic()));

    private static BG_AGame RecordStartingState(BG_AGame game)
    {
        game.f_AccomplishQuestCountByLevel = [];
        game.f_GotSkillNumber = [];
        game.f_GotMateNumber = [];
        game.f_GotHolyRelicNumber = [];
        game.f_InitTalent = [];
        foreach (var unlocked in CommonService.systemData.f_Talents ?? [])
        {
            if (unlocked.f_UnlockTalent is { } talent)
                game.f_InitTalent[talent.Id] = unlocked.f_TalentLevel;
        }

        game.f_InitGold = CommonService.GetPlayerBasicData()?.f_Money ?? 0;
        game.f_InitDifficulty = CommonService.GetGameDifficulty();
        game.f_GameStartTime = Host.Now.Ticks;
        return game;
    }

    private static void RecordItemID(
        StatisticsType type,
        RowId id,
        OrderedDictionary<RowId, int> skills,
        OrderedDictionary<RowId, int> mates,
        List<string> relics
    )
    {
        switch (type)
        {
            case StatisticsType.GotSkill:
                skills.Raise(id);
                break;
            case StatisticsType.GotMate:
                mates.Raise(id);
                break;
            case StatisticsType.GotRelic:
                relics.Add(id.ToString());
                break;
        }
    }

    internal static void ForgetOpenRows()
    {
        curDay = null;
        curBattle = null;
    }
}
