using Quenbrook.Velmarch.Game.Project.Systems;

namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>
/// Ties a lesson to a widget. The screens advance the tutorial without knowing which lesson is up, so a player who
/// wanders puts the two out of step: a lesson therefore shows only while its subject does, and goes once it is past.
/// </summary>
public sealed partial class LessonGuide : Component
{
    private TeachingService Teaching => field ??= VelmarchGame.Get<TeachingService>();

    public required Node Focus { get; set; }
    public required Node Note { get; set; }

    /// <summary>The path of the widget to frame, beginning with its screen.</summary>
    public required string Subject { get; set; }

    /// <summary>
    /// The paths of the widgets whose coming into view, any one of them, means that the lesson is no longer needed: a
    /// lesson in one of the camp's talks is past once the camp shows again, or the map.
    /// </summary>
    public List<string>? Past { get; set; }

    /// <summary>The step that the lesson asks for, when the run can have taken it before the lesson comes.</summary>
    public LessonStep? Step { get; set; }

    /// <summary>Keeps clicks on the map's quests from advancing the tutorial. Entering the camp still closes the lesson.</summary>
    public bool Holds { get; set; }

    /// <summary>
    /// Never during a story, which shows the map for a moment between its awards and the team editor, nor while a
    /// screen that was asked for is still loading, when what it will cover shows for a frame or two.
    /// </summary>
    private bool IsPast =>
        Past is { } past
        && !VelmarchGame.Get<StorySystem>().hasStoryPlaying
        && UIManager.instance?.IsTopUIComing() != true
        && past.Exists(path => InView(path) is not null);

    /// <summary>
    /// Seconds that a lesson up but not shown, its subject out of view, still holds achievements back: a screen that
    /// closes leaves its mask over the next lesson's subject a moment longer, and an achievement that began in that
    /// moment would stand over the lesson once it shows. A lesson kept from view longer, as when the player wanders
    /// from its subject, lets them by.
    /// </summary>
    private const float StepGap = 1;

    /// <summary>Unscaled seconds since the subject was last in view, or since the lesson came up.</summary>
    private float _unseenFor;

    protected override void OnEnabled()
    {
        Focus.Active = Note.Active = false;
        _unseenFor = 0;
        HoldAchievements();
    }

    /// <summary>While the lesson shows, and for a moment between one step and the next, achievements wait.</summary>
    private void HoldAchievements()
    {
        if (Node.Find<ToastsWait>() is { } mark)
            mark.Enabled = _unseenFor < StepGap;
    }

    protected override void OnStart()
    {
        if (!Holds)
            return;
        Teaching.Pause();
        Lifetime.OnEnd(Teaching.ReStart);
    }

    protected override void OnUpdate()
    {
        var subject = InView(Subject);
        // A tip that the screen brought under the resting pointer as the lesson came belongs to something else.
        if (subject is not null && !Focus.Active)
            PointerRouter.LeaveUntilMoved();
        Focus.Active = Note.Active = subject is not null;
        _unseenFor = subject is null ? _unseenFor + Clock.UnscaledDeltaTime : 0;
        HoldAchievements();
        if (subject is not null)
            StandNote(subject, Frame(subject, Shown(subject)));
        else if (IsPast)
            Teaching.Next();
    }

    /// <summary>
    /// Where the subject shows, with what it carries beyond its own box, such as a visitor's name board, so that the
    /// frame holds it whole rather than cutting through it; but not what a scrolled list hides of it. A jointed
    /// figure counts by its own box, since the boxes of its turning parts reach far beyond what they draw.
    /// </summary>
    public static Rect Shown(Node subject) =>
        subject
            .SelfAndDescendants(includeInactive: false)
            .Where(node => !IsJointOfFigure(node, subject))
            .Select(Unclipped)
            .Where(rect => rect.Width > 0 && rect.Height > 0)
            .Aggregate(Unclipped(subject), Union);

    /// <summary>True for a part of a jointed figure within <paramref name="subject"/>, the figure itself aside.</summary>
    private static bool IsJointOfFigure(Node node, Node subject)
    {
        if (node == subject)
            return false;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Find<Skeleton>() is not null)
                return true;
            if (above == subject)
                return false;
        }
        return false;
    }

    /// <summary>The part of the node's box that the clipping parts over it leave to be seen; empty where they hide it all.</summary>
    private static Rect Unclipped(Node node)
    {
        var rect = node.ScreenRect();
        for (var clip = node.Parent; clip is not null; clip = clip.Parent)
        {
            if (clip.Find<ClipMask>() is not { IsActiveAndEnabled: true })
                continue;
            var by = clip.ScreenRect();
            var (min, max) = (Vector2.Max(rect.Min, by.Min), Vector2.Min(rect.Max, by.Max));
            rect = Rect.FromCorners(min, Vector2.Max(min, max));
        }
        return rect;
    }

    /// <summary>
    /// A control must be open to the pointer itself; anything else, not hidden by another screen. One held back while
    /// its pictures paint is not in view yet, though it lies on top.
    /// </summary>
    private Node? InView(string path)
    {
        if (SceneTree.Find(path) is not { } widget || PictureSet.HoldsBack(widget))
            return null;

        var owner = widget.Find<Control>() is null ? SceneTree.Get(path.Split('/')[0]) : widget;
        var top = HitTest.Top(widget.ScreenRect().Center);
        return top is null || top.IsWithin(owner) || top.IsWithin(Node) ? widget : null;
    }
}
