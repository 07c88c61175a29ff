namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// Free mode's territory: its buildings, research and production. The city belongs to the account and outlives a run;
/// the run pays for it. Operations answer with a <see cref="CityBuildCode"/>, and one that is refused changes nothing.
/// </summary>
public sealed partial class CityBuildService : IService
{
    private static readonly (CityBuildType Type, CityCell Cell)[] StartingBuildings =
    [
        (CityBuildType.Alchemy, new(3, 8)),
        (CityBuildType.Tavern, new(6, 14)),
    ];

    private List<BG_CityBuildInfo> Buildings => GetCityBuildData().f_CityBuildInfo ?? [];

    public BG_CityBuildConfig? GetCityBuildConfig() => CommonService.GameConfig.f_CityBuildConfig?[0];

    public BG_BuildInfoConfig? GetBuildInfoConfig(CityBuildType type, int level) =>
        GetCityBuildConfig()
            ?.f_BuildInfoConfig?.Find(config => config.f_BuildType == type && config.f_BuildLevel == level);

    public List<BG_BuildIcon> GetBuildIconConfigs() => GetCityBuildConfig()?.f_BuildIcon ?? [];

    public BG_BuildIcon? GetBuildIconConfig(CityBuildType type) =>
        GetBuildIconConfigs().Find(icon => icon.f_BuildType == type);

    /// <summary>The account's city, founded on first use.</summary>
    public BG_CityBuild GetCityBuildData() =>
        CommonService.systemData.f_CityBuild?[0] ?? BG_CityBuild.NewEntity(CommonService.systemData);

    /// <summary>The placed buildings. A new city gets its starting buildings here.</summary>
    public List<BG_CityBuildInfo> GetCityBuildInfos()
    {
        if (Buildings.Count < StartingBuildings.Length)
        {
            foreach (var (type, cell) in StartingBuildings)
                Build(type, cell);
        }
        return Buildings;
    }

    public int GetCityBuildCount(CityBuildType type) => Buildings.Count(building => building.f_BuildType == type);

    /// <summary>The level of the first building of a type; 1 when there is none.</summary>
    public int GetCityBuildLevel(CityBuildType type) =>
        Buildings.Find(building => building.f_BuildType == type)?.f_BuildLevel ?? 1;

    /// <summary>Builds on an empty cell, or raises the building that stands there, at the price of <paramref name="level"/>.</summary>
    public int BuildCityLevelUp(CityCell cell, CityBuildType type, int level)
    {
        if (GetBuildInfoConfig(type, level) is not { } config)
            return CityBuildCode.Unavailable;

        var cost = new CityResources(config.f_CostCoin, config.f_CostWood, config.f_CostIron, config.f_CostGem);
        if (BuildingOn(cell, Buildings) is { } building)
        {
            if (building.f_BuildLevel >= GetBuildLevelLimit(type))
                return CityBuildCode.LevelLimitReached;
            if (!cost.TryPay())
                return CityBuildCode.CannotAffordUpgrade;
            building.f_BuildLevel++;
        }
        else
        {
            if (GetCityBuildCount(type) >= GetBuildCountLimit(type))
                return CityBuildCode.CountLimitReached;
            if (!cost.TryPay())
                return CityBuildCode.CannotAffordBuilding;
            Build(type, cell);
        }
        return CityBuildCode.Done;
    }

    /// <summary>Moves a building; one already on the target cell swaps places with it.</summary>
    public int MoveCityBuildInfo(
        CityCell from,
        CityCell to,
        out BG_CityBuildInfo? fromBuild,
        out BG_CityBuildInfo? toBuild
    )
    {
        fromBuild = BuildingOn(from, Buildings);
        toBuild = fromBuild is null ? null : BuildingOn(to, Buildings);
        if (fromBuild is null)
            return CityBuildCode.Unavailable;

        Place(fromBuild, to);
        if (toBuild is not null)
            Place(toBuild, from);
        return CityBuildCode.Done;
    }

    public int DestroyCityBuildInfo(CityCell cell)
    {
        if (BuildingOn(cell, Buildings) is not { } building)
            return CityBuildCode.Unavailable;

        building.Delete();
        return CityBuildCode.Done;
    }

    /// <summary>
    /// Moves the city onto the calendar of a new run, which starts again at day 0:
    /// production counts from there, and a running research takes no longer than if it began today.
    /// </summary>
    public void RestartClock()
    {
        if (CommonService.systemData.f_CityBuild?[0] is not { } city)
            return;

        city.f_LastRefreshTime = 0;
        foreach (var research in Researches.Where(IsRunning))
        {
            var duration = GetBuildTechConfig(research.f_BuildType, research.f_TechLevel)?.f_Time ?? 0;
            research.f_ResearchTime = Math.Min(research.f_ResearchTime, CompletionDay(duration));
        }
    }

    private static BG_CityBuildInfo? BuildingOn(CityCell cell, List<BG_CityBuildInfo> buildings) =>
        buildings.Find(building => CityCell.Of(building) == cell);

    private static void Place(BG_CityBuildInfo building, CityCell cell) => (building.f_PosX, building.f_PosY) = cell;

    private void Build(CityBuildType type, CityCell cell)
    {
        var building = BG_CityBuildInfo.NewEntity(GetCityBuildData());
        building.f_BuildType = type;
        building.f_BuildLevel = 1;
        Place(building, cell);
    }
}
