namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Keeps a label whole on the screen: while what it names shows at all, the label slides inward from an edge that
/// would cut it, and while that is wholly off the screen the label hides. What it names is its node's parent.
/// </summary>
public sealed class StayOnScreen : Component
{
    private Vector2? _home;

    /// <summary>The part that must stay whole and that hides: a child, since a node that hid itself would not come back.</summary>
    public required Node Target { get; set; }

    /// <summary>Screen pixels along the top that something stands over, as a bar of the HUD.</summary>
    public float Top { get; set; }

    protected internal override void OnUpdate()
    {
        var home = _home ??= Node.AnchoredPosition;
        Node.AnchoredPosition = home;
        if (Node.Parent is not { } named)
            return;
        Target.Active = named.ScreenRect().Overlaps(Screen.Area);
        if (!Target.Active)
            return;

        var (label, open) = (Target.ScreenRect(), new Rect(0, 0, Screen.Width, Screen.Height - Top));
        var shift = new Vector2(
            Inward(label.Left, label.Right, open.Left, open.Right),
            Inward(label.Bottom, label.Top, open.Bottom, open.Top)
        );
        if (shift != Vector2.Zero)
            Node.LocalPosition += named.ScreenToLocal(label.Center + shift) - named.ScreenToLocal(label.Center);
    }

    /// <summary>How far to move a span so that it lies within another, its low end first where it cannot.</summary>
    private static float Inward(float low, float high, float least, float most) =>
        low < least ? least - low
        : high > most ? Math.Max(most - high, least - low)
        : 0;
}
