namespace Quenbrook.Velmarch.Game.Project.Services;

// Research raises how many buildings of a type may stand, and how high.
public sealed partial class CityBuildService
{
    private static readonly CityBuildType[] StartingResearch = [CityBuildType.Main, CityBuildType.Tavern];

    private List<BG_CityBuildTech> Researches => GetCityBuildData().f_CityBuildTech ?? [];

    /// <summary>A research level's limits, with the price and time of going on from it to the next.</summary>
    public BG_BuildTechConfig? GetBuildTechConfig(CityBuildType type, int level) =>
        GetCityBuildConfig()
            ?.f_BuildTechConfig?.Find(config => config.f_BuildType == type && config.f_BuildLevel == level);

    /// <summary>How far a type has been researched; null when it never was.</summary>
    public BG_CityBuildTech? GetBuildTechInfo(CityBuildType type) =>
        Researches.Find(research => research.f_BuildType == type);

    /// <summary>The research of every type begun. A new city gets its starting research here.</summary>
    public List<BG_CityBuildTech> GetBuildTechInfos()
    {
        if (Researches.Count < StartingResearch.Length)
        {
            foreach (var type in StartingResearch)
                AddResearch(type, level: 1);
        }
        return Researches;
    }

    public int GetBuildCountLimit(CityBuildType type) => ReachedConfig(type)?.f_MaxCount ?? 0;

    public int GetBuildLevelLimit(CityBuildType type) => ReachedConfig(type)?.f_MaxLevel ?? 0;

    /// <summary>True when no research level follows this one.</summary>
    public bool IsTopTechLevel(CityBuildType type, int level) => GetBuildTechConfig(type, level + 1) is null;

    /// <summary>Pays for the research that goes on from <paramref name="level"/>. Returns the day it completes, or a negative code.</summary>
    public int ResearchBuildTech(CityBuildType type, int level)
    {
        if (GetBuildTechConfig(type, level) is not { } config || IsTopTechLevel(type, level))
            return CityBuildCode.Unavailable;
        if (!new CityResources(config.f_CostCoin, config.f_CostWood, config.f_CostIron, config.f_CostGem).TryPay())
            return CityBuildCode.CannotAffordUpgrade;

        var research = GetBuildTechInfo(type) ?? AddResearch(type, level: 0);
        research.f_ResearchTime = CompletionDay(config.f_Time);
        return research.f_ResearchTime;
    }

    /// <summary>Completes every research whose day has come, and returns the one still running, if any.</summary>
    public BG_CityBuildTech? UpdateBuildTechInfo()
    {
        var today = CommonService.GetPlayerCurDay();
        foreach (
            var research in GetBuildTechInfos()
                .Where(research => IsRunning(research) && today >= research.f_ResearchTime)
        )
        {
            research.f_TechLevel++;
            research.f_ResearchTime = 0;
        }
        return Researches.FindLast(IsRunning);
    }

    /// <summary>True while a type is still <em>locked</em>: no level that the main building has reached releases it.</summary>
    public bool CheckUnlockTech(CityBuildType type) =>
        type != CityBuildType.Main
        && !Enumerable
            .Range(1, GetBuildTechInfo(CityBuildType.Main)?.f_TechLevel ?? 0)
            .SelectMany(level => GetBuildTechConfig(CityBuildType.Main, level)?.f_Release ?? [])
            .Any(released => released.f_BuildType == type);

    private static bool IsRunning(BG_CityBuildTech research) => research.f_ResearchTime >= 1;

    /// <summary>Never day 0, which would read as no research running.</summary>
    private static int CompletionDay(int duration) => Math.Max(1, CommonService.GetPlayerCurDay() + duration);

    private BG_BuildTechConfig? ReachedConfig(CityBuildType type) =>
        GetBuildTechInfo(type) is { } research ? GetBuildTechConfig(type, research.f_TechLevel) : null;

    private BG_CityBuildTech AddResearch(CityBuildType type, int level)
    {
        var research = BG_CityBuildTech.NewEntity(GetCityBuildData());
        research.f_BuildType = type;
        research.f_TechLevel = level;
        return research;
    }
}
