namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Decides which events open on free mode's map: timed ones on any day, friends' and others once in ten days.</summary>
public sealed partial class RPGRandomEventService : BaseEventService, IService
{
    public const int FreedomFriendCount = 5;
    public const int FreedomOtherCount = 6;

    private const int DaysPerPeriod = 10;

    /// <summary>The events that open today. They are not yet saved: see <see cref="Open"/>.</summary>
    public List<EventInfo> UpdateFreedomEvents(int day, out bool isUpdate)
    {
        var stage = CommonService.Stage;
        List<EventInfo> opened = [];
        var refreshDay = stage.f_FreedomRefreshDay;
        if (day < refreshDay)
        {
            isUpdate = AddTimeEvent(day, stage, opened);
            return opened;
        }

        stage.f_FreedomRefreshDay = (day / DaysPerPeriod + 1) * DaysPerPeriod;
        if (refreshDay < 1)
        {
            isUpdate = InitFreedomEvens(stage, opened);
            return opened;
        }

        var (friends, others, expired) = CheckEventsByTime(day, stage);
        isUpdate =
            AddEvents(day, FreedomFriendCount - friends, FreedomOtherCount - others, stage, opened) || expired > 0;
        return opened;
    }

    /// <summary>Opens a run's first events, as of day 0.</summary>
    public bool InitFreedomEvens(BG_Stage bgStage, List<EventInfo> events) =>
        AddEvents(0, FreedomFriendCount, FreedomOtherCount, bgStage, events);

    /// <summary>Timed events take no roll and have no limit.</summary>
    public bool AddTimeEvent(int day, BG_Stage bgStage, List<EventInfo> events)
    {
        var pool = PoolOf(EventType.TimeEvent);
        var before = events.Count;
        events.AddRange(Place(GetActivatedEvent(day, bgStage, pool), isUnlock: false));
        events.AddRange(Place(GetUnLockEvent(day, bgStage, pool), isUnlock: true));
        return events.Count > before;
    }

    public bool AddFriendEvent(int count, int day, BG_Stage bgStage, List<EventInfo> events) =>
        AddByChance(PoolOf(EventType.FriendEvent), count, day, bgStage, events);

    public bool AddOtherEvent(int count, int day, BG_Stage bgStage, List<EventInfo> events) =>
        AddByChance(PoolOf(EventType.OtherEvent), count, day, bgStage, events);

    /// <summary>Closes the events whose last day has passed, and counts them and those that stay.</summary>
    public (int Friends, int Others, int Expired) CheckEventsByTime(int dataTime, BG_Stage bgStage)
    {
        var expired = (bgStage.f_SaveEvent ?? []).FindAll(row => row.f_EndDay < dataTime);
        expired.DeleteAll();
        return (CountOpen(EventType.FriendEvent), CountOpen(EventType.OtherEvent), expired.Count);

        int CountOpen(EventType type) => bgStage.f_SaveEvent?.Count(row => row.f_Event?.f_EventType == type) ?? 0;
    }

    /// <summary>Records an event as done, takes it off the map and opens what follows from it.</summary>
    public void CompleteFreedomEvent(BG_Player player, BG_Events curEvent)
    {
        var stage = player.f_Stage?[0] ?? throw new ArgumentException("The run has no stage.", nameof(player));
        if (stage.f_SucceedEvents?.Contains(curEvent) != true)
            stage.f_SucceedEvents_Add(curEvent);

        var followUps = (curEvent.f_NextEvents ?? [])
            .Except(stage.f_SucceedEvents ?? [])
            .Where(next => SavedOffers.RowsOf(stage, next).Count == 0);
        foreach (var followUp in Place(followUps, isUnlock: false))
            Open(stage, followUp);

        // An event triggered and unlocked by the same refresh has two rows.
        SavedOffers.RowsOf(stage, curEvent).DeleteAll();
    }

    /// <summary>Saves a placed event with the days it stays, in place of any row that only showed it as unlocked.</summary>
    internal static void Open(BG_Stage stage, EventInfo placed)
    {
        SavedOffers.RowsOf(stage, placed.Events).FindAll(shown => shown.f_IsUnlock).DeleteAll();
        var row = SavedOffers.Add(stage, placed);
        if (placed.isUnlock && placed.Events.f_UnlockEventCondition?[0].f_Days is [var window, ..])
        {
            row.f_BeginDay = (int)window.X;
            row.f_EndDay = (int)window.Y;
        }
        else
        {
            row.f_BeginDay = stage.f_FreedomRefreshDay - DaysPerPeriod;
            row.f_EndDay = row.f_BeginDay + (placed.Events.f_EventCondition?[0].f_Trigger ?? DaysPerPeriod);
        }
    }

    private static List<BG_Events> PoolOf(EventType type) =>
        BG_Events.FindEntities(candidate => candidate.f_FreeMode && candidate.f_EventType == type);

    /// <summary>Gives each event one of its map points; an event that has none is left out.</summary>
    private static List<EventInfo> Place(IEnumerable<BG_Events> events, bool isUnlock)
    {
        var unseeded = new Rng(Host.NextEntropy());
        List<EventInfo> placed = [];
        foreach (var next in events)
        {
            if (next.f_RPGMaps is { } points)
                placed.Add(new(next, RPGMap: points[unseeded.Range(0, points.Count)], isUnlock: isUnlock));
        }
        return placed;
    }

    private bool AddEvents(int day, int friends, int others, BG_Stage stage, List<EventInfo> events) =>
        AddTimeEvent(day, stage, events)
        | AddFriendEvent(friends, day, stage, events)
        | AddOtherEvent(others, day, stage, events);

    /// <summary>Gives candidates, in random order, one roll each. A failed roll uses up one of the places too.</summary>
    private bool AddByChance(List<BG_Events> pool, int places, int day, BG_Stage stage, List<EventInfo> events)
    {
        if (places < 1)
            return false;

        var unseeded = new Rng(Host.NextEntropy());
        var changed = false;
        foreach (var candidate in GetActivatedEvent(day, stage, pool).OrderBy(_ => unseeded.NextInt()))
        {
            if (places == 0)
                return changed;
            if (candidate.f_RPGMaps is null)
                continue;

            if (Draws.Chance(RandomType.Events, candidate.f_Weight))
                events.AddRange(Place([candidate], isUnlock: false));
            places--;
            changed = true;
        }

        var unlocked = Place(GetUnLockEvent(day, stage, pool), isUnlock: true);
        events.AddRange(unlocked);
        return changed || unlocked.Count > 0;
    }
}
