namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Hands out the story map's free locations to events: one of its own to an event that names some, else one near the camp.</summary>
internal sealed class EventSites
{
    private const float NearTheCamp = 2;

    private readonly List<MapInfo> free;
    private readonly List<BG_Map> reserved;
    private readonly List<BG_Map> nearCamp;

    /// <param name="free">Each location handed out is taken off this list.</param>
    /// <param name="reservedFor">The events whose own locations are kept from the others.</param>
    public EventSites(List<MapInfo> free, IEnumerable<BG_Events> reservedFor)
    {
        this.free = free;
        var camp =
            CommonService.Stage.f_CampAddress ?? BG_Map.FindEntity(map => map.f_BuildingType == BuildingType.Camp);
        var candidates = free.Select(location => location.map)
            .Where(map => CanHoldOffer(map) && map.f_GameModel == GameModel.Normal)
            .ToList();
        reserved = [.. reservedFor.SelectMany(owner => candidates.Where((owner.f_Maps ?? []).Contains))];
        nearCamp = candidates.FindAll(map =>
            camp is not null
            && Vector2.Distance(map.f_Position, camp.f_Position) <= NearTheCamp
            && !reserved.Contains(map)
        );
    }

    /// <summary>Camps, taverns and stores never hold a quest or an event.</summary>
    public static bool CanHoldOffer(BG_Map map) =>
        map.f_BuildingType is not (BuildingType.Camp or BuildingType.Bar or BuildingType.Store);

    /// <summary>Draws a location for an event; null when none fits.</summary>
    public BG_Map? TakeFor(BG_Events placed)
    {
        var options = placed.f_Maps is { } own
            ? reserved.FindAll(own.Contains)
            : nearCamp.FindAll(map => IsSettlement(map) == placed.f_InCity);
        if (options.Count == 0)
            return null;

        var site = options.Pick(RandomType.Events);
        free.RemoveAll(location => location.map == site);
        reserved.RemoveAll(site.Equals);
        nearCamp.Remove(site);
        return site;
    }

    private static bool IsSettlement(BG_Map map) => map.f_BuildingType != BuildingType.VacantLand;
}
