namespace Quenbrook.Velmarch.Game.Project.Widgets;

// Where the note stands: beside its frame, leaving in view the frame, the HUD's bar and what the lesson names.
public sealed partial class LessonGuide
{
    /// <summary>The bar that the HUD lays over the top of every screen of the world.</summary>
    private const string HudBar = "StatusUI/Top";

    /// <summary>Virtual pixels: a note is never made narrower than this to find room beside its frame.</summary>
    private const float NarrowestNote = 320;

    /// <summary>Virtual pixels: how much narrower, or wider, each width tried is than the last.</summary>
    private const float NarrowingStep = 20;

    /// <summary>A note is made at most half again as wide as its file gives it, to take fewer lines.</summary>
    private const float WidestNote = 1.5f;

    /// <summary>
    /// Where the note must cover something, what the lesson names and the frame count as many times their area as
    /// what is only marked to be kept clear: the corner of a heading hides less than a mate's face.
    /// </summary>
    private const float NamedWeighs = 20;

    /// <summary>Virtual pixels: the least height of a note, which holds the tutor's head clear of its buttons.</summary>
    private const float ShortestNote = 200;

    /// <summary>The type of a note made much narrower, a little smaller so that it need not grow as tall.</summary>
    private const float NarrowType = 24;

    /// <summary>Virtual pixels: a note narrower than this has the smaller type.</summary>
    private const float NarrowTypeBelow = 480;

    /// <summary>The words of the note, whose height it takes.</summary>
    public required Text Words { get; set; }

    /// <summary>
    /// The paths of what the note must leave in view besides the frame, such as what the lesson tells the player to
    /// click. Those not showing are passed over.
    /// </summary>
    public List<string>? Clear { get; set; }

    /// <summary>The sides of the frame where the note may stand, in the order tried; by default level with it first.</summary>
    public List<Side>? Sides { get; set; }

    private static readonly Side[] LevelFirst = [Side.Right, Side.Left, Side.Below, Side.Above];

    /// <summary>The parts of the screen that the note would rather not cover, such as lists and buttons.</summary>
    private readonly List<Rect> _rather = [];
    private readonly List<Rect> _must = [];

    /// <summary>Both, as they weigh where the note must cover some of them.</summary>
    private readonly List<Seen> _seen = [];

    /// <summary>
    /// What the note was last placed and sized by, the parts that the lesson names first, so that it is placed again
    /// only when that changes.
    /// </summary>
    private readonly List<Rect> _placedBy = [];
    private int _placedNamed;
    private string? _placedWords;

    /// <summary>Where the note was last stood, and how much there it covers of what must stay seen.</summary>
    private (Rect Spot, float Covers)? _standing;

    /// <summary>What the note was placed by, where it stands now, as it weighs.</summary>
    private readonly List<Seen> _seenNow = [];

    /// <summary>Virtual pixels: how far a part of the screen may move, as a medallion bobs, and leave the note standing.</summary>
    private const float Sway = 16;

    /// <summary>The note's size and type as its file gives them.</summary>
    private Vector2? _noteSize;
    private float _noteType;

    /// <summary>
    /// Beside the frame, at the note's own width where a side has room near it, else at another width that has;
    /// else, where the frame and what must stay seen leave no room enough, as when the frame holds nearly a whole
    /// screen's grid, as wide as the room they leave, or wider, in fewer lines, where a side lacks the height. Where
    /// no width leaves in view all that is marked to be kept clear, the note may cover some of that; where none leaves
    /// in view what the lesson names, it stands where it covers least, what the lesson names weighing most. Where a
    /// spot beside the frame leaves in view what the lesson names but covers a marked part, the note stands rather at
    /// the nearest spot of the screen, at some width, that covers none, if there is one. Once placed, it holds still
    /// while nothing moves further than a bob and it covers no more than it did.
    /// </summary>
    private void StandNote(Node subject, Rect frame)
    {
        _must.Clear();
        _must.Add(frame);
        // The list or panel that holds the subject is part of what the lesson speaks of.
        for (var holder = subject.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.Find<KeepClear>() is { IsActiveAndEnabled: true })
                _must.Add(holder.ScreenRect());
        }
        foreach (var path in (Clear ?? []).Prepend(HudBar))
        {
            if (SceneTree.Find(path) is { ActiveInHierarchy: true } part)
                _must.Add(Shown(part));
        }
        KeepClear.Places(_rather, IsSeen);
        if (_placedWords == Words.Value && HoldsStill())
            return;
        _placedBy.Clear();
        _placedBy.AddRange([.. _must, .. _rather]);
        (_placedNamed, _placedWords) = (_must.Count, Words.Value);
        _seen.Clear();
        _seen.AddRange([
            .. _must.Select(part => new Seen(part, NamedWeighs)),
            .. _rather.Select(part => new Seen(part)),
        ]);

        if (_noteSize is null)
            (_noteSize, _noteType) = (Note.Size, Words.FontSize);
        var (natural, sides) = (_noteSize.Value.X, (IReadOnlyList<Side>?)Sides ?? LevelFirst);
        Fit(natural);
        if (ClearOfAll(frame, sides) is { } whole)
        {
            // A note far off no longer reads as its frame's: a narrower or wider one that has room beside it.
            var beside = Beside.IsNear(whole, frame, sides)
                ? null
                : Widths(natural)
                    .Skip(1)
                    .Select(width => Fit(width) ? ClearOfAll(frame, sides) : null)
                    .FirstOrDefault(spot => spot is { } found && Beside.IsNear(found, frame, sides));
            if (beside is null)
                Fit(natural);
            Stand(beside ?? whole);
            return;
        }
        if (ClearOfNamed(frame, sides) is { } named)
        {
            // Rather than cover a marked part, a note of another width that has room as near, or one further off
            // that leaves all in view: a note over a medallion or a place hides what the map is there to show.
            var near = Widths(natural)
                .Skip(1)
                .Select(width => Fit(width) ? ClearOfAll(frame, sides) : null)
                .FirstOrDefault(spot => spot is { } found && Beside.Apart(found, frame) <= Beside.Apart(named, frame));
            var spot = near ?? FurtherOff(frame, natural);
            if (spot is null)
                Fit(natural);
            Stand(spot ?? named);
            return;
        }
        foreach (var width in Widths(natural).Skip(1))
        {
            if (Fit(width) && (ClearOfAll(frame, sides) ?? ClearOfNamed(frame, sides)) is { } spot)
            {
                Stand(spot);
                return;
            }
        }
        StandCoveringLeast(frame, sides, natural);
    }

    /// <summary>At the width, and in the spot, that covers least of what must stay seen, beside the frame first.</summary>
    private void StandCoveringLeast(Rect frame, IReadOnlyList<Side> sides, float natural)
    {
        (float Width, Rect Spot, bool Far, float Covers)? least = null;
        foreach (var width in Widths(natural))
        {
            if (!Fit(width) && width != natural)
                continue;
            var spot = Beside.Spot(frame, NoteOutline().Size, sides, _seen).Spot;
            var (far, covers) = (!Beside.IsNear(spot, frame, sides), Beside.Covered(spot, _seen));
            if (least is not { } was || !far && was.Far || far == was.Far && covers < was.Covers)
                least = (width, spot, far, covers);
        }
        Fit(least?.Width ?? natural);
        Stand(least?.Spot ?? Beside.Spot(frame, NoteOutline().Size, sides, _seen).Spot);
    }

    /// <summary>
    /// The spot of the screen nearest the frame that leaves all in view, at the first width that has one, which the
    /// note then takes; null where none has.
    /// </summary>
    private Rect? FurtherOff(Rect frame, float natural)
    {
        foreach (var width in Widths(natural))
        {
            if (
                (Fit(width) || width == natural)
                && Beside.Anywhere(frame, NoteOutline().Size, [.. _must, .. _rather]) is { } spot
            )
                return spot;
        }
        return null;
    }

    /// <summary>
    /// True while all that the note was placed by is still there, none of it moved further than a bob, and the note
    /// covers no more of it than it did: a note that followed each bob of a medallion would never hold still to be read.
    /// </summary>
    private bool HoldsStill()
    {
        if (
            _standing is not { } standing
            || _placedNamed != _must.Count
            || _placedBy.Count != _must.Count + _rather.Count
        )
            return false;
        _seenNow.Clear();
        for (var i = 0; i < _placedBy.Count; i++)
        {
            var (now, was) = (i < _must.Count ? _must[i] : _rather[i - _must.Count], _placedBy[i]);
            if (Vector2.Distance(now.Min, was.Min) > Sway || Vector2.Distance(now.Max, was.Max) > Sway)
                return false;
            _seenNow.Add(new Seen(now, i < _must.Count ? NamedWeighs : 1));
        }
        return Beside.Covered(standing.Spot, _seenNow) <= standing.Covers + 1;
    }

    /// <summary>The widths tried, in turn: the note's own, then narrower, then wider.</summary>
    private static IEnumerable<float> Widths(float natural)
    {
        yield return natural;
        for (var width = natural - NarrowingStep; width >= NarrowestNote; width -= NarrowingStep)
            yield return width;
        for (var width = natural + NarrowingStep; width <= natural * WidestNote; width += NarrowingStep)
            yield return width;
    }

    /// <summary>True for a marked part that nothing lies over, such as another screen or a panel's veil; the lesson aside.</summary>
    private bool IsSeen(Node part)
    {
        var top = HitTest.All(part.ScreenRect().Center).FirstOrDefault(hit => !hit.IsWithin(Node));
        return top is null || top.IsWithin(part) || part.IsWithin(top) || !IsDrawnOver(top, part);
    }

    /// <summary>
    /// True when <paramref name="over"/> is drawn after <paramref name="under"/>: it lies in a later branch where their
    /// ancestors part, or in the interface while the other lies in the world.
    /// </summary>
    private bool IsDrawnOver(Node over, Node under)
    {
        var (upper, lower) = (Lineage(over), Lineage(under));
        var parting = 0;
        while (parting < Math.Min(upper.Count, lower.Count) && upper[parting] == lower[parting])
            parting++;
        if (parting == 0)
            return over.IsWithin(Node.Parent!);
        return parting < upper.Count
            && parting < lower.Count
            && upper[parting].SiblingIndex > lower[parting].SiblingIndex;
    }

    /// <summary>The node's ancestors from its root down, and the node.</summary>
    private static List<Node> Lineage(Node node)
    {
        List<Node> lineage = [];
        for (Node? at = node; at is not null; at = at.Parent)
            lineage.Insert(0, at);
        return lineage;
    }

    /// <summary>
    /// Where the note, with what it carries beyond its box, stands at its present size leaving in view all that must
    /// stay seen and all that is marked to be kept clear; null where no side has room. Unlike a tip, it may stand
    /// further off to leave in view the parts of the screen that are marked to be kept clear.
    /// </summary>
    private Rect? ClearOfAll(Rect frame, IReadOnlyList<Side> sides) =>
        Beside.ClearSpot(frame, NoteOutline().Size, sides, [.. _must, .. _rather], []);

    /// <summary>Where it leaves in view what must stay seen, on the side whose spot covers the fewest marked parts.</summary>
    private Rect? ClearOfNamed(Rect frame, IReadOnlyList<Side> sides)
    {
        var size = NoteOutline().Size;
        List<Rect> clear =
        [
            .. sides.Select(side => Beside.ClearSpot(frame, size, [side], _must, _rather)).OfType<Rect>(),
        ];
        return clear.Count > 0 ? clear.MinBy(found => _rather.Count(part => part.Overlaps(found))) : null;
    }

    /// <summary>Moves the note so that what it carries beyond its box fills the spot.</summary>
    private void Stand(Rect spot)
    {
        Note.WorldPosition = Node.ScreenToWorld(spot.Min - NoteOutline().Min);
        _standing = (spot, Beside.Covered(spot, _seen));
    }

    /// <summary>
    /// The note with what stands out of it, such as the tutor's head, about its pivot and at its full size, so that a
    /// note still popping in is placed where it will end.
    /// </summary>
    private Rect NoteOutline()
    {
        Matrix3x2.Invert(Note.WorldMatrix, out var toNote);
        return Note.SelfAndDescendants(includeInactive: false)
            .Select(node => node.WorldRect.Transform(toNote))
            .Where(rect => rect.Width > 0 && rect.Height > 0)
            .Aggregate(Note.Rect, Union);
    }

    /// <summary>
    /// Makes the note that wide, and as tall as its words then need, so that a short one leaves more in view; false
    /// where its buttons would meet even when they share its foot. A narrower note has smaller type.
    /// </summary>
    private bool Fit(float width)
    {
        var natural = _noteSize!.Value;
        Words.FontSize = width < NarrowTypeBelow ? Math.Min(NarrowType, _noteType) : _noteType;
        Note.Size = natural with { X = width };
        Note.Size = new(width, Math.Max(ShortestNote, natural.Y + Words.PreferredHeight - Words.Node.Size.Y));
        var buttons = Note.SelfAndDescendants(includeInactive: false)
            .Where(node => node.Find<Button>() is not null)
            .ToList();
        foreach (var button in buttons)
        {
            var (size, at, type) = _buttonsHome.TryGetValue(button, out var home)
                ? home
                : _buttonsHome[button] = (button.Size, button.AnchoredPosition, LabelOf(button).FontSize);
            (button.Size, button.AnchoredPosition, LabelOf(button).FontSize) = (size, at, type);
        }
        return !Meet(buttons) || ShareFoot(buttons);
    }

    /// <summary>The note's buttons, with the size and place that its file gives them.</summary>
    private readonly Dictionary<Node, (Vector2 Size, Vector2 At, float Type)> _buttonsHome = [];

    private static Text LabelOf(Node button) => button.Get<Text>("Text");

    /// <summary>Virtual pixels: between the buttons that share a note's foot, and between each and the note's side.</summary>
    private const float ButtonRoom = 20;

    private static bool Meet(List<Node> buttons) =>
        buttons.Any(one => buttons.Any(other => other != one && other.ScreenRect().Overlaps(one.ScreenRect())));

    /// <summary>
    /// Two buttons side by side that a narrow note's foot cannot hold as its file lays them share it, each narrowed to
    /// half the room but never past its words, which take the narrow note's type; false where they need more room.
    /// </summary>
    private bool ShareFoot(List<Node> buttons)
    {
        if (buttons.Count != 2)
            return false;
        Matrix3x2.Invert(Note.WorldMatrix, out var toNote);
        var inNote = buttons.Select(button => button.WorldRect.Transform(toNote)).ToList();
        var (left, right) = inNote[0].Center.X <= inNote[1].Center.X ? (0, 1) : (1, 0);
        var half = (Note.Size.X - 3 * ButtonRoom) / 2;
        foreach (var button in buttons)
        {
            var words = LabelOf(button);
            words.FontSize = Math.Min(NarrowType, words.FontSize);
            if (words.PreferredWidth + button.Size.X - words.Node.Size.X > half)
                return false;
            button.Size = button.Size with { X = Math.Min(button.Size.X, half) };
        }
        var note = Note.Rect;
        Shift(
            buttons[left],
            note.Left + ButtonRoom - inNote[left].Left - (inNote[left].Width - buttons[left].Size.X) / 2
        );
        Shift(
            buttons[right],
            note.Right - ButtonRoom - inNote[right].Right + (inNote[right].Width - buttons[right].Size.X) / 2
        );
        return !Meet(buttons);
    }

    private static void Shift(Node button, float across) =>
        button.AnchoredPosition = button.AnchoredPosition with { X = button.AnchoredPosition.X + across };
}
