namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A feedback step that switches one camera off and another on.</summary>
public sealed class ChangeCamera : FeedbackStep
{
    public Camera? CloseCamera { get; set; }
    public Camera? NeedOpenCamera { get; set; }

    protected override void OnPlay(Vector2 position, float intensity)
    {
        CloseCamera?.Enabled = false;
        NeedOpenCamera?.Enabled = true;
    }
}
