namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Keeps a label whole on the screen: while what it names shows at all, the label slides inward from an edge that
/// would cut it, and off any part marked to be kept clear; while that is wholly off the screen, under a panel that
/// covers it, or more than half hidden by parts kept clear, the label hides. What it names is its node's parent, or the picture set as its place. A label that something else has hidden stays hidden, and is not slid.
/// </summary>
public sealed class StayOnScreen : Component
{
    /// <summary>In screen pixels.</summary>
    private const float Hair = 0.5f;

    /// <summary>Screen pixels between a label and a part that it slid off, so that a label's own motion stays clear too.</summary>
    private const float Gap = 8;

    private Vector2? _home;

    /// <summary>The marked parts, asked again in each frame into one list.</summary>
    private readonly List<Rect> _parts = [];

    /// <summary>True while the label is hidden because what it names is off the screen: only such a hiding is undone here.</summary>
    private bool _hidHere;

    /// <summary>The part that must stay whole and that hides: a child, since a node that hid itself would not come back.</summary>
    public required Node Target { get; set; }

    /// <summary>The picture of what the label names, where that is not its node's parent's own rectangle, as a place's
    /// picture under a root of no size.</summary>
    public Node? Place { get; set; }

    /// <summary>Screen pixels along the top that something stands over, as a bar of the HUD.</summary>
    public float Top { get; set; }

    protected internal override void OnUpdate()
    {
        var home = _home ??= Node.AnchoredPosition;
        Node.AnchoredPosition = home;
        if (Node.Parent is not { } named)
            return;
        var place = (Place ?? named).ScreenRect();
        KeepClear.Places(_parts, within: Target, covering: true);
        if (!place.Overlaps(Screen.Area) || IsUnderAny(place) || IsMostlyHidden(place))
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

    private bool IsUnderAny(Rect place)
    {
        foreach (var cover in _parts)
        {
            if (Within(place, cover))
                return true;
        }
        return false;
    }

    /// <summary>
    /// True while parts kept clear, as a list along an edge, hide more than half of what of the place the screen shows:
    /// a name slid out from under them would stand beside nothing that it names.
    /// </summary>
    private bool IsMostlyHidden(Rect place)
    {
        var screen = Screen.Area;
        var (left, right) = (Math.Max(place.Left, screen.Left), Math.Min(place.Right, screen.Right));
        var (bottom, top) = (Math.Max(place.Bottom, screen.Bottom), Math.Min(place.Top, screen.Top));
        var seen = new Rect(left, bottom, right - left, top - bottom);
        return KeepClear.Hidden(seen, within: Target) > seen.Width * seen.Height / 2;
    }

    private Vector2 OffMarkedParts(Rect label, Rect open)
    {
        KeepClear.Places(_parts, within: Target);
        return WayOff(label, open, _parts);
    }

    /// <summary>
    /// The shortest move that takes a rectangle off every one of <paramref name="parts"/> at once and keeps it within
    /// <paramref name="open"/>: each way past a side of a part, across and up or down together, since stepping off one
    /// part by the nearest way may land on the next. Of ways that tie within a rounding, the first tried holds, up or
    /// down alone before any across, so that noise never flips a label. None where no such move is, nor for a rectangle
    /// that only touches a part. It allocates nothing, since labels ask in every frame.
    /// </summary>
    public static Vector2 WayOff(Rect label, Rect open, IReadOnlyList<Rect> parts)
    {
        if (!OverlapsAny(label, parts))
            return Vector2.Zero;
        var (shortest, found) = (Vector2.Zero, false);
        for (var i = -1; i < 2 * parts.Count; i++)
        {
            var x = i < 0 ? 0 : Past(parts[i / 2], i % 2 == 0, label.Left, label.Right, horizontal: true);
            for (var j = -1; j < 2 * parts.Count; j++)
            {
                var y = j < 0 ? 0 : Past(parts[j / 2], j % 2 == 0, label.Bottom, label.Top, horizontal: false);
                var way = new Vector2(x, y);
                var at = label with { X = label.X + x, Y = label.Y + y };
                if (
                    (!found || way.Length() < shortest.Length() - KeepClear.Rounding)
                    && Within(at, open)
                    && !OverlapsAny(at, parts)
                )
                    (shortest, found) = (way, true);
            }
        }
        return shortest;
    }

    /// <summary>How far to move a span from <paramref name="low"/> to <paramref name="high"/> past one side of a part.</summary>
    private static float Past(Rect part, bool beyond, float low, float high, bool horizontal) =>
        (horizontal, beyond) switch
        {
            (true, true) => part.Right + Gap - low,
            (true, false) => part.Left - Gap - high,
            (false, true) => part.Top + Gap - low,
            (false, false) => part.Bottom - Gap - high,
        };

    private static bool OverlapsAny(Rect rect, IReadOnlyList<Rect> parts)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (KeepClear.Overlap(parts[i], rect))
                return true;
        }
        return false;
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
