namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Plays a list of steps. They start together, except where a pause or a loop stands between them.</summary>
public sealed class FeedbackPlayer : Animator
{
    private readonly List<(float At, FeedbackStep Step)> _schedule = [];
    private readonly List<Playback> _playbacks = [];
    private int _stepsStarted;
    private double _time;
    private float _duration;
    private Vector2 _position;
    private float _intensity;
    private bool _isReturnNext;

    public List<FeedbackStep> Steps { get; set; } = [];

    /// <summary>If there are any, every second play runs these instead: one play brings a pop-up, the next takes it away.</summary>
    public List<FeedbackStep> ReturnSteps { get; set; } = [];

    public bool PlayOnEnable { get; set; }

    /// <summary>Already false while <see cref="Completed"/> is raised.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>A play has run to its end. It never comes inside <see cref="Play"/>, nor after <see cref="Stop"/>.</summary>
    public WidgetEvent Completed { get; } = new();

    /// <summary>Starts afresh; steps without a delay run inside the call. Does nothing while the node is inactive.</summary>
    public void Play(float intensity = 1)
    {
        if (!IsActiveAndEnabled)
            return;

        Stop();
        Plan(_isReturnNext ? ReturnSteps : Steps);
        _isReturnNext = !_isReturnNext && ReturnSteps.Count > 0;
        (IsPlaying, _time, _stepsStarted, _position, _intensity) = (true, 0, 0, Node.WorldPosition, intensity);
        StartDueSteps();
    }

    public void Stop()
    {
        _playbacks.ForEach(playback => playback.Stop());
        _playbacks.Clear();
        if (!IsPlaying)
            return;
        IsPlaying = false;
        foreach (var (_, step) in _schedule.GetRange(0, _stepsStarted))
            step.Stop(_position, _intensity);
    }

    /// <summary>Stops, and makes the next play the outward one.</summary>
    public void Reset()
    {
        Stop();
        _isReturnNext = false;
    }

    internal void Run(Playback playback) => _playbacks.Add(playback);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TellGrowths();
        if (PlayOnEnable)
            Play();
    }

    /// <summary>
    /// Tells each node that a motion step scales the largest that it may come to, before any play; one not there yet
    /// is told as the step plays, which reports it if it is still missing then.
    /// </summary>
    private void TellGrowths()
    {
        foreach (var step in Steps.Concat(ReturnSteps).OfType<MotionStep>())
        {
            foreach (var (track, largest) in step.Clip?.Growths ?? [])
            {
                if (track.FindUnder(step.Target ?? Node) is { } node)
                    node.ScaleToCome = Vector2.Max(node.ScaleToCome, largest);
            }
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void Advance(float seconds)
    {
        if (!IsPlaying)
            return;

        _time += seconds;
        for (var i = 0; i < _playbacks.Count; i++)
            _playbacks[i].Advance(seconds);
        StartDueSteps();
        if (
            !IsPlaying
            || _time < _duration - MotionLoop.Tolerance
            || !_playbacks.TrueForAll(static playback => playback.IsFinished)
        )
            return;

        IsPlaying = false;
        Completed.Invoke();
    }

    private void Plan(List<FeedbackStep> steps)
    {
        var planned = new List<(float At, FeedbackStep Step)>();
        var turn = _duration = 0;
        foreach (var step in Unrolled(steps))
        {
            var holds = step is PauseStep or LoopStep;
            var start = (holds ? _duration : turn) + step.Delay;
            planned.Add((start, step));
            _duration = Math.Max(_duration, start + step.Duration);
            if (holds)
                turn = _duration;
        }

        _schedule.Clear();
        _schedule.AddRange(planned.OrderBy(entry => entry.At));
    }

    private static IEnumerable<FeedbackStep> Unrolled(List<FeedbackStep> steps)
    {
        var body = new List<FeedbackStep>();
        foreach (var step in steps)
        {
            body.Add(step);
            yield return step;
            if (step is not LoopStep loop)
                continue;
            for (var repeat = 1; repeat < loop.Loops; repeat++)
                foreach (var again in body)
                    yield return again;
            body.Clear();
        }
    }

    private void StartDueSteps()
    {
        while (
            IsPlaying && _stepsStarted < _schedule.Count && _schedule[_stepsStarted].At <= _time + MotionLoop.Tolerance
        )
            _schedule[_stepsStarted++].Step.Play(this, _position, _intensity);
    }
}
