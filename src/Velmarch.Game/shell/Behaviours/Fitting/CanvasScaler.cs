namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>
/// Which side of the screen a canvas follows when their shapes differ. The letterbox gives the screen the design's
/// shape, and then every choice comes to the same.
/// </summary>
public sealed class CanvasScaler : Component
{
    public const float MatchWidth = 0;
    public const float MatchHeight = 1;

    public Vector2 ReferenceResolution { get; set; } = Screen.Size;

    public float Match { get; set; } = MatchHeight;

    /// <summary>Makes all the scalers follow the width, if the screen is narrower than the first one's design.</summary>
    public static void FitNarrowScreen(Vector2 screen, params IReadOnlyList<CanvasScaler> scalers)
    {
        if (scalers is not [{ ReferenceResolution: var design }, ..] || screen.X / screen.Y >= design.X / design.Y)
            return;
        foreach (var scaler in scalers)
            scaler.Match = MatchWidth;
    }
}

/// <summary>Makes its canvas follow the height on a screen that is wider than the design.</summary>
public sealed class CanvasAdaptor : DesignFitter
{
    protected override void OnCreated()
    {
        if (ScreenAspect > DesignAspect)
            Node.Get<CanvasScaler>().Match = CanvasScaler.MatchHeight;
    }
}

/// <summary>Makes the root scene's canvas follow the width on a screen that is narrower than the design.</summary>
public sealed class ProjectSceneMatch : ScreenFitter
{
    protected override void OnCreated() => CanvasScaler.FitNarrowScreen(ScreenSize, Node.Get<CanvasScaler>());
}
