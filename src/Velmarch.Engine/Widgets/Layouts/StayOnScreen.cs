namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Keeps a label whole on the screen: while what it names shows at all, the label slides inward from an edge that
/// would cut it, and off any part marked to be kept clear; while that is wholly off the screen the label hides. What it
/// names is its node's parent. A label that something else has hidden stays hidden, and is not slid.
/// </summary>
public sealed class StayOnScreen : Component
{
    /// <summary>In screen pixels.</summary>
    private const float Hair = 0.5f;

    /// <summary>Screen pixels between a label and a part that it slid off, so that a label's own motion stays clear too.</summary>
    private const float Gap = 8;

    private Vector2? _home;

    /// <summary>True while the label is hidden because what it names is off the screen: only such a hiding is undone here.</summary>
    private bool _hidHere;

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
        if (!named.ScreenRect().Overlaps(Screen.Area))
        {
            if (Target.Active)
                (Target.Active, _hidHere) = (false, true);
            return;
        }
        if (_hidHere)
            (Target.Active, _hidHere) = (true, false);
        if (!Target.Active)
            return;

        var (label, open) = (Target.ScreenRect(), new Rect(0, 0, Screen.Width, Screen.Height - Top));
        var shift = new Vector2(
            Inward(label.Left, label.Right, open.Left, open.Right),
            Inward(label.Bottom, label.Top, open.Bottom, open.Top)
        );
        shift += OffMarkedParts(label with { X = label.X + shift.X, Y = label.Y + shift.Y }, open);
        if (shift != Vector2.Zero)
            Node.LocalPosition += named.ScreenToLocal(label.Center + shift) - named.ScreenToLocal(label.Center);
    }

    /// <summary>
    /// How far to move a label off the marked parts that it lies on, each time by the shortest way that stays open.
    /// Passing one may meet another, so go round, as many times as there are parts.
    /// </summary>
    private Vector2 OffMarkedParts(Rect label, Rect open)
    {
        var parts = KeepClear.Places(within: Target).ToList();
        var moved = Vector2.Zero;
        for (var pass = 0; pass < parts.Count; pass++)
        {
            var at = label with { X = label.X + moved.X, Y = label.Y + moved.Y };
            if (parts.FirstOrDefault(part => part.Overlaps(at)) is not { Width: > 0 } part)
                break;
            Vector2[] ways =
            [
                new(part.Right + Gap - at.Left, 0),
                new(part.Left - Gap - at.Right, 0),
                new(0, part.Top + Gap - at.Bottom),
                new(0, part.Bottom - Gap - at.Top),
            ];
            var fitting = ways.Where(way => Within(at with { X = at.X + way.X, Y = at.Y + way.Y }, open)).ToList();
            if (fitting.Count == 0)
                break;
            moved += fitting.MinBy(way => way.Length());
        }
        return moved;
    }

    /// <summary>Within a hair, since a label slid to an edge may stand a rounding past it.</summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.Left >= outer.Left - Hair
        && inner.Right <= outer.Right + Hair
        && inner.Bottom >= outer.Bottom - Hair
        && inner.Top <= outer.Top + Hair;

    /// <summary>How far to move a span so that it lies within another, its low end first where it cannot.</summary>
    private static float Inward(float low, float high, float least, float most) =>
        low < least ? least - low
        : high > most ? Math.Max(most - high, least - low)
        : 0;
}
