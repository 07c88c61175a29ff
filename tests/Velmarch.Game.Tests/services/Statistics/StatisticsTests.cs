/*
 * Checks what a run leaves in the statistics: its days, battles and quests, the account's list of
 * games, and the counters of endless mode. Tests of StatisticsService begin with StartGame, which
 * opens a game record once the run exists, then call the recording methods by hand and read the
 * rows back through curGame, Root or the getters. The last test builds its own round, day and
 * battle in PlayerBattleDataService instead.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class StatisticsTests : GameTest
{
    public StatisticsTests()
    {
        Content(
            """
            BG_Role:
              Rat: { f_NpcType: Trash }
              Captain: { f_NpcType: Leader }
              Dragon: { f_NpcType: Boss }
            """
        );
    }

    private static BG_Statistics Root => Account.f_Statistics![0];

    [Fact]
    public void ComingBackOnTheSameDayKeepsItsRecord()
    {
        StartGame();
        // No day has been started yet, so this cure is dropped: the total below is 10 + 15 = 25,
        // without the 99.
        StatisticsService.RecordOnCure(99);

        StatisticsService.RecordOnDayStart(hasMerchant: true, false, false, false);
        StatisticsService.RecordOnCure(10);
        // The date has not moved, so this start reuses the day's row, and its false does not
        // overwrite the merchant.
        StatisticsService.RecordOnDayStart(hasMerchant: false, false, false, false);
        StatisticsService.RecordOnCure(15);

        var day = Assert.Single(StatisticsService.curGame!.f_OneDay!);
        Assert.Equal((true, 2, 25), (day.f_HasMerchant, day.f_CureCount, day.f_CureCost));
    }

    [Fact]
    public void QuestCountsFollowTheLoadedStateAndNoRecordLeaksIntoIt()
    {
        StartGame();
        StatisticsService.RecordOnDayStart(false, false, false, false);
        StatisticsService.RecordAccomplishQuest(2, Camp.NULL);
        // The snapshot holds one finished quest 2; the second, recorded after it, must vanish with
        // the load.
        var snapshot = Repo.Instance.Save();
        StatisticsService.RecordAccomplishQuest(2, Camp.NULL);

        Repo.Instance.Load(snapshot);
        CommonService.NotifyStateLoaded();
        // No day start follows the load, so this cure must not be written into the restored day.
        StatisticsService.RecordOnCure(10);

        Assert.Equal(1, StatisticsService.GetAccomplishQuest(2));
        Assert.Equal(0, StatisticsService.GetAccomplishQuest(3));
        Assert.Equal(0, StatisticsService.curGame!.f_OneDay![0].f_CureCount);
    }

    [Fact]
    public void ABattleCostsTheHitPointsLostAndNeverLessThanNone()
    {
        StartGame();
        // The hero goes from 40 to 55, a cost of -15 that is held at 0; the mate ends at 70 with a
        // cost of 30, so it set out with 100.
        CommonService.BasicData.f_CurHp = 40;
        Get<ItemService>().GetMateItem(Hero);
        var mate = CommonService.Player.f_Mates![0];
        var roles = Get<RoleService>();
        StatisticsService.RecordOnBattleStart(RowId.Empty);

        roles.CreatePlayer()!.Hp = 55;
        roles.CreatePartner(mate)!.Hp = 70;
        StatisticsService.RecordOnBattleEnd(roles);

        var costs = StatisticsService.curGame!.f_OneBattle![0].f_HPCost!;
        Assert.Equal((0, 30, 1), (costs[Hero.Id], costs[mate.Id], CommonService.Stage.f_BatteCount));
    }

    [Fact]
    public void TheOldestOfNinetyNineGamesMakesRoom()
    {
        StartGame();
        var oldest = Root.f_AGame![0];
        // StartGame made the first record, so the loop stops at 99 and the next start is the one
        // over the limit.
        while (Root.f_AGame.Count < 99)
            StatisticsService.RecordOnGameStart(true);

        StatisticsService.RecordOnGameStart(true);

        Assert.True(oldest.IsDeleted);
        Assert.Equal(99, Root.f_AGame.Count);
    }

    [Fact]
    public void TheEndlessReportCountsLeadersAsBossesAndEndsWithTheRun()
    {
        StartGame(GameModel.Endless);
        foreach (var enemy in (string[])["Rat", "Captain", "Captain", "Dragon"])
        {
            StatisticsService.RecordOnKilledMonster(Row<BG_Role>(enemy));
            StatisticsService.EndRecordOnKilledMonster(Row<BG_Role>(enemy));
        }
        StatisticsService.EndQuickFight(3);
        StatisticsService.EndQuickFight(4);

        // Two Captains and the Dragon make 3 here, while the lifetime record below counts only the
        // Dragon as a boss.
        Assert.Equal(3, StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_Boss));
        Assert.Equal(0, StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_Leader));
        Assert.Equal(1, StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_QuickFight));

        StatisticsService.EndCleanStatistics();

        Assert.Equal(0, StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_Money));
        Assert.Equal((4, 1), (StatisticsService.GetLifetimeKills(), Root.f_AllGame![0].f_KilledBossCount));
    }

    [Fact]
    public void EndlessTimeCountsWholeSecondsOnce()
    {
        StartGame(GameModel.Endless);
        RunFrames(120);
        // Frames run before this call are left out. At 60 a second, the 162 after it last 2.7
        // seconds, cut to 2.
        StatisticsService.EndBeginTime();
        RunFrames(162);

        StatisticsService.EndUpdateTime();
        StatisticsService.EndUpdateTime();

        Assert.Equal(2, StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_Time));
    }

    [Fact]
    public void TheFinerRecordMergesAtOnceAndWritesStagedValuesWhenSaved()
    {
        var records = Get<PlayerBattleDataService>();
        var (a, b, c) = (Row<BG_Role>("Rat").Id, Row<BG_Role>("Captain").Id, Row<BG_Role>("Dragon").Id);
        records.StatisticsData();
        records.CreateSingleRoundData();
        records.CreateEveryDayData();
        records.CreateBattleData();
        var run = records.GetSingleRound();
        run.f_GetMatesCount = new() { [b] = 1, [c] = 2 };
        run.f_EveryDay![0].f_BloodReturn = [1];

        // A dictionary merges by key: a is added, b is removed by its null, and c keeps its 2. A
        // list is appended to, while a plain number waits for SaveBattleData.
        records.SetValueByFieldName(
            DataType.SingleRound,
            "GetMatesCount",
            new Dictionary<RowId, int?> { [a] = 3, [b] = null }
        );
        records.SetValueByFieldName(DataType.EveryDay, "BloodReturn", new List<int> { 5, 6 });
        records.SetValueByFieldName(DataType.Battle, "TurnUsed", 7);

        Assert.Equal([new(c, 2), new(a, 3)], run.f_GetMatesCount.ToList());
        Assert.Equal([1, 5, 6], run.f_EveryDay[0].f_BloodReturn);
        Assert.Equal(0, run.f_Everybattle![0].f_TurnUsed);
        records.SaveBattleData();
        Assert.Equal(7, run.f_Everybattle[0].f_TurnUsed);
        Assert.Throws<InvalidOperationException>(() => records.SetBattleData("HealthConsume", new List<int> { 1 }));
    }

    private void StartGame(GameModel mode = GameModel.Normal)
    {
        StartRun(mode);
        StatisticsService.RecordOnGameStart(true);
    }
}
