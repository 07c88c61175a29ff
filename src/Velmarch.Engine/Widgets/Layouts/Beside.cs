namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A side of what a tip explains.</summary>
public enum Side
{
    Above,
    Below,
    Left,
    Right,
}

/// <summary>
/// Stands a tip beside what it explains, whole on the screen. On each side in turn, it goes as near as it can without
/// covering what must stay seen (what the caller names, and every part of the screen marked to be kept clear): passing
/// it outward, or along the side, so long as the tip still stands within half its own size of that side's span. The
/// first side where it then fits on the screen, no further than its own depth from its place next to the subject,
/// holds it; else the side where it went least far; else the first side does, pressed inward from the edges.
/// What it would rather leave seen, such as the names of a tight grid's other cards, it passes too, but only while
/// that keeps it within half its own width or height of its subject: a tip further off no longer reads as its subject's.
/// A tip that explains a part of a dialog may be kept within the dialog, as within the screen.
/// </summary>
public static class Beside
{
    /// <summary>Screen pixels between a tip and what it explains.</summary>
    public const float Gap = 8;

    public static void PlaceBeside(this Node tip, Node subject, IReadOnlyList<Side> sides, params Node[] keepClear) =>
        tip.PlaceBeside(subject, sides, keepClear, []);

    public static void PlaceBeside(
        this Node tip,
        Node subject,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Node> keepClear,
        IReadOnlyList<Node> ratherClear,
        bool hangs = false,
        Rect? within = null
    ) => tip.PlaceBeside(subject, sides, Rects(keepClear), Rects(ratherClear), hangs, within);

    /// <summary>The same, for places of the screen, such as where a text's letters stand within its box.</summary>
    /// <param name="hangs">At the left or right, the tip starts with its top level with the subject's, as explanations
    /// that hang one under another; else level with its middle.</param>
    /// <param name="within">The part of the screen that holds it, the whole screen when null.</param>
    public static void PlaceBeside(
        this Node tip,
        Node subject,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Rect> must,
        IReadOnlyList<Rect> rather,
        bool hangs = false,
        Rect? within = null
    )
    {
        if (sides.Count == 0)
            return;
        List<Rect> marked = [];
        KeepClear.Places(marked, [tip, subject]);
        tip.StandAt(
            Spot(subject.ScreenRect(), tip.ScreenRect().Size, sides, [.. must, .. marked], rather, hangs, within)
        );
    }

    /// <summary>The same, beside a place of the screen that no one part fills, as the gap between two of them.</summary>
    /// <returns>False when no side had room, and the tip stands over some of what must stay seen.</returns>
    public static bool PlaceBeside(this Node tip, Rect at, IReadOnlyList<Side> sides, IReadOnlyList<Rect> must)
    {
        if (sides.Count == 0)
            return false;
        List<Rect> marked = [];
        KeepClear.Places(marked, [tip]);
        var found = Spot(at, tip.ScreenRect().Size, sides, [.. must, .. marked], []);
        tip.StandAt(found);
        return found.IsClear;
    }

    private static void StandAt(this Node tip, (Rect Spot, bool IsClear) found)
    {
        if (tip.Parent is not { } parent)
            return;
        var target = found.Spot;
        tip.LocalPosition += parent.ScreenToLocal(target.Center) - parent.ScreenToLocal(tip.ScreenRect().Center);
    }

    /// <summary>
    /// Where a tip of that size stands beside <paramref name="at"/>, by the rule above but for the marked parts, which
    /// the caller adds to <paramref name="must"/> as it sees fit, and whether that spot leaves clear all that must stay
    /// seen: when no side has room, the spot of the first side covers some of it.
    /// </summary>
    public static (Rect Spot, bool IsClear) Spot(
        Rect at,
        Vector2 size,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Rect> must,
        IReadOnlyList<Rect> rather,
        bool hangs = false,
        Rect? within = null
    )
    {
        var area = within ?? Screen.Area;
        var chosen =
            rather.Count == 0
                ? null
                : sides
                    .Select(side => SpotOn(side, at, size, [.. must, .. rather], hangs, area))
                    .FirstOrDefault(spot => spot is { } s && Near(s.Place, at))
                    ?.Place;
        chosen ??= Nearest(sides.Select(side => SpotOn(side, at, size, must, hangs, area)));
        var spot = chosen ?? Next(sides[0], at, size, hangs);
        return (new Rect(Inside(spot.Min, size, area), size), chosen is not null);
    }

    private static List<Rect> Rects(IReadOnlyList<Node> nodes) =>
        [.. nodes.Where(node => node.ActiveInHierarchy).Select(node => node.ScreenRect())];

    /// <summary>True when the spot lies within half its width of the subject across, and half its height up or down.</summary>
    private static bool Near(Rect spot, Rect subject) =>
        Math.Max(spot.Left - subject.Right, subject.Left - spot.Right) <= spot.Width / 2
        && Math.Max(spot.Bottom - subject.Top, subject.Bottom - spot.Top) <= spot.Height / 2;

    /// <summary>The rectangle next to <paramref name="at"/> on that side, level with its middle, or its top.</summary>
    private static Rect Next(Side side, Rect at, Vector2 size, bool hangs)
    {
        var level = hangs ? at.Top - size.Y : at.Center.Y - size.Y / 2;
        return side switch
        {
            Side.Above => new Rect(at.Center.X - size.X / 2, at.Top + Gap, size.X, size.Y),
            Side.Below => new Rect(at.Center.X - size.X / 2, at.Bottom - Gap - size.Y, size.X, size.Y),
            Side.Left => new Rect(at.Left - Gap - size.X, level, size.X, size.Y),
            _ => new Rect(at.Right + Gap, level, size.X, size.Y),
        };
    }

    /// <summary>
    /// The nearest place on that side, whole on the screen and clear of every rectangle: next to the subject, or moved
    /// outward past some of them, or along the side past others, within half the tip's size of the subject's span;
    /// null where there is none.
    /// </summary>
    private static Found? SpotOn(Side side, Rect at, Vector2 size, IReadOnlyList<Rect> clear, bool hangs, Rect area)
    {
        var home = Next(side, at, size, hangs);
        var slid = Inside(home.Min, size, area);
        var across = side is Side.Above or Side.Below;
        home = across ? home with { X = slid.X } : home with { Y = slid.Y };
        var (best, nearest) = ((Rect?)null, float.MaxValue);
        for (var i = -1; i < clear.Count; i++)
        {
            var outward = i < 0 ? 0 : Outward(side, home, clear[i]);
            if (outward < 0)
                continue;
            for (var j = -1; j < 2 * clear.Count; j++)
            {
                var along = j < 0 ? 0 : Along(across, home, clear[j / 2], beyond: j % 2 == 0);
                var spot = Moved(side, home, outward, along);
                // Explanations that hang from the subject's top go on downward, one under another, rather than up.
                var rise = hangs && !across && along > 0 ? 2 * along : along;
                var distance = MathF.Sqrt(outward * outward + rise * rise);
                if (distance < nearest && Holds(area, spot) && AtSide(across, spot, at) && !OverlapsAny(spot, clear))
                    (best, nearest) = (spot, distance);
            }
        }
        return best is { } place ? new(place, nearest / (across ? size.Y : size.X)) : null;
    }

    /// <summary>The first side that keeps the tip within its own depth of its place next to the subject; where none
    /// does, the one that takes it least far.</summary>
    private static Rect? Nearest(IEnumerable<Found?> spots)
    {
        List<Found> found = [.. spots.OfType<Found>()];
        if (found.Count == 0)
            return null;
        var near = found.FindIndex(spot => spot.Depths <= 1);
        return (near >= 0 ? found[near] : found.MinBy(spot => spot.Depths)).Place;
    }

    /// <param name="Depths">How far it went from its place next to the subject, in the tip's own depths on that side.</param>
    private readonly record struct Found(Rect Place, float Depths);

    /// <summary>How far out from the subject the spot must go to pass that rectangle; less than 0 where it lies behind.</summary>
    private static float Outward(Side side, Rect spot, Rect other) =>
        side switch
        {
            Side.Above => other.Top + Gap - spot.Bottom,
            Side.Below => spot.Top - (other.Bottom - Gap),
            Side.Left => spot.Right - (other.Left - Gap),
            _ => other.Right + Gap - spot.Left,
        };

    /// <summary>How far along the side the spot must go to pass that rectangle, up or right when <paramref name="beyond"/>.</summary>
    private static float Along(bool across, Rect spot, Rect other, bool beyond) =>
        (across, beyond) switch
        {
            (true, true) => other.Right + Gap - spot.Left,
            (true, false) => other.Left - Gap - spot.Right,
            (false, true) => other.Top + Gap - spot.Bottom,
            (false, false) => other.Bottom - Gap - spot.Top,
        };

    private static Rect Moved(Side side, Rect spot, float outward, float along) =>
        side switch
        {
            Side.Above => new(spot.X + along, spot.Y + outward, spot.Width, spot.Height),
            Side.Below => new(spot.X + along, spot.Y - outward, spot.Width, spot.Height),
            Side.Left => new(spot.X - outward, spot.Y + along, spot.Width, spot.Height),
            _ => new(spot.X + outward, spot.Y + along, spot.Width, spot.Height),
        };

    /// <summary>True while the spot stands within half its size of the subject's span along the side.</summary>
    private static bool AtSide(bool across, Rect spot, Rect at) =>
        across
            ? Math.Max(spot.Left - at.Right, at.Left - spot.Right) <= spot.Width / 2
            : Math.Max(spot.Bottom - at.Top, at.Bottom - spot.Top) <= spot.Height / 2;

    /// <summary>True when the spot comes nearer than the gap to any of them, within a hair, since the places tried are
    /// a gap away from what they pass.</summary>
    private static bool OverlapsAny(Rect spot, IReadOnlyList<Rect> clear)
    {
        const float near = Gap - 0.5f;
        var around = new Rect(spot.X - near, spot.Y - near, spot.Width + 2 * near, spot.Height + 2 * near);
        foreach (var other in clear)
        {
            if (other.Width > 0 && other.Overlaps(around))
                return true;
        }
        return false;
    }

    /// <summary>True when the spot keeps the gap from every edge of the area, as a panel keeps its margin.</summary>
    private static bool Holds(Rect area, Rect spot) =>
        spot.Left >= area.Left + Gap
        && spot.Bottom >= area.Bottom + Gap
        && spot.Right <= area.Right - Gap
        && spot.Top <= area.Top - Gap;

    /// <summary>A corner moved so that a rectangle of that size lies in the area a gap from its edges, its bottom
    /// left first where it cannot.</summary>
    private static Vector2 Inside(Vector2 min, Vector2 size, Rect area) =>
        new(
            Math.Max(area.Left + Gap, Math.Min(min.X, area.Right - Gap - size.X)),
            Math.Max(area.Bottom + Gap, Math.Min(min.Y, area.Top - Gap - size.Y))
        );
}
