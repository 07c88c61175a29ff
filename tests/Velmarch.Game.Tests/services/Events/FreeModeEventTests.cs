/*
 * Checks how free mode opens, keeps and closes events over the days. Event adds one event to the
 * content, Refresh moves the clock to a day and has the game data service update the stage's saved
 * rows, and Open turns those rows into short text to compare. Refreshes build on each other,
 * because each starts from the rows the last one left.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class FreeModeEventTests : GameTest
{
    private const string Friend = "f_EventType: FriendEvent";

    public FreeModeEventTests()
    {
        Content("BG_RPGMap: { Crossroads: {} }");
        StartRun(GameModel.Freedom);
    }

    /// <summary>
    /// A row reads as name:begin-end, with a final u when it was opened by its unlock condition, as
    /// in Siege:5-8u.
    /// </summary>
    private static string Open =>
        string.Join(
            ' ',
            (CommonService.Stage.f_SaveEvent ?? []).Select(row =>
                $"{row.f_Event?.f_name}:{row.f_BeginDay}-{row.f_EndDay}{(row.f_IsUnlock ? "u" : "")}"
            )
        );

    [Fact]
    public void TimedEventsOpenOnAnyDayAndTheOthersWithEachPeriod()
    {
        Event("Comet", "f_EventCondition: [{ f_Days: [[3, 4]], f_Trigger: 20 }]");
        Event("Visit", $"{Friend}, f_Weight: 100, f_EventCondition: [{{ f_Days: [[3, 12]], f_Trigger: 5 }}]");

        Assert.Equal("", Refresh(0));
        // Comet opens on day 3 but counts from day 0, the start of the ten-day period, so its 20
        // days end on day 20. Visit fits the day too, yet as a friend event it waits for the next
        // period.
        Assert.Equal("Comet:0-20", Refresh(3));
        Assert.Equal("Comet:0-20 Visit:10-15", Refresh(11));
        // Visit ended on day 15 but stays listed until the period starting on day 20 clears it;
        // Comet, which ends on that very day, is kept.
        Assert.Equal("Comet:0-20 Visit:10-15", Refresh(19));
        Assert.Equal("Comet:0-20", Refresh(20));
        Assert.Equal("", Refresh(30));
    }

    [Fact]
    public void FriendEventsAreToppedUpToFiveAndSaved()
    {
        for (var i = 0; i < 8; i++)
            Event($"Visit{i}", $"{Friend}, f_Weight: 100");
        Refresh(0);
        // Four of the five places stay taken, so the refresh on day 10 may add just one event.
        CommonService.Stage.f_SaveEvent![0].Delete();

        Refresh(10);
        // Loading the slot again shows that the refresh itself saved the rows, as the test never
        // saves.
        Get<SaveLoadService>().LoadFreeMode(1, first: false);

        Assert.Equal([0, 0, 0, 0, 10], CommonService.Stage.f_SaveEvent.Select(row => row.f_BeginDay));
    }

    /// <summary>
    /// With 2 places, two zero-weight events fail their roll and a third is still untried, so
    /// nothing opens. With 3, all of them have been tried and Rumour gets in through its unlock
    /// days 0 to 9.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void FailedRollsUseUpPlacesAndUnlockedEventsWaitForTheRest(int places, int opened)
    {
        for (var i = 0; i < 3; i++)
            Event($"Shy{i}", $"{Friend}, f_Weight: 0");
        Event(
            "Rumour",
            $"{Friend}, f_EventCondition: [{{ f_Days: [[50, 60]] }}], f_UnlockEventCondition: [{{ f_Days: [[0, 9]] }}]"
        );
        List<EventInfo> events = [];

        Assert.True(Get<RPGRandomEventService>().AddFriendEvent(places, 0, CommonService.Stage, events));
        Assert.Equal(opened, events.Count);
    }

    [Fact]
    public void AnUnlockedEventGivesWayToItselfOnceTriggered()
    {
        Event(
            "Siege",
            "f_EventCondition: [{ f_Days: [[7, 8]], f_Trigger: 30 }], f_UnlockEventCondition: [{ f_Days: [[5, 8]] }]"
        );
        Refresh(0);

        Assert.Equal("Siege:5-8u", Refresh(5));
        // From day 7 the real condition holds, so the unlocked row is replaced by one that counts
        // 30 days from the period's start.
        Assert.Equal("Siege:0-30", Refresh(7));
    }

    [Fact]
    public void CompletionClosesEveryRowOfAnEventAndOpensItsFollowUpsOnce()
    {
        // Its own days are out of reach here, so Sequel can open only as a follow-up. Siege names
        // it twice and is completed twice, and still one row may appear.
        Event("Sequel", "f_EventCondition: [{ f_Days: [[99, 99]], f_Trigger: 15 }]");
        Event(
            "Siege",
            "f_NextEvents: [Sequel, Sequel], f_EventCondition: [{ f_Trigger: 30 }], f_UnlockEventCondition: [{ f_Days: [[0, 8]] }]"
        );
        Assert.Equal("Siege:0-30 Siege:0-8u", Refresh(0));

        Get<RPGRandomEventService>().CompleteFreedomEvent(CommonService.Player, Row<BG_Events>("Siege"));
        Get<RPGRandomEventService>().CompleteFreedomEvent(CommonService.Player, Row<BG_Events>("Siege"));

        Assert.Equal("Sequel:0-15", Refresh(1));
        Assert.Single(CommonService.Stage.f_SucceedEvents!);
    }

    [Fact]
    public void AnEventGivenUpNeverOpensAgain()
    {
        Event("Chore", "f_UnlockEventCondition: [{ f_Days: [[0, 8]] }]");
        CommonService.Stage.f_DeleteEvents = [Row<BG_Events>("Chore")];

        Assert.Equal("", Refresh(0));
    }

    private void Event(string name, string fields) =>
        Content($"BG_Events: {{ {name}: {{ f_FreeMode: true, f_RPGMaps: [Crossroads], {fields} }} }}");

    /// <summary>
    /// Free mode keeps its date in ticks, hence the multiplication. Each call also checks that the
    /// view shows as many events as there are saved rows.
    /// </summary>
    private string Refresh(int day)
    {
        CommonService.BasicData.f_Date = day * CommonService.FreedomTicksPerDay;
        var shown = Get<RPGGameDataService>().GetRPGEventInfo();
        Assert.Equal(CommonService.Stage.f_SaveEvent?.Count ?? 0, shown.EventInfo.Count);
        return Open;
    }
}
