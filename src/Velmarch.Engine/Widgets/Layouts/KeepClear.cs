namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Marks a part of a screen that what floats over the screen keeps clear of, as a list standing along an edge or a
/// button the player may want to press: a label kept on the screen slides off it, and a toast stands elsewhere.
/// </summary>
public sealed class KeepClear : Component
{
    private static readonly List<KeepClear> Shown = [];

    static KeepClear() => Statics.OnReset(Shown.Clear);

    /// <summary>Where the marked parts that show stand, in screen pixels, but for any that holds <paramref name="within"/>.</summary>
    public static IEnumerable<Rect> Places(Node? within = null) =>
        Shown
            .Where(mark => mark.Node.ActiveInHierarchy && within?.IsWithin(mark.Node) != true)
            .Select(mark => mark.Node.ScreenRect());

    /// <summary>True while no marked part that shows lies under that rectangle of the screen.</summary>
    public static bool IsClear(Rect place) => !Places().Any(part => part.Overlaps(place));

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
