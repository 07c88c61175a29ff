namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Marks a part of a screen that what floats over the screen keeps clear of, as a list standing along an edge or a
/// button the player may want to press: a label kept on the screen slides off it, and a toast stands elsewhere.
/// </summary>
public sealed class KeepClear : Component
{
    private static readonly List<KeepClear> Shown = [];

    static KeepClear() => Statics.OnReset(Shown.Clear);

    /// <summary>Screen pixels that only a float's rounding puts between two edges or two ways off, never a layout: what
    /// touches a part does not step aside for it, nor flip between two ways that tie.</summary>
    public const float Rounding = 0.01f;

    /// <summary>True when the two reach more than a rounding into each other.</summary>
    public static bool Overlap(Rect part, Rect place) =>
        part.Left < place.Right - Rounding
        && place.Left < part.Right - Rounding
        && part.Bottom < place.Top - Rounding
        && place.Bottom < part.Top - Rounding;

    /// <summary>True for a part that only labels and tips keep clear of, as another place's name or a figure's bar: a
    /// toast may stand over it.</summary>
    public bool LabelsOnly { get; set; }

    /// <summary>
    /// True for a panel that stands over what labels name, as an offer over a map: a label whose place lies wholly
    /// under it, or above it up to the screen's top, hides, as one whose place is off the screen does, rather than peep
    /// round it or into the gap between the panel and a bar over the screen's top.
    /// </summary>
    public bool Covers { get; set; }

    /// <summary>
    /// True for a part of the scenery, as a place's picture on a map, that only a large panel free to stand elsewhere,
    /// as a lesson's note, leaves in view where it can: labels, tips and toasts may lie over it.
    /// </summary>
    public bool Scenery { get; set; }

    /// <summary>
    /// Fills <paramref name="places"/> with where the marked parts that show stand, in screen pixels, but for any that
    /// holds <paramref name="within"/>; with <paramref name="covering"/>, only the panels that cover what labels name,
    /// each up to the screen's top.
    /// Into the caller's list, since labels ask in every frame.
    /// </summary>
    public static void Places(List<Rect> places, Node? within = null, bool covering = false)
    {
        places.Clear();
        foreach (var mark in Shown)
        {
            if (!mark.Shows(within) || mark.Scenery || (covering && !mark.Covers))
                continue;
            var place = mark.Node.ScreenRect();
            places.Add(covering ? place with { Height = Math.Max(place.Height, Screen.Height - place.Y) } : place);
        }
    }

    /// <summary>
    /// Fills <paramref name="places"/> with where the marked parts that show stand, but only those that
    /// <paramref name="seen"/> lets pass, such as those that another screen does not hide; the scenery too.
    /// </summary>
    public static void Places(List<Rect> places, Func<Node, bool> seen)
    {
        places.Clear();
        foreach (var mark in Shown)
        {
            if (mark.Shows(within: null) && seen(mark.Node))
                places.Add(mark.Node.ScreenRect());
        }
    }

    /// <summary>
    /// Fills <paramref name="places"/> with where the marked parts that show stand, but for any that holds one of
    /// <paramref name="nodes"/> or lies within one, and any that the ground under the first of them hides, as a
    /// screen's backdrop hides the screens beneath: what a tip (the first) leaves in view beside what it explains.
    /// </summary>
    public static void Places(List<Rect> places, IReadOnlyList<Node> nodes)
    {
        places.Clear();
        var ground = nodes.Count == 0 ? null : Ground.Under(nodes[0]);
        foreach (var mark in Shown)
        {
            if (
                mark.Node.ActiveInHierarchy
                && !mark.Scenery
                && (ground is null || !Ground.Hides(ground, mark.Node))
                && !nodes.Any(node => node.IsWithin(mark.Node) || mark.Node.IsWithin(node))
            )
                places.Add(mark.Node.ScreenRect());
        }
    }

    /// <summary>
    /// How much of <paramref name="place"/>, in square screen pixels, the marked parts that show lie over, but for
    /// those left to labels, the scenery and any that holds <paramref name="within"/>: what of a place a list or a bar
    /// hides. Parts that overlap each other count twice there. It allocates nothing, since labels ask in every frame.
    /// </summary>
    public static float Hidden(Rect place, Node? within = null)
    {
        var hidden = 0f;
        foreach (var mark in Shown)
        {
            if (!mark.Shows(within) || mark.LabelsOnly || mark.Scenery)
                continue;
            var part = mark.Node.ScreenRect();
            var across = Math.Min(part.Right, place.Right) - Math.Max(part.Left, place.Left);
            var up = Math.Min(part.Top, place.Top) - Math.Max(part.Bottom, place.Bottom);
            if (across > 0 && up > 0)
                hidden += across * up;
        }
        return hidden;
    }

    /// <summary>True while no marked part that shows, but for those left to labels, lies under that rectangle of the
    /// screen by more than a rounding.</summary>
    public static bool IsClear(Rect place)
    {
        foreach (var mark in Shown)
        {
            if (mark.Shows(within: null) && !mark.LabelsOnly && !mark.Scenery && Overlap(mark.Node.ScreenRect(), place))
                return false;
        }
        return true;
    }

    private bool Shows(Node? within) => Node.ActiveInHierarchy && within?.IsWithin(Node) != true;

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
