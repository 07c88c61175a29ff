/*
 * Checks the rows behind the free mode's map: point ids, plot locks, events marked f_FreeMode, and
 * roles of the kinds GoodFriend and Mate. Check compares the points with one another and hands the
 * other rows one at a time to the Of methods through Faults, which heads their texts with the row.
 * Those texts therefore need not name it.
 */
using Quenbrook.Velmarch.Game.World;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>What the free mode's map takes for granted of its places and events.</summary>
public sealed class FreeMapRule : ILintRule
{
    /// <summary>An event's days count from the start of a ten-day period, which may be nine days back.</summary>
    private const int ShortestStay = 10;

    public IEnumerable<string> Check() =>
        [
            .. BG_RPGMap
                .FindEntities()
                .GroupBy(point => point.f_ID)
                .Where(sharers => sharers.Count() > 1)
                .Select(sharers => $"BG_RPGMap: give each point an f_ID of its own; several have {sharers.Key}."),
            .. BG_RPGPlotLock.FindEntities().Faults(OfLock, new()),
            .. BG_Events.FindEntities(happening => happening.f_FreeMode).Faults(OfEvent, new()),
            .. BG_Role
                .FindEntities(role => role.f_NpcType is NpcTypes.GoodFriend or NpcTypes.Mate)
                .Faults(OfMate, new()),
        ];

    private static IEnumerable<string> OfLock(BG_RPGPlotLock plotLock)
    {
        // Only the first point is looked at; a null or empty f_PlotID fails as well.
        if (plotLock.f_PlotID is not [{ f_BuildingType: BuildingType.Plot }, ..])
            yield return "its first f_PlotID must be a point of the kind Plot.";
        if (plotLock is { f_dataTime: <= 0, f_OverEvrnt: null })
            yield return "give it an f_dataTime or a story, or it locks nothing.";
    }

    private static IEnumerable<string> OfEvent(BG_Events happening)
    {
        if (happening.f_Story is null || happening.f_EventName is null || happening.f_EventDesc is null)
            yield return "give it an f_Story, an f_EventName and an f_EventDesc.";
        // A missing list makes the left side null, which is not true, so it is told too.
        if (happening.f_RPGMaps?.TrueForAll(point => point.IsTown) != true)
            yield return "its f_RPGMaps must name at least one town, and nothing else.";
        // With a period begun nine days back, an f_Trigger of 10 leaves one day and 9 leaves none.
        // An event without f_EventCondition passes, since a comparison with null is false.
        if (happening.f_EventCondition?[0].f_Trigger < ShortestStay)
            yield return $"make its f_Trigger {ShortestStay} or more, or it may end before it appears.";
        // The checks below concern the unlock condition alone, so an event without one is done
        // here.
        if (happening.f_UnlockEventCondition?[0] is not { } unlock)
            yield break;

        if (unlock.f_Days is not [_, ..])
            yield return "its unlock condition needs a window in f_Days.";
        // For "Shop,Open,Closed" the table is Shop, and Open and Closed must both be found in it.
        // Parts are not trimmed, so a space after a comma belongs to the entry asked for.
        if (
            unlock.f_Desc?.Split(',') is not [var table, .. var entries]
            || entries.Any(entry => Localizer.Find(table, entry) is null)
        )
            yield return "its unlock condition's f_Desc must be a string table and entries of it, split by commas.";
    }

    private static IEnumerable<string> OfMate(BG_Role mate)
    {
        // A role with no f_Favorability at all gives null here as well and is told.
        if (mate.f_Favorability?[0].f_PropList is null)
            yield return "give it a BG_Favorability row with a favourite prop, or gifts do nothing.";
    }
}
