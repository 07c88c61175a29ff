using Quenbrook.Velmarch.Game.Project.Widgets;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>
/// Stands a lesson's note in the room between the mates' plates and their bars, from where they stand: a short mate's
/// plate stands lower, and the note is then made shorter, with smaller type where its words need it, rather than cover
/// that plate or the frame round the plates. It is never made taller than its file gives it, and stands on the bars.
/// </summary>
public sealed class FieldLessonNote : Component
{
    /// <summary>Virtual pixels left between the note, its tutor's head included, and what it stands under or on.</summary>
    private const float Apart = 2;

    /// <summary>The smallest type that the note's words are made to fit in.</summary>
    private const float SmallestType = 18;

    public required Node Note { get; set; }

    public required Text Words { get; set; }

    /// <summary>The paths, within each mate's unit, of what the note stands under.</summary>
    public required List<string> Under { get; set; }

    /// <summary>The paths, within each mate's unit, of what the note stands on.</summary>
    public required List<string> Over { get; set; }

    /// <summary>The note's size and type as its file gives them.</summary>
    private (Vector2 Size, float Type)? _given;

    /// <summary>The room that the note was last fitted to.</summary>
    private (float Top, float Bottom)? _fitted;

    protected override void OnUpdate()
    {
        // While the frame round the plates gives way, as under the pick of cards to keep, the note holds still.
        var frame = Node.Find<FieldLessonFrame>()?.Focus;
        if (frame is { ActiveInHierarchy: false })
            return;
        var mates = SceneTree
            .FindAll<RoleUIUnit>()
            .Where(unit => unit.RoleAlive && !unit.self.IsEnemy && !unit.IsHero)
            .ToList();
        var under = Shown(mates, Under).Select(part => part.Bottom);
        if (frame is not null)
            under = under.Append(LessonGuide.Outline(frame).Bottom);
        var over = Shown(mates, Over).Select(part => part.Top).ToList();
        if (!under.Any() || over.Count == 0)
            return;
        var room = (Top: under.Min() - Apart, Bottom: over.Max() + Apart);
        if (_fitted == room)
            return;
        _fitted = room;
        Fit(room.Top, room.Bottom);
    }

    private static IEnumerable<Rect> Shown(List<RoleUIUnit> units, List<string> paths) =>
        units
            .SelectMany(unit => paths.Select(unit.Node.Find))
            .OfType<Node>()
            .Where(part => part.ActiveInHierarchy)
            .Select(LessonGuide.Shown);

    /// <summary>The lesson's screen-wide root places the note by its middle, in virtual pixels from the screen's foot.</summary>
    private void Fit(float top, float bottom)
    {
        _given ??= (Note.Size, Words.FontSize);
        var (size, type) = _given.Value;
        var height = Math.Min(size.Y, top - HeadAbove() - bottom);
        Note.Size = size with { Y = height };
        Note.AnchoredPosition = Note.AnchoredPosition with { Y = bottom + height / 2 };
        Words.FontSize = type;
        while (Words.PreferredHeight > Words.Node.Size.Y && Words.FontSize > SmallestType)
            Words.FontSize--;
    }

    /// <summary>How far the tutor's head stands out above the note's top, whatever its opening motion makes of it now.</summary>
    private float HeadAbove()
    {
        Matrix3x2.Invert(Note.WorldMatrix, out var toNote);
        var highest = Note.SelfAndDescendants(includeInactive: false).Max(part => part.WorldRect.Transform(toNote).Top);
        return highest - Note.Rect.Top;
    }
}
