namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A feedback step that puts a widget over a point of the world.</summary>
public abstract class PlacementStep : FeedbackStep
{
    public Vector2 WorldPos { get; set; }
    public Node? Target { get; set; }

    protected override void OnPlay(Vector2 position, float intensity) =>
        Target?.WorldPosition = Project(VelmarchGame.Get<UIManager>());

    protected abstract Vector2 Project(UIManager ui);
}

/// <summary>Places through the main camera.</summary>
public class WorldToUiFeedback : PlacementStep
{
    protected override Vector2 Project(UIManager ui) => ui.WorldToUIPosition(WorldPos);
}

/// <summary>Places through the main camera, and then some pixels aside.</summary>
public sealed class VelmarchAdapter : WorldToUiFeedback
{
    public Vector2 LocalPos { get; set; }

    protected override void OnPlay(Vector2 position, float intensity)
    {
        base.OnPlay(position, intensity);
        Target?.AnchoredPosition += LocalPos;
    }
}

/// <summary>Places through the camp's camera.</summary>
public sealed class CampAdapter : PlacementStep
{
    protected override Vector2 Project(UIManager ui) => ui.CampWorldToUIPosition(WorldPos);
}
