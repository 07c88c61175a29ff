namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Catches every press, until after a moment a hole opens through which presses reach what lies below.</summary>
public sealed class HollowMask : Component, IHitFilter
{
    private const float ClosedSeconds = 0.5f;

    public Node? HollowRange { get; set; }

    /// <summary>True once the hole is open.</summary>
    public bool IsOver { get; private set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !IsOver || !HollowRange.IsAlive() || !HollowRange.ContainsScreenPoint(screenPoint);

    bool IHitFilter.AllowsHit(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);

    protected override void OnStart() => Open().Forget();

    private async Task Open()
    {
        var button = Node.Find<Button>();
        button?.Interactable = false;
        await this.Delay(ClosedSeconds);
        button?.Interactable = true;
        IsOver = true;
    }
}
