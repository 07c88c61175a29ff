namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Is in one of a set of states at a time, and plays its clip. States change by name, or by parameters.</summary>
public sealed class StateAnimator : Animator
{
    private readonly Dictionary<string, int> _parameters = [];
    private MotionState? _state;
    private Playback? _playback;
    private bool _hasAnnouncedStart;
    private bool _mustChoose = true;

    /// <summary>Swapping it keeps the parameters.</summary>
    public MotionSet? States
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Leave();
            if (IsActiveAndEnabled)
                EnterFirstState();
        }
    }

    /// <summary>Enters the first state whenever the node is shown, unless another was played while it was hidden.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public string? StateName => _state?.Name;

    /// <summary>The time in this state in lengths of its clip: at least 1 once the end has been reached.</summary>
    public float NormalizedTime => _playback?.NormalizedTime ?? 0;

    /// <summary>Comes in the first motion phase of a state, with its name.</summary>
    public WidgetEvent<string> StateStarted { get; } = new();

    /// <summary>Comes when a state's clip reaches its end, on every loop.</summary>
    public WidgetEvent<string> StateEnded { get; } = new();

    public bool HasState(string name) => States?.Find(name) is not null;

    /// <summary>Enters a state, or starts it again, and shows its first pose at once.</summary>
    public void Play(string name) =>
        Enter(
            States?.Find(name) ?? throw new ContentException($"The animator of '{Node.Path}' has no state '{name}'.")
        );

    public void SetBool(string parameter, bool value) => SetInt(parameter, Convert.ToInt32(value));

    /// <summary>In the next motion phase, the animator enters the first state whose conditions all hold.</summary>
    public void SetInt(string parameter, int value)
    {
        _mustChoose |= GetInt(parameter) != value;
        _parameters[parameter] = value;
    }

    public bool GetBool(string parameter) => GetInt(parameter) != 0;

    public int GetInt(string parameter) => _parameters.GetValueOrDefault(parameter);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_state is null)
            EnterFirstState();
    }

    protected override void OnDisabled() => Leave();

    protected override void Advance(float seconds)
    {
        if (_mustChoose)
            ChooseByParameters();
        // The next state is entered a frame late, so that whoever polls the time sees this one end.
        if (_playback is { IsFinished: true } && _state?.Next is { } next)
            Play(next);
        if (_state is not { } state || _playback is not { } playback)
            return;

        if (!_hasAnnouncedStart)
        {
            _hasAnnouncedStart = true;
            StateStarted.Invoke(state.Name);
        }

        if (playback.Advance(seconds))
            StateEnded.Invoke(state.Name);
    }

    private void ChooseByParameters()
    {
        _mustChoose = false;
        var chosen = States?.States.FirstOrDefault(state =>
            state.When?.All(rule => GetInt(rule.Key) == rule.Value) == true
        );
        if (chosen is not null && chosen != _state)
            Enter(chosen);
    }

    private void EnterFirstState()
    {
        _mustChoose = true;
        if (PlayOnEnable && States is not null)
            Enter(States.States[0]);
    }

    private void Enter(MotionState state)
    {
        Leave();
        (_state, _playback, _hasAnnouncedStart) = (state, new(state.Clip, Node), false);
    }

    private void Leave()
    {
        _playback?.Stop();
        (_state, _playback) = (null, null);
    }
}
