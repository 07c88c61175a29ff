/*
 * Checks the rules that many screens share: chapters and dates, the modes and their separate runs,
 * prices, trials and rumours, the line-up and the relics. Most tests load a little content, start
 * a run, set the few fields a rule reads, and compare the answer of CommonService. The last two go
 * through StatusService, and the line-up also through RoleDisplayService, which read the same run.
 * Expected values come from the numbers in each test, so content and cases belong together.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class CommonServiceTests : GameTest
{
    /// <summary>
    /// The Normal chapters end on days 12 and 25, so date 13 is day 1 of the second and 25 its day
    /// 13. They are ordered by date, not as listed, and the Hard row is left out. Past the last end
    /// the chapter is 0 and the date comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(12, 1, 12)]
    [InlineData(13, 2, 1)]
    [InlineData(25, 2, 13)]
    [InlineData(26, 0, 26)]
    public void ADateLiesInTheFirstChapterOfItsDifficultyThatHasNotEnded(int date, int chapter, int day)
    {
        Content(
            """
            BG_StageConfig:
              Second: { f_Dates: 25, f_IsChapterEnd: true, f_GameDifficulty: Normal }
              First: { f_Dates: 12, f_IsChapterEnd: true, f_GameDifficulty: Normal }
              Hard: { f_Dates: 5, f_IsChapterEnd: true, f_GameDifficulty: Hard }
            """
        );
        StartRun();
        CommonService.BasicData.f_Date = date;

        Assert.Equal(new Vector2(chapter, day), CommonService.GetChapterVector2());
    }

    [Fact]
    public void EachModeSeesOnlyItsOwnRun()
    {
        var changes = 0;
        StartRun();
        StartRun(GameModel.Freedom);
        CommonService.BasicData.f_Date = 1234;
        Assert.Equal(12, CommonService.GetPlayerCurDay());

        CommonService.GameModeChanged += () => changes++;
        Account.f_DefaultDifficulty = GameDifficulty.Hard;
        CommonService.ChooseGameModel(GameModel.Endless);
        // Choosing the mode that is already active raises no event, so only one change is counted.
        CommonService.ChooseGameModel(GameModel.Endless);

        Assert.Equal(1, changes);
        Assert.Null(CommonService.GetPlayerBasicData());
        // The default was set to Hard above, yet the endless mode without a run still reports
        // Normal.
        Assert.Equal(GameDifficulty.Normal, CommonService.GetGameDifficulty());
    }

    /// <summary>
    /// Group n is the decimal digit n places from the right: joining group 0 turns 10 into 11, and
    /// leaving group 4 turns 10101 into 101. A digit of 2 counts as joined already and is cleared
    /// to 0. Group 5 is out of range and leaves the flag as it is.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 11, 10)]
    [InlineData(11, 1, 11, 1)]
    [InlineData(10101, 4, 10101, 101)]
    [InlineData(2, 0, 2, 0)]
    [InlineData(10101, 5, 10101, 10101)]
    public void AGroupIsOneDigitOfTheFlag(int flag, int group, int joined, int left) =>
        Assert.Equal(
            (joined, left),
            (CommonService.SetGroupFlag(flag, group), CommonService.CleanGroupFlag(flag, group))
        );

    /// <summary>
    /// At a limit of 20 the price is the base of 50, doubled on Hard. At 17 it has risen to 200
    /// without any doubling, and at the minimum of 15 there is nothing left to lower, so it is 0.
    /// </summary>
    [Theory]
    [InlineData(20, GameDifficulty.Normal, 50)]
    [InlineData(20, GameDifficulty.Hard, 100)]
    [InlineData(17, GameDifficulty.Easy, 200)]
    [InlineData(15, GameDifficulty.Hard, 0)]
    public void LoweringTheCardLimitCostsMoreEachTime(int limit, GameDifficulty difficulty, int cost)
    {
        StartRun();
        (Config.f_MinLimitCards, Config.f_LimitCardsCost) = (15, 50);
        (CommonService.BasicData.f_SkillLimit, Account.f_DefaultDifficulty) = (limit, difficulty);

        Assert.Equal(cost, CommonService.GetLimitCardCost(Config));
    }

    /// <summary>
    /// Three or more costs are read as Easy, Normal and Hard in that order, and a fourth is
    /// ignored. With only two the list is not used and the price is 50 on either difficulty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, GameDifficulty.Hard, 50)]
    [InlineData(new[] { 10, 20 }, GameDifficulty.Normal, 50)]
    [InlineData(new[] { 10, 20, 30 }, GameDifficulty.Easy, 10)]
    [InlineData(new[] { 10, 20, 30 }, GameDifficulty.Hard, 30)]
    [InlineData(new[] { 10, 20, 30, 40 }, GameDifficulty.Normal, 20)]
    public void TheTavernsRefreshIsPricedByDifficultyWhenItsLevelPricesThree(
        int[] costs,
        GameDifficulty difficulty,
        int price
    )
    {
        StartRun();
        CommonService.BasicData.f_PubLevel!.f_RefreshCosts = [.. costs];
        Account.f_DefaultDifficulty = difficulty;

        Assert.Equal(price, CommonService.GetRecruitRefreshCost());
    }

    [Fact]
    public void ATrialOpensWithAnyOfItsQuestsAndIsRatedByItsHeaviestBattle()
    {
        Content(
            """
            BG_Role: { Chief: { f_NpcType: Leader }, Thug: { f_NpcType: Trash } }
            BG_EnemyGroup: { Gang: { f_Enemy: [Chief, Thug, Thug] }, Lone: { f_Enemy: [Thug] } }
            BG_Quest: { A: {}, B: {}, Big: { f_EnemyGroups: [Gang], f_PreQuest2: [A, B] }, Small: { f_EnemyGroups: [Lone] } }
            BG_Story: { Tale: { f_StoryAward: [{ f_Battle: Big }, { f_Battle: Small }] } }
            BG_Events: { Trial: { f_Story: Tale } }
            BG_StageConfig: { End: { f_Dates: 9, f_IsChapterEnd: true, f_GameDifficulty: Normal } }
            """
        );
        StartRun();
        var trial = Row<BG_Events>("Trial");

        Assert.False(CommonService.CheckTrialActiveByEvents(trial));
        // Big names A and B as its earlier quests, and B alone is enough to open the trial.
        CommonService.Stage.f_CompletedQuest_Add(Row<BG_Quest>("B"));
        Assert.True(CommonService.CheckTrialActiveByEvents(trial));
        Assert.Equal(4, CommonService.GetRandomLevelStar(trial));
        // Thug stands twice in Gang and again in Lone but is listed once: the enemies of both
        // battles are merged without repeats.
        Assert.Equal(["Chief", "Thug"], CommonService.GetEventEnemies(trial).Select(role => role.f_name));
    }

    [Fact]
    public void ARumoursBandIsDrawnOutsideTheStreamsAndItsPanelCountsEveryEnemyItMayBring()
    {
        Content(
            """
            BG_Role: { Thug: {}, Archer: {}, Chief: {} }
            BG_EnemyGroup:
              { Pair: { f_Enemy: [Thug, Thug] }, Trio: { f_Enemy: [Chief, Archer, Thug] }, Lone: { f_Enemy: [Chief] } }
            BG_Quest: { Highway: { f_EnemyGroups: [Pair, Trio, Lone] } }
            BG_Story: { Maybe: { f_StoryAward: [{ f_Battle: Highway }] } }
            BG_Events: { Rumour: { f_Story: Maybe } }
            """
        );
        StartRun();
        var highway = Row<BG_Quest>("Highway");
        // The three bands share their members, so the panel counts the distinct roles Thug, Chief
        // and Archer and not the six places.
        Assert.Equal(3, CommonService.GetEventEnemies(Row<BG_Events>("Rumour")).Count);

        // The streams are kept, six awards are drawn, and the seeds are read back to rewind them.
        // If drawing the forty bands used up the award stream, the six awards drawn after it would
        // differ from the first six.
        RandomService.KeepStreams();
        var awardsAhead = Enumerable
            .Range(0, 6)
            .Select(_ => RandomService.GetRandomByType(RandomType.StoryAward, 0, 1000))
            .ToList();
        RandomService.GetSeedsByDatabase();
        var bands = Enumerable.Range(0, 40).Select(_ => AwardGrants.DrawEnemyGroup(highway).f_name).ToHashSet();

        // Forty draws are enough to expect each of the three bands at least once, which shows that
        // the choice is not stuck on one.
        Assert.Equal(3, bands.Count);
        Assert.Equal(
            awardsAhead,
            Enumerable.Range(0, 6).Select(_ => RandomService.GetRandomByType(RandomType.StoryAward, 0, 1000))
        );
    }

    [Fact]
    public void TheLineUpLeavesOutMatesInCampAndGivesTheMainRoleItsPlace()
    {
        Content("BG_Role: { Ada: {}, Bo: {}, Cy: {} }");
        var player = StartRun();
        CommonService.BasicData.f_Position = 2;
        foreach (
            var (name, place, status) in new[]
            {
                ("Ada", 3, MatesStatus.GoToBattle),
                ("Bo", 1, MatesStatus.GoToBattle),
                ("Cy", 4, MatesStatus.InCamp),
            }
        )
        {
            var mate = BG_Mates.NewEntity(player);
            (mate.f_Role, mate.f_Position, mate.f_MatesStatus) = (Row<BG_Role>(name), place, status);
        }

        // The mates are added out of order and the hero stands at 2, so the places read Bo, Hero,
        // Ada. Cy is in camp and leaves place 4 empty. The team list below puts the hero first and
        // then the mates by place.
        Assert.Equal(["Bo", "Hero", "Ada", null], Get<StatusService>().GetRoles().Select(place => place.Role?.f_name));
        var team = Get<RoleDisplayService>().GetData(RoleListType.InitTeam).AllRole;
        Assert.Equal(["Hero", "Bo", "Ada"], team.Select(id => BG_Role.GetEntity(id)?.f_name));
    }

    [Fact]
    public void ARelicSwitchedOffStaysInTheBag()
    {
        Content("BG_HolyRelic: { Cup: {}, Horn: {} }");
        var (cup, horn, status) = (Row<BG_HolyRelic>("Cup"), Row<BG_HolyRelic>("Horn"), Get<StatusService>());
        BG_ActiveHolyRelic.NewEntity(StartRun()).f_Relic = cup;
        Assert.True(status.CheckActiveRelic(cup));

        status.UnActiveRelic(cup);
        // Horn was not given to the player, so switching it on must have no effect, while the cup
        // switched off before it is gone from the active relics but still in the bag.
        status.ActiveRelic(horn);

        Assert.Empty(status.GetActiveRelicInfo());
        Assert.Equal(cup, Assert.Single(status.GetRelicInfo()).Relic);
        Assert.False(status.CheckActiveRelic(horn));
    }
}
