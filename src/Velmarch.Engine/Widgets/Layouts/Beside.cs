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
/// covering what must stay seen, passing it outward (or, at the left or right, up or down where that is nearer); the
/// first side where it then fits on the screen holds it, else the first side does, pressed inward from the edges.
/// What it would rather leave seen, such as the names of a tight grid's other cards, it passes too, but only while
/// that keeps it within half its own width or height of its subject: a tip further off no longer reads as its subject's.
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
        IReadOnlyList<Node> ratherClear
    ) => tip.PlaceBeside(subject, sides, Rects(keepClear), Rects(ratherClear));

    /// <summary>The same, for places of the screen, such as where a text's letters stand within its box.</summary>
    public static void PlaceBeside(
        this Node tip,
        Node subject,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Rect> must,
        IReadOnlyList<Rect> rather
    )
    {
        if (tip.Parent is not { } parent || sides.Count == 0)
            return;
        var target = Spot(subject.ScreenRect(), tip.ScreenRect().Size, sides, must, rather).Spot;
        tip.LocalPosition += parent.ScreenToLocal(target.Center) - parent.ScreenToLocal(tip.ScreenRect().Center);
    }

    /// <summary>
    /// Where a tip of that size stands beside <paramref name="at"/>, by the rule above, and whether that spot leaves
    /// clear all that must stay seen: when no side has room, the spot of the first side covers some of it.
    /// </summary>
    public static (Rect Spot, bool IsClear) Spot(
        Rect at,
        Vector2 size,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Rect> must,
        IReadOnlyList<Rect> rather
    )
    {
        var chosen =
            rather.Count == 0
                ? null
                : sides
                    .Select(side => SpotOn(side, at, size, [.. must, .. rather]))
                    .FirstOrDefault(spot => spot is { } s && OnScreen(s) && Near(s, at));
        chosen ??= sides
            .Select(side => SpotOn(side, at, size, must))
            .FirstOrDefault(spot => spot is { } s && OnScreen(s));
        return (new Rect(Inside((chosen ?? Next(sides[0], at, size)).Min, size), size), chosen is not null);
    }

    private static List<Rect> Rects(IReadOnlyList<Node> nodes) =>
        [.. nodes.Where(node => node.Active).Select(node => node.ScreenRect())];

    /// <summary>True when the spot lies within half its width of the subject across, and half its height up or down.</summary>
    private static bool Near(Rect spot, Rect subject) =>
        Math.Max(spot.Left - subject.Right, subject.Left - spot.Right) <= spot.Width / 2
        && Math.Max(spot.Bottom - subject.Top, subject.Bottom - spot.Top) <= spot.Height / 2;

    /// <summary>The rectangle next to <paramref name="at"/> on that side, level with its middle.</summary>
    private static Rect Next(Side side, Rect at, Vector2 size) =>
        side switch
        {
            Side.Above => new Rect(at.Center.X - size.X / 2, at.Top + Gap, size.X, size.Y),
            Side.Below => new Rect(at.Center.X - size.X / 2, at.Bottom - Gap - size.Y, size.X, size.Y),
            Side.Left => new Rect(at.Left - Gap - size.X, at.Center.Y - size.Y / 2, size.X, size.Y),
            _ => new Rect(at.Right + Gap, at.Center.Y - size.Y / 2, size.X, size.Y),
        };

    /// <summary>Where the tip goes on that side, clear of every rectangle; null where it cannot be.</summary>
    private static Rect? SpotOn(Side side, Rect at, Vector2 size, IReadOnlyList<Rect> clear)
    {
        var spot = Next(side, at, size);
        var slid = Inside(spot.Min, size);
        spot = side is Side.Above or Side.Below ? spot with { X = slid.X } : spot with { Y = slid.Y };
        // Each rectangle met is passed outward, or, to the left or right, up or down past it where that is nearer and
        // stays on the screen. Passing one may meet another, so go round; a spot still covering one after as many
        // passes as could be needed is not taken.
        // Up or down, it goes one way only, so that it never swings between two of them.
        var upward = (bool?)null;
        for (var passes = 0; passes <= clear.Count; passes++)
        {
            if (clear.FirstOrDefault(other => other.Overlaps(spot)) is not { Width: > 0 } other)
                return spot;
            spot = Pass(side, spot, other, ref upward);
        }
        return null;
    }

    private static Rect Pass(Side side, Rect spot, Rect other, ref bool? upward)
    {
        var outward = side switch
        {
            Side.Above => spot with { Y = other.Top + Gap },
            Side.Below => spot with { Y = other.Bottom - Gap - spot.Height },
            Side.Left => spot with { X = other.Left - Gap - spot.Width },
            _ => spot with { X = other.Right + Gap },
        };
        var up = other.Center.Y < spot.Center.Y;
        if (side is Side.Above or Side.Below || (upward is { } way && way != up))
            return outward;
        var along = up ? spot with { Y = other.Top + Gap } : spot with { Y = other.Bottom - Gap - spot.Height };
        if (!OnScreen(along) || Math.Abs(along.Y - spot.Y) >= Math.Abs(outward.X - spot.X))
            return outward;
        upward = up;
        return along;
    }

    private static bool OnScreen(Rect spot) =>
        spot.Left >= 0 && spot.Bottom >= 0 && spot.Right <= Screen.Width && spot.Top <= Screen.Height;

    /// <summary>A corner moved so that a rectangle of that size lies on the screen, its bottom left first where it cannot.</summary>
    private static Vector2 Inside(Vector2 min, Vector2 size) =>
        new(Math.Max(0, Math.Min(min.X, Screen.Width - size.X)), Math.Max(0, Math.Min(min.Y, Screen.Height - size.Y)));
}
