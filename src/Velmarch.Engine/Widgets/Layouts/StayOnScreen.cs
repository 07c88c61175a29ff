namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Keeps a label whole on the screen: while what it names shows at all, the label slides inward from an edge that
/// would cut it, and off any part marked to be kept clear; while that is wholly off the screen, or under a panel that
/// covers it, the label hides. What it names is its node's parent. A label that something else has hidden stays hidden, and is not slid.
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
        var place = named.ScreenRect();
        if (!place.Overlaps(Screen.Area) || KeepClear.Covering(within: Target).Any(cover => Within(place, cover)))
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

    private Vector2 OffMarkedParts(Rect label, Rect open) => WayOff(label, open, [.. KeepClear.Places(within: Target)]);

    /// <summary>
    /// The shortest move that takes a rectangle off every one of <paramref name="parts"/> at once and keeps it within
    /// <paramref name="open"/>: each way past a side of a part, across and up or down together, since stepping off one
    /// part by the nearest way may land on the next. None where no such move is.
    /// </summary>
    public static Vector2 WayOff(Rect label, Rect open, IReadOnlyList<Rect> parts)
    {
        if (!parts.Any(part => part.Overlaps(label)))
            return Vector2.Zero;
        float[] across =
        [
            0,
            .. parts.SelectMany(part => (float[])[part.Right + Gap - label.Left, part.Left - Gap - label.Right]),
        ];
        float[] upward =
        [
            0,
            .. parts.SelectMany(part => (float[])[part.Top + Gap - label.Bottom, part.Bottom - Gap - label.Top]),
        ];
        var clear = across
            .SelectMany(x => upward.Select(y => new Vector2(x, y)))
            .Where(way =>
                label with { X = label.X + way.X, Y = label.Y + way.Y } is var at
                && Within(at, open)
                && !parts.Any(part => part.Overlaps(at))
            )
            .OrderBy(way => way.Length())
            .ToList();
        return clear is [var shortest, ..] ? shortest : Vector2.Zero;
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
