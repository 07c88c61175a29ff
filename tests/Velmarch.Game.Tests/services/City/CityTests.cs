/*
 * Checks the city of the free mode: building, research, moving, and the yield that is paid out
 * over time. The constructor loads a small set of buildings and technologies, starts a free run
 * and has the service prepare its technology list. Time passes only when GoToDay sets the date,
 * and the service notices it at the next update call, so a test must move the date first and
 * update afterwards. Put places buildings directly for tests that are not about their price or
 * limits.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class CityTests : GameTest
{
    private const CityBuildType Farm = CityBuildType.Farm;

    private static readonly CityCell Field = new(1, 1);

    private readonly CityBuildService city;

    public CityTests()
    {
        Content(
            """
            BG_CityBuildConfig:
              City:
                f_GameConfig: Config
                f_BuildInfoConfig:
                  - { f_BuildType: Farm, f_BuildLevel: 1, f_Result: 50, f_CostCoin: 10, f_CostWood: 40 }
                  - { f_BuildType: WaterWheel, f_BuildLevel: 1, f_Result: 50 }
                  - { f_BuildType: Sawmill, f_BuildLevel: 1, f_Result: 20 }
                  - { f_BuildType: House, f_BuildLevel: 1, f_Result: 10 }
                  - { f_BuildType: Mill, f_BuildLevel: 1, f_Result: 8 }
                f_BuildTechConfig:
                  Main1: { f_BuildType: Main, f_BuildLevel: 1, f_Release: [Config/City/Farm0] }
                  Farm0: { f_BuildType: Farm, f_BuildLevel: 0, f_CostCoin: 5, f_Time: 4 }
                  Farm1: { f_BuildType: Farm, f_BuildLevel: 1, f_CostCoin: 5, f_Time: 4, f_MaxCount: 1, f_MaxLevel: 2 }
            """
        );
        StartRun(GameModel.Freedom);
        city = Get<CityBuildService>();
        city.GetBuildTechInfos();
    }

    private static BG_BasicData Purse => CommonService.BasicData;

    /// <summary>
    /// Wood is kept twice, as a counter in the basic data and as a stack of props, and the tests
    /// compare both. Single also fails if the stack is missing or doubled.
    /// </summary>
    private static int WoodProps =>
        CommonService.Player.f_AllProps!.Single(stack => stack.f_AllProps!.f_name == "木材").f_Num;

    [Fact]
    public void BuildingNeedsResearchRoomAndResources()
    {
        // Before any research the limit for farms is 0, so even the first is refused. Level 9 has
        // no entry in the building list and is unavailable whatever the limits.
        Assert.Equal(CityBuildCode.CountLimitReached, city.BuildCityLevelUp(Field, Farm, 1));
        Assert.Equal(CityBuildCode.Unavailable, city.BuildCityLevelUp(Field, Farm, 9));
        ResearchFarms();

        Purse.f_Money = 9;
        Assert.Equal(CityBuildCode.CannotAffordBuilding, city.BuildCityLevelUp(Field, Farm, 1));
        Purse.f_Money = 10;
        Assert.Equal(CityBuildCode.Done, city.BuildCityLevelUp(Field, Farm, 1));
        // The same call on an occupied cell raises the building there, which is why the refusal
        // now speaks of an upgrade.
        Assert.Equal(CityBuildCode.CannotAffordUpgrade, city.BuildCityLevelUp(Field, Farm, 1));
        Purse.f_Money = 100;
        Assert.Equal(CityBuildCode.Done, city.BuildCityLevelUp(Field, Farm, 1));
        Assert.Equal(CityBuildCode.LevelLimitReached, city.BuildCityLevelUp(Field, Farm, 1));
        Assert.Equal(CityBuildCode.CountLimitReached, city.BuildCityLevelUp(new(2, 2), Farm, 1));

        // Two payments of 40 take the wood from 100 to 20 in both places, and the second 10 coins
        // leave 90 of 100.
        Assert.Equal((2, 90, 20, 20), (city.GetCityBuildLevel(Farm), Purse.f_Money, Purse.f_Wood, WoodProps));
    }

    [Fact]
    public void ResearchTakesItsDaysAndStopsAtTheTopLevel()
    {
        Assert.Equal((false, true), (city.CheckUnlockTech(Farm), city.CheckUnlockTech(CityBuildType.Mine)));
        // The result is the day on which the research ends: begun on day 0 with a time of 4, it is
        // still running on day 3 and done on day 4.
        Assert.Equal(4, city.ResearchBuildTech(Farm, 0));
        GoToDay(3);
        Assert.Equal(Farm, city.UpdateBuildTechInfo()?.f_BuildType);
        GoToDay(4);
        Assert.Null(city.UpdateBuildTechInfo());

        var money = Purse.f_Money;
        // Farm1 is the last technology for farms, so a further request is refused and takes no
        // money.
        Assert.Equal(CityBuildCode.Unavailable, city.ResearchBuildTech(Farm, 1));
        Assert.Equal((money, 1), (Purse.f_Money, city.GetBuildCountLimit(Farm)));
    }

    [Fact]
    public void BuildingsSwapWhenMovedOntoEachOther()
    {
        // A new free run already has two buildings, at (3, 8) and (6, 14). The empty field has
        // nothing to move, but moving one building onto the other exchanges their places.
        var (alchemy, tavern) = (city.GetCityBuildInfos()[0], city.GetCityBuildInfos()[1]);

        Assert.Equal(CityBuildCode.Unavailable, city.MoveCityBuildInfo(Field, new(3, 8), out _, out _));
        Assert.Equal(CityBuildCode.Done, city.MoveCityBuildInfo(new(3, 8), new(6, 14), out _, out _));

        Assert.Equal((new CityCell(6, 14), new CityCell(3, 8)), (CityCell.Of(alchemy), CityCell.Of(tavern)));
    }

    [Fact]
    public void NeighboursAndHousesRaiseTheYield()
    {
        // The wheel touches the farm only at a corner, which still counts: 50 + 25 = 75, and with
        // 20% more 90. The sawmill is out of its reach and gets 20 with the same 20%, which is 24.
        Put(Farm, 0, 0);
        Put(CityBuildType.WaterWheel, 1, 1);
        Put(CityBuildType.Sawmill, 5, 5);
        Put(CityBuildType.House, 5, 7);
        Put(CityBuildType.Mill, 5, 6);

        var produce = city.CalcCityResProduce();

        // The farm's 50 and half as much again from the wheel; 10% for the house and 8 + 2 for the mill.
        Assert.Equal((90, 24), (produce.IconProduce, produce.WoodProduce));
    }

    /// <summary>
    /// A period is 30 days and is paid once it has passed, so day 30 pays nothing and day 31 the
    /// first. On day 95 three are due and one call pays them together; a second call on that day
    /// finds none.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(95, 3)]
    public void EachPastPeriodPaysIntoTheCountersAndTheTreasuryOnce(int day, int periods)
    {
        GoToDay(day);

        Assert.Equal(periods > 0, city.UpdateResProduce(new() { WoodProduce = 7 }) == CityBuildCode.Done);
        Assert.Equal(CityBuildCode.Unavailable, city.UpdateResProduce(new() { WoodProduce = 7 }));

        Assert.Equal((100 + 7 * periods, 100 + 7 * periods), (Purse.f_Wood, WoodProps));
    }

    [Fact]
    public void ANewRunDoesNotWaitForTheOldRunsCalendar()
    {
        GoToDay(200);
        city.UpdateResProduce(new());
        // Begun on day 200, this research would end on day 204. The new run starts its calendar
        // over, so both the research and the last payment must be moved with it, or they would
        // block the city for some 200 days.
        city.ResearchBuildTech(Farm, 0);

        Get<SaveLoadService>().FreedomFirstStageSetUp(CommonService.GetMainRole()!);

        GoToDay(31);
        Assert.Null(city.UpdateBuildTechInfo());
        Assert.Equal(1, city.GetBuildCountLimit(Farm));
        Assert.Equal(CityBuildCode.Done, city.UpdateResProduce(new()));
    }

    private static void GoToDay(int day) => Purse.f_Date = day * CommonService.FreedomTicksPerDay;

    private void ResearchFarms()
    {
        // The research call returns its last day, which is passed straight on as the date; the
        // update then closes the research and opens the farm.
        GoToDay(city.ResearchBuildTech(Farm, 0));
        city.UpdateBuildTechInfo();
    }

    private void Put(CityBuildType type, int x, int y)
    {
        var building = BG_CityBuildInfo.NewEntity(city.GetCityBuildData());
        (building.f_BuildType, building.f_BuildLevel, building.f_PosX, building.f_PosY) = (type, 1, x, y);
    }
}
