namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Chooses and places the story map's events of the day: up to three side stories and three ordinary events.</summary>
public sealed class RandomEventService : BaseEventService, IService
{
    private const int MostSideEvents = 3;
    private const int MostOrdinaryEvents = 3;
    private const int MostNpcEventsADay = 2;

    /// <summary>The special events, of which a day allows only so many. The content gives them these ids.</summary>
    private static readonly RowId[] NpcEvents =
    [
        RowId.Parse("np7cDQt6wkG45ZFeQ09Zaw"),
        RowId.Parse("+hy/sCEjAU2t8qBOFDX/aA"),
        RowId.Parse("+CNYDGiuvUOW76eRJ9G7CQ"),
        RowId.Parse("nH4YLAsUMUyKnieiGzv9jg"),
    ];

    private static int Today => CommonService.BasicData.f_Date;

    /// <summary>Chooses today's events and places them, last first, on the free <paramref name="maps"/>, until one finds no place.</summary>
    public List<EventInfo> GetEvents(List<MapInfo> maps, List<BG_Quest> quests)
    {
        var chosen = GetEvents(quests);
        var sites = new EventSites(maps, reservedFor: chosen);
        List<EventInfo> placed = [];
        foreach (var next in Enumerable.Reverse(chosen))
        {
            if (sites.TakeFor(next) is not { } map)
            {
                Log.Info("没有满足条件的点");
                break;
            }
            placed.Add(new(next, map));
        }
        return placed;
    }

    /// <summary>Chooses today's events, side stories first.</summary>
    public List<BG_Events> GetEvents(List<BG_Quest> quests)
    {
        var activated = GetActivatedEvent(quests);
        var sideEvents = ChooseSideEvents(activated.FindAll(candidate => candidate.f_IsSide));
        var ordinary = activated
            .Where(candidate => !candidate.f_IsSide && WinsRoll(candidate) && (GetNpcNum() || !IsNPCEvent(candidate)))
            .Take(MostOrdinaryEvents);
        return [.. sideEvents, .. ordinary];
    }

    /// <summary>Every event of this mode that could appear beside today's quests.</summary>
    public List<BG_Events> GetActivatedEvent(List<BG_Quest> quests) =>
        BG_Events.FindEntities(candidate =>
            candidate.f_FreeMode == CommonService.IsFreedom()
            && CanBeDrawn(candidate, Today, condition => Requirement.NoneOf(condition.f_ExceptQuest, quests))
        );

    /// <summary>Whether an event already on the map should still be shown. Its first condition alone decides.</summary>
    public bool IsActive(BG_Events placed) =>
        placed.f_EventCondition?[0] is not { } condition
        || (
            StillHolds(placed, condition, Today)
            && Requirement.NoneOf(
                condition.f_ExceptQuest,
                CommonService.Stage.f_SaveQuest?.Select(offer => offer.f_Quest)
            )
        );

    /// <summary>True while today still allows another special event.</summary>
    public bool GetNpcNum() => (CommonService.Stage.f_RandomEventCompleted ?? []).Count(IsNPCEvent) < MostNpcEventsADay;

    public bool IsNPCEvent(BG_Events events) => NpcEvents.Contains(events.Id);

    private static bool WinsRoll(BG_Events candidate) => Draws.Chance(RandomType.Events, candidate.f_Weight);

    private static List<BG_Role>? CastOf(BG_Events side) => side.f_EventCondition?[0].f_Roles;

    /// <summary>Those whose last day it is come for certain; the others by chance, and never two about the same people.</summary>
    private List<BG_Events> ChooseSideEvents(List<BG_Events> candidates)
    {
        var chosen = candidates.Where(side => side.f_LastTime == Today).Take(MostSideEvents).ToList();
        foreach (var side in candidates.Where(side => side.f_LastTime != Today))
        {
            if (chosen.Count == MostSideEvents)
                break;
            if (!chosen.Exists(taken => EqualList(CastOf(taken), CastOf(side))) && WinsRoll(side))
                chosen.Add(side);
        }
        return chosen;
    }
}
