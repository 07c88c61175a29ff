namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>
/// Stands its children, the save notices, one under another from the top of the place that the screen names, or of
/// its own node, each as wide as that place. Its units are screen pixels.
/// </summary>
public sealed class NoticeColumn : Component
{
    /// <summary>Screen pixels between two notices.</summary>
    public float Gap { get; set; } = 8;

    protected override void OnUpdate()
    {
        var place = NoticesStand.Current?.Node.ScreenRect() ?? Node.ScreenRect();
        var top = place.Top;
        foreach (var notice in Node.Children)
        {
            notice.Size = notice.Size with { X = place.Width };
            notice.WorldPosition = new(place.Center.X, top - notice.Size.Y / 2);
            top -= notice.Size.Y + Gap;
        }
    }
}
