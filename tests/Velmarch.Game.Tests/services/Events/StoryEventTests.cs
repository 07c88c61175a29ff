/*
 * Checks which events a story day gets and where they are put on the map. One form of GetEvents
 * chooses the events, and the other also gives each a map taken from the list it receives. The
 * constructor starts the run first, and each test then adds its own content.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class StoryEventTests : GameTest
{
    private readonly RandomEventService events;

    public StoryEventTests()
    {
        StartRun();
        events = Get<RandomEventService>();
    }

    [Fact]
    public void SideStoriesDueTodayComeFirstAndEachCastGetsOne()
    {
        Content(
            """
            BG_Events:
              Plain1: { f_Weight: 100 }
              Never: { f_Weight: 0 }
              Plain2: { f_Weight: 100 }
              FreeOnly: { f_Weight: 100, f_FreeMode: true }
              Plain3: { f_Weight: 100 }
              Plain4: { f_Weight: 100 }
              SameCast: { f_IsSide: true, f_Weight: 100 }
              OwnCast: { f_IsSide: true, f_Weight: 100, f_EventCondition: [{ f_Roles: [Friend] }] }
              Due: { f_IsSide: true, f_Weight: 0, f_LastTime: 1 }
            BG_Role: { Friend: {} }
            """
        );
        // OwnCast requires Friend, so it could not be chosen without this mate.
        BG_Mates.NewEntity(CommonService.Player).f_Role = Row<BG_Role>("Friend");

        // Due has weight 0 but is due on day 1, so it comes first. SameCast has the same empty
        // cast as Due and is dropped, while OwnCast has its own. Never fails its roll, FreeOnly
        // belongs to free mode, and Plain4 would be a sixth event.
        Assert.Equal(
            ["Due", "OwnCast", "Plain1", "Plain2", "Plain3"],
            events.GetEvents([]).Select(chosen => chosen.f_name)
        );
    }

    [Fact]
    public void ADayAllowsTwoSpecialEvents()
    {
        Content(
            """
            BG_Events:
              First: { id: "np7cDQt6wkG45ZFeQ09Zaw" }
              Second: { id: "+hy/sCEjAU2t8qBOFDX/aA" }
              Third: { id: "+CNYDGiuvUOW76eRJ9G7CQ", f_Weight: 100 }
            """
        );

        // One completed event leaves room for one more, and two leave none, even though Third has
        // weight 100. These rows carry explicit ids, unlike the others here, so keep them when
        // changing the content.
        CommonService.Stage.f_RandomEventCompleted_Add(Row<BG_Events>("First"));
        Assert.Single(events.GetEvents([]));
        CommonService.Stage.f_RandomEventCompleted_Add(Row<BG_Events>("Second"));
        Assert.Empty(events.GetEvents([]));
    }

    /// <summary>
    /// Placing starts with Market, the last event, which needs a city. Ambush can reach Heath at 2
    /// but not at 2.1, and does not take Shrine, which Fixed names. Once Ambush fails, placing
    /// stops, so Fixed gets nothing although Shrine is free.
    /// </summary>
    [Theory]
    [InlineData(2, "Market@Town Ambush@Heath Fixed@Shrine")]
    [InlineData(2.1f, "Market@Town")]
    public void EventsArePlacedLastFirstUntilOneFindsNoPlace(float heathDistance, string placed)
    {
        Content(
            $$"""
            BG_Map:
              Camp: { f_BuildingType: Camp }
              Shrine: { f_BuildingType: VacantLand, f_Position: [1, 0] }
              Heath: { f_BuildingType: VacantLand, f_Position: [0, {{heathDistance}}] }
              Town: { f_BuildingType: Towns, f_Position: [1, 1] }
              Stall: { f_BuildingType: Store, f_Position: [1, 1] }
            BG_Events:
              Fixed: { f_Weight: 100, f_Maps: [Shrine] }
              Ambush: { f_Weight: 100 }
              Market: { f_Weight: 100, f_InCity: true }
            """
        );
        var maps = Get<GameDataService>().GetMaps();

        var day = events.GetEvents(maps, []);

        Assert.Equal(placed, string.Join(' ', day.Select(info => $"{info.Events.f_name}@{info.Map?.f_name}")));
        // The list starts with four maps, and each placed event takes its map out, so no two
        // events share one.
        Assert.Equal(4 - day.Count, maps.Count);
    }
}
