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

    /// <summary>Where the picture stands, smaller, while a band crosses the tile: above the note that says why it is
    /// locked, or above the button that begins it.</summary>
    public required Node LockedPlace { get; set; }

    private (Vector2 At, Vector2 Size)? _openPlace;

    public int techLevel { get; private set; }

    /// <summary>It is released, and has a level to go on to.</summary>
    public bool CanBeResearched { get; private set; }

    public void Refresh(CityBuildService city)
    {
        var research = city.GetBuildTechInfo(buildType);
        var isLocked = city.CheckUnlockTech(buildType);
        techLevel = research?.f_TechLevel ?? 0;
        CanBeResearched = !isLocked && !city.IsTopTechLevel(buildType, techLevel);
        LightObject.Active = false;
        Offer(false);
        if (city.GetBuildTechConfig(buildType, techLevel) is not { } level)
            return;

        (TechName.Value, CostIcon.Sprite) = (level.f_Name.Or(""), level.f_TechIcon);
        LevelText.Value = $"{techLevel}";
        ShowLock(isLocked);
        LimitText.Value = GameText.Get("Research_Locked");
        if (research is { f_ResearchTime: >= 1 })
            ShowRunning(research.f_ResearchTime);
    }

    public void ShowRunning(int endDay)
    {
        ShowLock(true);
        LimitText.Value = FreeMapFacts.DaysText(endDay - CommonService.GetPlayerCurDay());
    }

    /// <summary>Shows or hides the button that begins its research.</summary>
    public void Offer(bool isOffered)
    {
        UpButton.Node.Active = isOffered;
        PlacePicture();
    }

    private void ShowLock(bool isLocked)
    {
        LockObject.Active = LimitText.Node.Active = isLocked;
        PlacePicture();
    }

    private void PlacePicture()
    {
        var picture = CostIcon.Node;
        _openPlace ??= (picture.LocalPosition, picture.Size);
        (picture.LocalPosition, picture.Size) =
            LockObject.Active || UpButton.Node.Active
                ? (LockedPlace.LocalPosition, LockedPlace.Size)
                : _openPlace.Value;
    }
}
