namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What free mode's map shows: refreshes its events and keeps them with the run.</summary>
public sealed class RPGGameDataService(RPGRandomEventService events, SaveLoadService saves) : IService
{
    private const int FirstPlotType = 1;

    /// <summary>Where the player's token stands on the map.</summary>
    public Vector2 PlayerPos { get; set; }

    public List<int> UnlockPlaceTypes { get; } = [];

    public List<BG_RPGMap> NowUnlockPoints { get; } = [];

    /// <summary>Opens and closes today's events, saves if that changed anything, and returns all that are open.</summary>
    public GameDataComponent GetRPGEventInfo()
    {
        var stage = CommonService.Stage;
        var opened = events.UpdateFreedomEvents(CommonService.GetPlayerCurDay(), out var changed);
        foreach (var placed in opened)
            RPGRandomEventService.Open(stage, placed);

        if (changed)
            saves.AutoSaveAtFrameEnd();
        return SavedOffers.Read(stage);
    }

    public void SetUnlockPlaceTypes() => UnlockPlaceTypes.Add(FirstPlotType);

    /// <summary>Adds the cities of every unlocked plot type.</summary>
    public void SetNowUnlockPoints() =>
        NowUnlockPoints.AddRange(
            BG_RPGMap.FindEntities(point =>
                UnlockPlaceTypes.Contains(point.f_PlotNum)
                && point.f_BuildingType is BuildingType.GiantCity or BuildingType.MircoCity
            )
        );
}
