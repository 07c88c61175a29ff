namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A part of the screen that a tip leaves in view, and how much it weighs against others where it must cover some.</summary>
public readonly record struct Seen(Rect Place, float Weight = 1);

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
/// holds it; else the side where it went least far. Where no side has room, it stands where it covers least of what
/// must stay seen, by area, still at its side: a tip over the corner of a card hides less than one over its face.
/// What it would rather leave seen, such as the names of a tight grid's other cards, it passes too, but only while
/// that keeps it within half its own width or height of its subject: a tip further off no longer reads as its subject's.
/// A tip that explains a part of a dialog may be kept within the dialog, as within the screen, where the dialog has
/// room for it clear of what must stay seen; else it stands within the screen, rather than over a face or a title.
/// A tip that pops in is placed at the size it comes to, not at the smaller one it starts from.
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
    /// <param name="within">The part of the screen that holds it where it has room, the whole screen when null.</param>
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
        var (at, size) = (subject.ScreenRect(), tip.SettledScreenRect().Size);
        List<Rect> seen = [.. must, .. marked];
        var roomy = within is { } area && ClearSpot(at, size, sides, seen, rather, hangs, area) is not null;
        tip.StandAt(Spot(at, size, sides, seen, rather, hangs, roomy ? within : null));
    }

    /// <summary>
    /// Which of the shapes that a tip's words can take, in screen pixels and its own first, lets it stand beside its
    /// subject clear of all that must stay seen (what the caller names and every marked part): the first whose spot by
    /// the rule above lies within its own depth of its place next to the subject; else the one whose spot stands
    /// nearest the subject, edge to edge, since that is what the eye measures; its own where none has room. So a tip
    /// too wide for the gap beside its subject narrows and grows taller, or widens and grows shorter.
    /// </summary>
    public static int Shape(
        this Node tip,
        Node subject,
        IReadOnlyList<Vector2> sizes,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Node> keepClear,
        bool hangs = false
    )
    {
        List<Rect> seen = [];
        KeepClear.Places(seen, [tip, subject]);
        seen.AddRange(Rects(keepClear));
        var at = subject.ScreenRect();
        var (best, nearest) = (0, float.MaxValue);
        for (var i = 0; i < sizes.Count; i++)
        {
            List<Found> found =
            [
                .. sides.Select(side => SpotOn(side, at, sizes[i], seen, hangs, Screen.Area)).OfType<Found>(),
            ];
            if (found.Count == 0)
                continue;
            if (found.Any(spot => spot.Depths <= 1))
                return i;
            var apart = Apart(found.MinBy(spot => spot.Depths).Place, at);
            if (apart < nearest)
                (best, nearest) = (i, apart);
        }
        return best;
    }

    /// <summary>
    /// The same for parts that weigh unlike, as what the tip explains against what the screen only keeps in view:
    /// where no side has room clear of them all, it stands where it covers least of them, each counted as much as it
    /// weighs; every marked part counts once.
    /// </summary>
    /// <param name="onlyWhereClear">Where no side has room, it is left where it stands.</param>
    /// <returns>False where no side had room.</returns>
    public static bool PlaceBeside(
        this Node tip,
        Node subject,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Seen> seen,
        bool hangs = false,
        bool onlyWhereClear = false
    )
    {
        if (sides.Count == 0)
            return false;
        List<Rect> marked = [];
        KeepClear.Places(marked, [tip, subject]);
        List<Seen> all = [.. seen, .. marked.Select(place => new Seen(place))];
        var found = Spot(subject.ScreenRect(), tip.ScreenRect().Size, sides, all, hangs);
        if (found.IsClear || !onlyWhereClear)
            tip.StandAt(found);
        return found.IsClear;
    }

    /// <summary>The same, beside a place of the screen that no one part fills, as the gap between two of them.</summary>
    /// <returns>False when no side had room, and the tip stands over some of what must stay seen.</returns>
    public static bool PlaceBeside(this Node tip, Rect at, IReadOnlyList<Side> sides, IReadOnlyList<Rect> must)
    {
        if (sides.Count == 0)
            return false;
        List<Rect> marked = [];
        KeepClear.Places(marked, [tip]);
        var found = Spot(at, tip.SettledScreenRect().Size, sides, [.. must, .. marked], []);
        tip.StandAt(found);
        return found.IsClear;
    }

    private static void StandAt(this Node tip, (Rect Spot, bool IsClear) found)
    {
        if (tip.Parent is not { } parent)
            return;
        var target = found.Spot;
        tip.LocalPosition += parent.ScreenToLocal(target.Center) - parent.ScreenToLocal(tip.SettledScreenRect().Center);
    }

    /// <summary>
    /// Where a tip of that size stands beside <paramref name="at"/>, by the rule above but for the marked parts, which
    /// the caller adds to <paramref name="must"/> as it sees fit, and whether that spot leaves clear all that must stay
    /// seen: when no side has room, the spot covers the least of it that it can.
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
        if (ClearSpot(at, size, sides, must, rather, hangs, within) is { } clear)
            return (clear, true);
        var area = within ?? Screen.Area;
        var spot = LeastCovering(sides, at, size, [.. must.Select(place => new Seen(place))], hangs, area);
        return (new Rect(Inside((spot ?? Next(sides[0], at, size, hangs)).Min, size, area), size), false);
    }

    /// <summary>The same where it leaves clear all that must stay seen; null where no side has room.</summary>
    public static Rect? ClearSpot(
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
        return chosen is { } spot ? new Rect(Inside(spot.Min, size, area), size) : null;
    }

    /// <summary>
    /// The same for parts that weigh unlike, such as what a lesson names against what is only marked to be kept clear:
    /// where no spot leaves them all in view, the one that covers least of them, each counted as much as it weighs.
    /// </summary>
    public static (Rect Spot, bool IsClear) Spot(
        Rect at,
        Vector2 size,
        IReadOnlyList<Side> sides,
        IReadOnlyList<Seen> seen,
        bool hangs = false,
        Rect? within = null
    )
    {
        var area = within ?? Screen.Area;
        var clear = Nearest(
            sides.Select(side => SpotOn(side, at, size, [.. seen.Select(one => one.Place)], hangs, area))
        );
        var spot = clear ?? LeastCovering(sides, at, size, seen, hangs, area) ?? Next(sides[0], at, size, hangs);
        return (new Rect(Inside(spot.Min, size, area), size), clear is not null);
    }

    /// <summary>
    /// Where a tip of that size, as a note, stands nearest the subject, edge to edge, anywhere in the area and clear of
    /// every rectangle, where no side of it has room; null where there is no such spot. Only a spot that meets an edge
    /// of the area or stands the gap from one of the rectangles can be nearer than all about it, so those are tried.
    /// </summary>
    public static Rect? Anywhere(Rect at, Vector2 size, IReadOnlyList<Rect> clear, Rect? within = null)
    {
        var area = within ?? Screen.Area;
        var (open, far) = ((float.MinValue, float.MaxValue), area.Left + Gap);
        var lefts = Starts(far, size.X, clear.Select(one => (one.Left, one.Right)), (area.Left, area.Right), open);
        var bottoms = Starts(
            area.Bottom + Gap,
            size.Y,
            clear.Select(one => (one.Bottom, one.Top)),
            (area.Bottom, area.Top),
            open
        );
        (Rect Spot, float Apart, float Centres)? best = null;
        foreach (var x in lefts)
        {
            foreach (var y in bottoms)
            {
                var spot = new Rect(x, y, size.X, size.Y);
                var (apart, centres) = (Apart(spot, at), Vector2.Distance(spot.Center, at.Center));
                if (best is { } was && (was.Apart < apart || was.Apart == apart && was.Centres <= centres))
                    continue;
                if (!OverlapsAny(spot, clear))
                    best = (spot, apart, centres);
            }
        }
        return best?.Spot;
    }

    /// <summary>How far apart two places of the screen stand, edge to edge.</summary>
    public static float Apart(Rect one, Rect other) =>
        new Vector2(
            Math.Max(0, Math.Max(one.Left - other.Right, other.Left - one.Right)),
            Math.Max(0, Math.Max(one.Bottom - other.Top, other.Bottom - one.Top))
        ).Length();

    /// <summary>True when the spot stands on one of those sides of the subject, no further out than half its depth.</summary>
    public static bool IsNear(Rect spot, Rect at, IReadOnlyList<Side> sides) =>
        sides.Any(side =>
        {
            var across = side is Side.Above or Side.Below;
            var outward = side switch
            {
                Side.Above => spot.Bottom - at.Top,
                Side.Below => at.Bottom - spot.Top,
                Side.Left => at.Left - spot.Right,
                _ => spot.Left - at.Right,
            };
            return outward >= 0 && outward <= Gap + (across ? spot.Height : spot.Width) / 2 && AtSide(across, spot, at);
        });

    /// <summary>
    /// How much of them the spot hides, each times what it weighs: the whole of one no larger than the spot, such as a
    /// name or a face, since cut by a tip it is no longer in view; of a larger one, the area that it lies over.
    /// </summary>
    public static float Covered(Rect spot, IReadOnlyList<Seen> seen) => Hides(spot, seen, float.MaxValue).Covers;

    /// <summary>
    /// What <see cref="Covered"/> counts, and how much of those no larger than the spot that it lies over it leaves
    /// showing beside it, since a name cut in two reads worse than one hidden whole; given up once it covers more than
    /// <paramref name="most"/>.
    /// </summary>
    private static (float Covers, float Cut) Hides(Rect spot, IReadOnlyList<Seen> seen, float most)
    {
        var (covers, cut) = (0f, 0f);
        for (var i = 0; i < seen.Count; i++)
        {
            var (place, weight) = seen[i];
            if (Over(spot, place) is not (var over and > 0))
                continue;
            var whole = place.Width * place.Height;
            if (whole <= spot.Width * spot.Height)
                (covers, cut) = (covers + whole * weight, cut + (whole - over) * weight);
            else
                covers += over * weight;
            if (covers > most)
                break;
        }
        return (covers, cut);
    }

    /// <summary>The area of <paramref name="place"/> that the spot lies over.</summary>
    private static float Over(Rect spot, Rect place) =>
        Math.Max(0, Math.Min(spot.Right, place.Right) - Math.Max(spot.Left, place.Left))
        * Math.Max(0, Math.Min(spot.Top, place.Top) - Math.Max(spot.Bottom, place.Bottom));

    /// <summary>
    /// Where no side has a spot clear of them all: of the spots whole on the screen and at their side, and no further
    /// out than half the tip's depth where there are such, since further off it no longer reads as its subject's, the
    /// one that covers least of them; of those that cover alike, the one that leaves least of them cut, and then the
    /// first side's nearest. What a spot hides changes only where it comes to or leaves one of them, so the spots tried
    /// are those that meet one of them, an edge of the area or an end of the side's reach. Null where the tip fits
    /// nowhere on the screen.
    /// </summary>
    private static Rect? LeastCovering(
        IReadOnlyList<Side> sides,
        Rect at,
        Vector2 size,
        IReadOnlyList<Seen> seen,
        bool hangs,
        Rect area
    )
    {
        (Rect Place, bool Far, float Covers, float Cut, float Depths)? best = null;
        foreach (var side in sides)
        {
            var home = Home(side, at, size, hangs, area);
            var across = side is Side.Above or Side.Below;
            var reach = Reach(side, at, size, home, area);
            // The weightiest first, so that a spot that already hides more than the best is given up soon.
            List<Seen> near =
            [
                .. seen.Where(one => one.Place.Width > 0 && one.Place.Overlaps(reach))
                    .OrderByDescending(one => one.Weight * one.Place.Width * one.Place.Height),
            ];
            // Whole on the screen, out from the subject and at its side, each along its own axis.
            var lefts = Starts(
                home.X,
                size.X,
                near.Select(one => (one.Place.Left, one.Place.Right)),
                (area.Left, area.Right),
                side switch
                {
                    Side.Left => (float.MinValue, home.X),
                    Side.Right => (home.X, float.MaxValue),
                    _ => (at.Left - size.X * 1.5f, at.Right + size.X / 2),
                }
            );
            var bottoms = Starts(
                home.Y,
                size.Y,
                near.Select(one => (one.Place.Bottom, one.Place.Top)),
                (area.Bottom, area.Top),
                side switch
                {
                    Side.Below => (float.MinValue, home.Y),
                    Side.Above => (home.Y, float.MaxValue),
                    _ => (at.Bottom - size.Y * 1.5f, at.Top + size.Y / 2),
                }
            );
            foreach (var x in lefts)
            {
                List<Seen> column = [.. near.Where(one => one.Place.Right > x && one.Place.Left < x + size.X)];
                foreach (var y in bottoms)
                {
                    var spot = new Rect(x, y, size.X, size.Y);
                    var (outward, along) = side switch
                    {
                        Side.Above => (y - home.Y, x - home.X),
                        Side.Below => (home.Y - y, x - home.X),
                        Side.Left => (home.X - x, y - home.Y),
                        _ => (x - home.X, y - home.Y),
                    };
                    var rise = hangs && !across && along > 0 ? 2 * along : along;
                    var depths = MathF.Sqrt(outward * outward + rise * rise) / (across ? size.Y : size.X);
                    var far = outward > (across ? size.Y : size.X) / 2;
                    if (best is { Far: false } && far)
                        continue;
                    var most = best is { } even && even.Far == far ? even.Covers + 1 : float.MaxValue;
                    var (covers, cut) = Hides(spot, column, most);
                    if (covers > most || best is { } was && Better(was, (far, covers, cut, depths)))
                        continue;
                    best = (spot, far, covers, cut, depths);
                }
            }
        }
        return best?.Place;
    }

    /// <summary>True when the first spot is no worse than the second: nearer its subject, covering less, cutting less of
    /// what it covers, or nearer its place.</summary>
    private static bool Better(
        (Rect Place, bool Far, float Covers, float Cut, float Depths) one,
        (bool Far, float Covers, float Cut, float Depths) other
    )
    {
        if (one.Far != other.Far)
            return !one.Far;
        if (MathF.Abs(one.Covers - other.Covers) > 1)
            return one.Covers < other.Covers;
        if (MathF.Abs(one.Cut - other.Cut) > 1)
            return one.Cut < other.Cut;
        return one.Depths <= other.Depths;
    }

    /// <summary>The part of the screen that a spot on that side can lie in: out from its place next to the subject, and
    /// within half its size of the subject's span along the side.</summary>
    private static Rect Reach(Side side, Rect at, Vector2 size, Rect home, Rect area)
    {
        var (left, right) = (at.Left - size.X * 1.5f, at.Right + size.X * 1.5f);
        var (bottom, top) = (at.Bottom - size.Y * 1.5f, at.Top + size.Y * 1.5f);
        (left, bottom, right, top) = side switch
        {
            Side.Above => (left, home.Bottom, right, area.Top),
            Side.Below => (left, area.Bottom, right, home.Top),
            Side.Left => (area.Left, bottom, home.Right, top),
            _ => (home.Left, bottom, area.Right, top),
        };
        return Rect.FromCorners(new(left, bottom), new(right, top));
    }

    /// <summary>
    /// Where along one axis a spot of that length may start, within the area a gap from its edges and within its reach:
    /// where it starts now, where it passes one of the spans by the gap or holds it with the gap to spare, at the gap
    /// from an edge of the area, and at an end of its reach.
    /// </summary>
    private static List<float> Starts(
        float now,
        float length,
        IEnumerable<(float Low, float High)> spans,
        (float Low, float High) area,
        (float Low, float High) reach
    )
    {
        SortedSet<float> starts = [now, area.Low + Gap, area.High - Gap - length, reach.Low, reach.High];
        foreach (var (low, high) in spans)
            starts.UnionWith([low - Gap - length, high + Gap, low - Gap, high + Gap - length]);
        return
        [
            .. starts.Where(start =>
                start >= area.Low + Gap
                && start + length <= area.High - Gap
                && start >= reach.Low
                && start <= reach.High
            ),
        ];
    }

    /// <summary>The rectangle next to the subject on that side, moved along the side to lie whole on the screen.</summary>
    private static Rect Home(Side side, Rect at, Vector2 size, bool hangs, Rect area)
    {
        var home = Next(side, at, size, hangs);
        var slid = Inside(home.Min, size, area);
        return side is Side.Above or Side.Below ? home with { X = slid.X } : home with { Y = slid.Y };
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
        var home = Home(side, at, size, hangs, area);
        var across = side is Side.Above or Side.Below;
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
