namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Shows a jointed figure, made from a template with a <see cref="Skeleton"/>, and plays its animations.</summary>
public sealed class SkeletonFigure : Animator
{
    private Playback? _playback;
    private bool _hasAnnouncedStart;

    /// <summary>The figure to begin with, for a layout; code calls <see cref="Load"/>.</summary>
    public Template? Figure { get; set; }

    /// <summary>The animation playing; a layout may name one to loop from the start.</summary>
    public string? Animation { get; set; }

    /// <summary>Tints the whole figure.</summary>
    public Rgba Color
    {
        get;
        set
        {
            field = value;
            ApplyLook();
        }
    } = Rgba.White;

    /// <summary>From 0, full colour, to 1, none.</summary>
    public float Grey
    {
        get;
        set
        {
            field = value;
            ApplyLook();
        }
    }

    /// <summary>Comes in the motion phase after <see cref="Play"/>, with the animation's name, even at time scale 0.</summary>
    public WidgetEvent<string> Started { get; } = new();

    /// <summary>Comes when an animation reaches its end, on every loop.</summary>
    public WidgetEvent<string> Completed { get; } = new();

    private Skeleton? Body =>
        Node
            ?.Children.Where(child => !child.IsDoomed)
            .Select(child => child.Find<Skeleton>())
            .FirstOrDefault(body => body is not null);

    /// <summary>Replaces the figure shown by a new one, at rest, and gives the root of its tree.</summary>
    public Node Load(Template figure)
    {
        if (Body?.Node is { } old)
        {
            old.Active = false;
            old.Destroy();
        }

        (Figure, Animation, _playback) = (figure, null, null);
        var root = figure.Instantiate(Node);
        root.GetOrAdd<Skeleton>();
        root.SendToBack();
        ApplyLook();
        return root;
    }

    /// <summary>Plays an animation from its start, and shows its first pose at once.</summary>
    public void Play(string animation, bool loop)
    {
        if (Body is not { } body || body.Clips?.Find(animation) is not { } state)
            throw new ContentException($"The figure '{Figure?.Name}' on '{Node.Path}' has no animation '{animation}'.");

        _playback?.Stop();
        (Animation, _playback, _hasAnnouncedStart) = (animation, new(state.Clip, body.Node, loop), false);
    }

    protected override void OnCreated()
    {
        var animation = Animation;
        if (Figure is not null && Body is null)
            Load(Figure);
        if (animation is not null && _playback is null)
            Play(animation, loop: true);
    }

    protected override void Advance(float seconds)
    {
        if (_playback is not { } playback || Animation is not { } animation)
            return;

        if (!_hasAnnouncedStart)
        {
            _hasAnnouncedStart = true;
            Started.Invoke(animation);
        }

        if (playback.Advance(seconds))
            Completed.Invoke(animation);
    }

    private void ApplyLook()
    {
        if (Body?.Node.GetOrAdd<CanvasGroup>() is { } group)
            (group.Tint, group.Grey) = (Color, Grey);
    }
}
