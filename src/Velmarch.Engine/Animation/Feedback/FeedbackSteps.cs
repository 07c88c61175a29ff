namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Plays a motion clip once, on its target or else on the player's node.</summary>
public sealed class MotionStep : FeedbackStep
{
    public MotionClip? Clip { get; set; }
    public Node? Target { get; set; }

    public override float Duration => Clip?.Length ?? 0;

    protected override void OnPlay(Vector2 position, float intensity)
    {
        if (Clip is not null)
            Player.Run(new(Clip, Target ?? Player.Node, loops: false));
    }
}

/// <summary>Holds back the steps after it until all before it have ended, and some seconds more.</summary>
public sealed class PauseStep : FeedbackStep
{
    public float Seconds { get; set; }

    public override float Duration => Seconds;

    protected override void OnPlay(Vector2 position, float intensity) { }
}

/// <summary>When the steps before it have ended, plays them again, back to the loop before.</summary>
public sealed class LoopStep : FeedbackStep
{
    /// <summary>How often they play in all.</summary>
    public int Loops { get; set; } = 2;

    protected override void OnPlay(Vector2 position, float intensity) { }
}

/// <summary>Shakes its target, or else the player's node.</summary>
public sealed class WiggleStep : FeedbackStep
{
    public Node? Target { get; set; }
    public float Seconds { get; set; } = 0.3f;
    public Vector2 Strength { get; set; } = new(10);

    public override float Duration => Seconds;

    protected override void OnPlay(Vector2 position, float intensity) =>
        (Target ?? Player.Node).Shake(Seconds, Strength * intensity, joltsPerSecond: 20).Unscaled(Player.Unscaled);
}

/// <summary>Starts all particles on and under its target, or else the player's node.</summary>
public sealed class ParticlesStep : FeedbackStep
{
    public Node? Target { get; set; }

    protected override void OnPlay(Vector2 position, float intensity) => (Target ?? Player.Node).PlayParticles();

    protected override void OnStop(Vector2 position, float intensity) => (Target ?? Player.Node).StopParticles();
}

/// <summary>
/// Leaves a text of its own at each play, beside the player's node. The template brings the look and the motion, and
/// clears itself away: see <see cref="ClipAnimator.DestroyAtEnd"/>.
/// </summary>
public sealed class FloatingTextStep : FeedbackStep
{
    public Template? Template { get; set; }
    public string Value { get; set; } = "";

    /// <summary>Where the text appears; without one, at the player.</summary>
    public Node? Target { get; set; }

    protected override void OnPlay(Vector2 position, float intensity)
    {
        if (Template?.Instantiate(Player.Node.Parent) is not { } floater)
            return;
        floater.WorldPosition = Target?.WorldPosition ?? position;
        floater.FindInChildren<Text>()?.Value = Value;
    }
}
