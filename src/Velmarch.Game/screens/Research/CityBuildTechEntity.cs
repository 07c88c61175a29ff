namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The research of one kind of building.</summary>
public sealed class CityBuildTechEntity : Component
{
    public CityBuildType buildType { get; set; }
    public required Button TechButton { get; set; }
    public required Text TechName { get; set; }
    public required Text LevelText { get; set; }

    /// <summary>Shown while it is selected.</summary>
    public required Node LightObject { get; set; }

    /// <summary>The research's picture.</summary>
    public required Image CostIcon { get; set; }

    /// <summary>Begins the research.</summary>
    public required Button UpButton { get; set; }
    public required Node LockObject { get; set; }

    /// <summary>Says what releases it, or how long it still runs.</summary>
    public required Text LimitText { get; set; }

    public int techLevel { get; private set; }

    /// <summary>It is released, and has a level to go on to.</summary>
    public bool CanBeResearched { get; private set; }

    public void Refresh(CityBuildService city)
    {
        var research = city.GetBuildTechInfo(buildType);
        var isLocked = city.CheckUnlockTech(buildType);
        techLevel = research?.f_TechLevel ?? 0;
        CanBeResearched = !isLocked && !city.IsTopTechLevel(buildType, techLevel);
        LightObject.Active = UpButton.Node.Active = false;
        if (city.GetBuildTechConfig(buildType, techLevel) is not { } level)
            return;

        (TechName.Value, CostIcon.Sprite) = (level.f_Name.Or(""), level.f_TechIcon);
        LevelText.Value = $"{techLevel}";
        LockObject.Active = LimitText.Node.Active = isLocked;
        LimitText.Value = GameText.Get("Research_Locked");
        if (research is { f_ResearchTime: >= 1 })
            ShowRunning(research.f_ResearchTime);
    }

    public void ShowRunning(int endDay)
    {
        LockObject.Active = LimitText.Node.Active = true;
        LimitText.Value = FreeMapFacts.DaysText(endDay - CommonService.GetPlayerCurDay());
    }
}
