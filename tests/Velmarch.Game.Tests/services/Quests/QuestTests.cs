/*
 * Checks which quests and events GameDataService offers for a day, and where it places them. The
 * constructor loads a small world and starts a run; a test then calls Schedule to define the day,
 * adjusts the state and asks for the offers. That order matters, because a day is drawn once and
 * then kept. Describe reduces a day to text such as "Raid@Ford Pedlar@Heath", with patterns where
 * the place is left to chance.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class QuestTests : GameTest
{
    private readonly GameDataService offers;

    public QuestTests()
    {
        // Salvage has no weight, so it cannot come from the ordinary draw and its presence proves
        // that a defeat brought it. Heath and Moor are the only vacant lands, which limits where
        // events can go.
        Content(
            """
            BG_Map:
              Camp: { f_BuildingType: Camp }
              Inn: { f_BuildingType: Bar }
              Ford: { f_BuildingType: Flat, f_Position: [9, 0] }
              Keep: { f_BuildingType: Flat, f_Position: [9, 1] }
              Hill: { f_BuildingType: Flat, f_Position: [9, 2] }
              Heath: { f_BuildingType: VacantLand, f_Position: [0, 2] }
              Moor: { f_BuildingType: VacantLand, f_Position: [2, 0] }
            BG_EnemyGroup:
              Wolves: {}
            BG_Story:
              Oath: {}
            BG_Role:
              Friend: {}
            BG_Events:
              Pedlar: { f_Weight: 100 }
              Salvage: { f_Weight: 0 }
            """
        );
        StartRun();
        StatisticsService.RecordOnGameStart(true);
        offers = Get<GameDataService>();
    }

    [Fact]
    public void ADaysOffersAreDrawnOnceAndSurviveALoad()
    {
        Schedule("f_Map: [Ford], f_EnemyGroups: [Wolves]");
        var drawn = Describe(offers.GetQuestInfo()!);

        // Pedlar may land on either vacant land, so the text drawn before the load is compared
        // with the text after it; a second draw could move him.
        CommonService.NotifyStateLoaded();

        Assert.Matches("^Raid@Ford Pedlar@(Heath|Moor)$", drawn);
        Assert.Equal(drawn, Describe(offers.GetQuestInfo()!));
        Assert.Equal("Wolves", offers.GetQuestInfo()!.QuestInfo[0].Enemies?.f_name);
    }

    [Fact]
    public void ALoadNeverShowsTheOffersOfTheStateBeforeIt()
    {
        Schedule("f_Map: [Ford]");
        offers.GetQuestInfo();

        // The saved quest is changed directly in the stage, as if another state had been loaded.
        // An offer still held in memory would go on naming Ford.
        CommonService.Stage.f_SaveQuest![0].f_Map = Row<BG_Map>("Keep");
        CommonService.NotifyStateLoaded();

        Assert.Equal("Keep", offers.GetQuestInfo()!.QuestInfo[0].Map.f_name);
    }

    /// <summary>
    /// The run has finished the story Oath, has a favour of 10 with Friend and has one
    /// accomplishment recorded under 2. A maximum of -1 sets no upper limit, while one of 9 shuts
    /// out 10. The Less condition [2, 1] wants fewer than one, so the single record fails it.
    /// </summary>
    [Theory]
    [InlineData("f_PreStory: [Oath]", true)]
    [InlineData("f_PreQuest2: [Raid]", false)]
    [InlineData("f_Camp: France", false)]
    [InlineData("f_QuestFavorabilitys: [{ f_Role: Friend, f_Min: 10, f_Max: -1 }]", true)]
    [InlineData("f_QuestFavorabilitys: [{ f_Role: Friend, f_Min: -1, f_Max: 9 }]", false)]
    [InlineData("f_QuestCompleteCondition: [[2, 1]]", true)]
    [InlineData("f_QuestCompleteCondition: [[2, 1], [3, 1]]", false)]
    [InlineData("f_QuestCompleteConditionLess: [[2, 1]]", false)]
    public void AQuestIsOfferedOnlyWhenTheRunQualifies(string requirement, bool offered)
    {
        Schedule(requirement);
        CommonService.Player.f_PlayerSucceedStory = [Row<BG_Story>("Oath")];
        var favour = BG_MateFavorability.NewEntity(CommonService.Player);
        (favour.f_Role, favour.f_Value) = (Row<BG_Role>("Friend"), 10);
        StatisticsService.RecordAccomplishQuest(2, Camp.NULL);

        Assert.Equal(offered, offers.GetQuestInfo() is not null);
    }

    /// <summary>
    /// France gets its boss quest at a force of 101 but not at 100, so the two cases stand on
    /// either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(101, true)]
    [InlineData(100, false)]
    public void ABossDayBelongsToTheStrongerCamp(int france, bool offered)
    {
        Schedule("f_Camp: France").f_IsBoss = true;
        CommonService.Stage.f_FranceForce = france;

        Assert.Equal(offered, offers.GetActiveQuest().Count == 1);
    }

    /// <summary>
    /// Level 2 outweighs level 1 by 1000 to 1 but has no quest, as Raid is of level 1. The draw
    /// will nearly always hit the empty level first and must go on to the other. With level 1 at
    /// weight 0 it must end with no offer and not draw for ever.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void LevelsAreDrawnUntilOneHasAQuestOrNoneHasWeight(int weight, int quests)
    {
        var day = Schedule("f_Map: [Ford]");
        day.f_Weights![0].f_Weight = weight;
        var emptyLevel = BG_Weights.NewEntity(day);
        (emptyLevel.f_Level, emptyLevel.f_Weight) = (2, 1000);

        Assert.Equal(quests, offers.GetActiveQuest().Count);
    }

    /// <summary>
    /// The list from GetMaps begins with Inn, Ford, Keep and Hill, leaving Camp out. Six places
    /// therefore give the fourth, Hill; cut to two, the list has no fourth and gives its last,
    /// Ford. Raid asks for Inn but is not put there.
    /// </summary>
    [Theory]
    [InlineData(6, "Hill")]
    [InlineData(2, "Ford")]
    public void AQuestThatFitsNowhereTakesTheFourthFreeLocationOrTheLast(int free, string location)
    {
        Schedule("f_Map: [Inn]");

        var offer = offers.QuestGenerate([.. offers.GetMaps().Take(free)], [Row<BG_Quest>("Raid")])[0];

        Assert.Equal(location, offer.Map.f_name);
    }

    [Fact]
    public void AfterADefeatTheBattlefieldsEventsReplaceTheOrdinaryOnesForGood()
    {
        Schedule("f_Map: [Ford]");
        var salvage = Row<BG_Events>("Salvage");
        Config.f_BattleFieldEvent = [salvage];
        CommonService.Stage.f_RandomEventCompleted = [salvage];
        // The defeat is reported here before a day has been drawn, and again below after
        // ClearGameMode. The load that follows shows that the replacement lives in the saved state
        // and not just in memory.
        offers.UpdateBattleFailedEvent(CommonService.Player);
        Assert.Single(offers.GetQuestInfo()!.QuestInfo);
        offers.ClearGameMode();

        offers.UpdateBattleFailedEvent(CommonService.Player);
        CommonService.NotifyStateLoaded();

        // Pedlar is gone in spite of his weight of 100, and Salvage appears although it was marked
        // as completed.
        Assert.Matches("^Raid@Ford Salvage@(Heath|Moor)$", Describe(offers.GetQuestInfo()!));
        Assert.Null(CommonService.Stage.f_RandomEventCompleted);
    }

    /// <summary>The quest stands on the heath and the side story near the camp; the dell, when there is one, is free.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterADefeatTheBattlefieldsEventsTakeOnlyPlacesThatTheDayLeftFree(bool dell)
    {
        Content("BG_Events: { Tale: { f_IsSide: true, f_LastTime: 1 } }");
        if (dell)
            Content("BG_Map: { Dell: { f_BuildingType: VacantLand, f_Position: [1, 1] } }");
        // With Pedlar at weight 0 the ordinary draw adds no event, so only Raid and Tale occupy
        // places. Together they leave no vacant land unless Dell exists, and without it Salvage
        // must be dropped.
        Row<BG_Events>("Pedlar").f_Weight = 0;
        Schedule("f_Map: [Heath]");
        var salvage = Row<BG_Events>("Salvage");
        Config.f_BattleFieldEvent = [salvage];
        // The day has to be drawn before the defeat, so that its places are already taken when
        // Salvage looks for one.
        offers.GetQuestInfo();

        offers.UpdateBattleFailedEvent(CommonService.Player);

        var day = offers.GetQuestInfo()!;
        List<BG_Map?> places = [.. day.QuestInfo.Select(quest => quest.Map), .. day.EventInfo.Select(e => e.Map)];
        Assert.Matches($"^Raid@Heath Tale@\\w+{(dell ? " Salvage@\\w+" : "")}$", Describe(day));
        Assert.Equal(places.Count, places.Distinct().Count());
    }

    /// <summary>
    /// An event without a place leaves nothing after its "@", which the patterns that expect a
    /// place name there would not match.
    /// </summary>
    private static string Describe(GameDataComponent day) =>
        string.Join(
            ' ',
            day.QuestInfo.Select(quest => $"{quest.Quest.f_name}@{quest.Map.f_name}")
                .Concat(day.EventInfo.Select(placed => $"{placed.Events.f_name}@{placed.Map?.f_name}"))
        );

    /// <summary>Makes today offer three quests, with only one, of the given fields, to choose from.</summary>
    private BG_StageConfig Schedule(string quest)
    {
        // Earlier rows are removed so that Today is the only configuration. The returned row lets
        // a test change weights or the boss flag before the offers are drawn.
        BG_StageConfig.FindEntities().DeleteAll();
        Content(
            $$"""
            BG_Quest:
              Raid: { f_QuestLevel: 1, {{quest}} }
            BG_StageConfig:
              Today:
                f_Dates: 1
                f_GameDifficulty: Normal
                f_QuestNumber: 3
                f_QuestGroup: [Raid]
                f_Weights: [{ f_Level: 1, f_Weight: 1 }]
            """
        );
        return Row<BG_StageConfig>("Today");
    }
}
