using Quenbrook.Velmarch.Game.Project.Widgets;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Whose parts a lesson of the battle frames.</summary>
public enum FieldSide
{
    Hero,
    Mates,
    Enemies,
}

/// <summary>
/// Frames what a lesson of the battle speaks of on the field, wherever the roles stand and however many there are: the
/// same parts of every living role of one side. The frame goes while none of them shows, as when the pick of cards to
/// keep lies over the field, rather than stand over the pick round a place where they can no longer be seen.
/// </summary>
public sealed class FieldLessonFrame : Component
{
    public required Node Focus { get; set; }

    public required FieldSide Side { get; set; }

    /// <summary>The paths, within each role's unit, of what is framed.</summary>
    public required List<string> Parts { get; set; }

    protected override void OnEnabled() => Focus.Active = false;

    protected override void OnUpdate()
    {
        var framed = SceneTree
            .FindAll<RoleUIUnit>()
            .Where(unit => unit.RoleAlive && IsOfSide(unit))
            .SelectMany(unit => Parts.Select(unit.Node.Find).OfType<Node>().Where(part => InView(unit, part)))
            .SelectMany(Shown)
            .Aggregate((Rect?)null, (all, rect) => all is { } some ? Union(some, rect) : rect);
        Focus.Active = framed is not null;
        if (framed is not { } shown)
            return;
        var margin = new Vector2(LessonGuide.FrameMargin / 2);
        var (min, max) = (shown.Min - margin, shown.Max + margin);
        Focus.WorldPosition = Node.ScreenToWorld((min + max) / 2);
        Focus.Size = max - min;
    }

    /// <summary>
    /// Where a part shows. One of no size of its own, as the row of a role's effects, shows by what it holds, and not at
    /// all while it holds nothing, so that the frame never stands round an empty place.
    /// </summary>
    private static IEnumerable<Rect> Shown(Node part) =>
        part.Size is { X: > 0, Y: > 0 }
            ? [LessonGuide.Shown(part)]
            : part
                .Children.Where(held => held.ActiveInHierarchy)
                .Select(LessonGuide.Shown)
                .Where(rect => rect.Width > 0 && rect.Height > 0);

    private bool IsOfSide(RoleUIUnit unit) =>
        Side switch
        {
            FieldSide.Enemies => unit.self.IsEnemy,
            FieldSide.Hero => unit.IsHero,
            _ => !unit.self.IsEnemy && !unit.IsHero,
        };

    /// <summary>
    /// Shown, and not under another screen: nothing that draws lies over its middle. A hand card's clear landing area,
    /// which stands over the field while a card is held, hides nothing.
    /// </summary>
    private bool InView(RoleUIUnit unit, Node part)
    {
        if (!part.ActiveInHierarchy || CanvasGroup.LookOf(part).Tint.A <= 0)
            return false;
        foreach (var hit in HitTest.All(part.ScreenRect().Center))
        {
            if (hit.IsWithin(unit.Node) || hit.IsWithin(Node))
                return true;
            if (Draws(hit))
                return false;
        }
        return true;
    }

    private static bool Draws(Node node) =>
        node.Find<Graphic>() is { Color.A: > 0, Alpha: > 0 } && CanvasGroup.LookOf(node).Tint.A > 0;

    private static Rect Union(Rect all, Rect rect) =>
        Rect.FromCorners(Vector2.Min(all.Min, rect.Min), Vector2.Max(all.Max, rect.Max));
}
