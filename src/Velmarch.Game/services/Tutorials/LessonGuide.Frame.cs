namespace Quenbrook.Velmarch.Game.Project.Widgets;

// Where the frame stands: round its subject, whole on the screen, its corners clear of the words beside it.
public sealed partial class LessonGuide
{
    /// <summary>Virtual pixels the frame adds to its subject, so that its glow falls outside what it frames, not on its first words.</summary>
    public const float FrameMargin = 36;

    /// <summary>Virtual pixels from the frame's box in to the inner edge of the line that its picture draws.</summary>
    public const float LineInside = 16;

    /// <summary>Virtual pixels that a corner's arms reach along the frame's sides from its outline's corner.</summary>
    private const float CornerReach = 52;

    /// <summary>The subject's place that the frame was last fitted to, and how far its sides came in then.</summary>
    private Rect _framed;
    private (Vector2 Low, Vector2 High) _inward;

    /// <summary>
    /// Where the frame shows, with its corners. It stays on the screen, corners and all, even where that brings it in
    /// over the subject's edge, so that a frame round a button in the screen's corner is not cut; but past an edge that
    /// the subject itself runs to, as a list along the screen's side, it runs off with the subject, since coming in
    /// there would lay it over the subject's first words.
    /// </summary>
    private Rect Frame(Node subject, Rect onScreen)
    {
        var margin = new Vector2(FrameMargin / 2);
        var (min, max) = (onScreen.Min - margin, onScreen.Max + margin);
        Place(min, max);
        // What the corners stand out and breathe by grows with the frame, so it is measured, not guessed.
        var outline = Outline(Focus);
        // The sides that the frame can keep on the screen: those where it fits but for its corners.
        var (keepsLow, keepsHigh) = (Fits(Vector2.Zero, min), Fits(max, Screen.Size));
        (min, max) = (
            min + keepsLow * Vector2.Max(-outline.Min, Vector2.Zero),
            max - keepsHigh * Vector2.Max(outline.Max - Screen.Size, Vector2.Zero)
        );
        Place(min, max);
        if (onScreen != _framed)
            (_framed, _inward) = (onScreen, ClearOfWordsBeside(subject, onScreen, Outline(Focus)));
        Place(min + _inward.Low, max - _inward.High);
        return Outline(Focus);

        void Place(Vector2 from, Vector2 to)
        {
            Focus.WorldPosition = Node.ScreenToWorld((from + to) / 2);
            Focus.Size = to - from;
        }
    }

    /// <summary>
    /// How far each side of the frame comes in so that its corners leave whole the words that stand beside the
    /// subject, as a heading under it; never so far that the frame's line comes onto the subject's own words.
    /// </summary>
    private (Vector2 Low, Vector2 High) ClearOfWordsBeside(Node subject, Rect onScreen, Rect outline)
    {
        var (ground, box) = (Ground.Under(subject), Focus.ScreenRect());
        var (low, high) = (Vector2.Zero, Vector2.Zero);
        var (ownLow, ownHigh) = (onScreen.Max, onScreen.Min);
        foreach (var words in SceneTree.FindAll<Text>())
        {
            if (!IsBeside(words, ground))
                continue;
            var lines = words.LinesOnScreen;
            if (words.Node.IsWithin(subject))
            {
                // Only what a scrolled list leaves in view of them.
                var seen = Unclipped(words.Node);
                var (min, max) = (Vector2.Max(lines.Min, seen.Min), Vector2.Min(lines.Max, seen.Max));
                if (min.X < max.X && min.Y < max.Y)
                    (ownLow, ownHigh) = (Vector2.Min(ownLow, min), Vector2.Max(ownHigh, max));
            }
            else if (Letters(words) is var letters && LiesUnder(letters, box, outline) && !letters.Overlaps(onScreen))
            {
                lines = letters;
                // The side that it stands beyond, and that needs to come in least to clear it.
                var (fromLow, fromHigh) = (lines.Max - outline.Min, outline.Max - lines.Min);
                var (beyondLow, beyondHigh) = (Fits(lines.Max, onScreen.Min), Fits(onScreen.Max, lines.Min));
                var least = MathF.Min(
                    MathF.Min(Or(beyondLow.X, fromLow.X), Or(beyondLow.Y, fromLow.Y)),
                    MathF.Min(Or(beyondHigh.X, fromHigh.X), Or(beyondHigh.Y, fromHigh.Y))
                );
                low = Vector2.Max(low, Pick(beyondLow, fromLow, least));
                high = Vector2.Max(high, Pick(beyondHigh, fromHigh, least));
            }
        }
        // The line stands its own width in from the frame's box, and keeps that clear of the subject's words.
        var (roomLow, roomHigh) = (
            Vector2.Max(Vector2.Min(ownLow, onScreen.Max) - box.Min - new Vector2(LineInside), Vector2.Zero),
            Vector2.Max(box.Max - Vector2.Max(ownHigh, onScreen.Min) - new Vector2(LineInside), Vector2.Zero)
        );
        var most = new Vector2(FrameMargin / 2);
        return (Vector2.Min(low, Vector2.Min(roomLow, most)), Vector2.Min(high, Vector2.Min(roomHigh, most)));

        static float Or(float beyond, float needed) => beyond > 0 ? needed : float.MaxValue;

        static Vector2 Pick(Vector2 beyond, Vector2 needed, float least) =>
            new(beyond.X > 0 && needed.X == least ? least : 0, beyond.Y > 0 && needed.Y == least ? least : 0);
    }

    /// <summary>
    /// True when the frame draws over that place: its line and glow, within its box, or a corner, which stands out of
    /// it to the outline.
    /// </summary>
    public static bool LiesUnder(Rect place, Rect box, Rect outline)
    {
        if (place.Overlaps(box))
            return true;
        foreach (
            var corner in (Vector2[])
                [outline.Min, outline.Max, new(outline.Left, outline.Top), new(outline.Right, outline.Bottom)]
        )
        {
            var inward =
                new Vector2(corner.X == outline.Left ? 1 : -1, corner.Y == outline.Bottom ? 1 : -1) * CornerReach;
            if (place.Overlaps(Rect.FromCorners(corner, corner + inward)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the letters of the words stand: their lines, but for the room that a line holds above its capitals and
    /// below its baseline, a fifth of the type's size at each.
    /// </summary>
    public static Rect Letters(Text words)
    {
        var lines = words.LinesOnScreen;
        var scale = words.Node.Size.Y > 0 ? words.Node.ScreenRect().Height / words.Node.Size.Y : 1;
        var room = Math.Min(words.FittedFontSize * scale / 5, lines.Height / 2);
        return lines with { Y = lines.Y + room, Height = lines.Height - 2 * room };
    }

    /// <summary>
    /// True for words that show on the screen with the subject: not the lesson's own, nor beneath the ground that the
    /// subject stands on, and in a canvas of the screen's own space.
    /// </summary>
    public bool IsBeside(Text words, Node? ground) =>
        words is { Enabled: true, Alpha: > 0, CharacterCount: > 0 }
        && words.Node.ActiveInHierarchy
        && CanvasGroup.LookOf(words.Node).Tint.A > 0
        && words.Node.FindInParents<Canvas>() is not null
        && !words.Node.IsWithin(Node)
        && (ground is null || !Ground.Hides(ground, words.Node));

    /// <summary>1 across, and up, where <paramref name="low"/> is not beyond <paramref name="high"/>; else 0.</summary>
    private static Vector2 Fits(Vector2 low, Vector2 high) => new(low.X <= high.X ? 1 : 0, low.Y <= high.Y ? 1 : 0);

    /// <summary>The frame with its corners at the largest that they breathe to, which the note stands clear of.</summary>
    public static Rect Outline(Node frame) =>
        frame
            .SelfAndDescendants(includeInactive: false)
            .Select(node => node.LargestScreenRect())
            .Where(rect => rect.Width > 0 && rect.Height > 0)
            .Aggregate(frame.ScreenRect(), Union);

    private static Rect Union(Rect all, Rect rect) =>
        Rect.FromCorners(Vector2.Min(all.Min, rect.Min), Vector2.Max(all.Max, rect.Max));
}
