namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Marks a part of a screen that what floats over the screen keeps clear of, as a list standing along an edge or a
/// button the player may want to press: a label kept on the screen slides off it, and a toast stands elsewhere.
/// </summary>
public sealed class KeepClear : Component
{
    private static readonly List<KeepClear> Shown = [];

    static KeepClear() => Statics.OnReset(Shown.Clear);

    /// <summary>True for a part that only labels keep clear of, as another place's name: a toast may stand over it.</summary>
    public bool LabelsOnly { get; set; }

    /// <summary>
    /// True for a panel that stands over what labels name, as an offer over a map: a label whose place lies wholly
    /// under it, or above it up to the screen's top, hides, as one whose place is off the screen does, rather than peep
    /// round it or into the gap between the panel and a bar over the screen's top.
    /// </summary>
    public bool Covers { get; set; }

    /// <summary>Where the marked parts that show stand, in screen pixels, but for any that holds <paramref name="within"/>.</summary>
    public static IEnumerable<Rect> Places(Node? within = null) => Marks(within).Select(mark => mark.Node.ScreenRect());

    /// <summary>Where the panels that cover what labels name stand, in screen pixels, each up to the screen's top.</summary>
    public static IEnumerable<Rect> Covering(Node? within = null) =>
        Marks(within)
            .Where(mark => mark.Covers)
            .Select(mark => mark.Node.ScreenRect())
            .Select(cover => cover with { Height = Math.Max(cover.Height, Screen.Height - cover.Y) });

    /// <summary>True while no marked part that shows, but for those left to labels, lies under that rectangle of the screen.</summary>
    public static bool IsClear(Rect place) =>
        !Marks().Where(mark => !mark.LabelsOnly).Any(mark => mark.Node.ScreenRect().Overlaps(place));

    private static IEnumerable<KeepClear> Marks(Node? within = null) =>
        Shown.Where(mark => mark.Node.ActiveInHierarchy && within?.IsWithin(mark.Node) != true);

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
