namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Plays one motion clip on its node: an entrance, an idle sway, a pulse, or an effect that clears itself away.</summary>
public sealed class ClipAnimator : Animator
{
    private Playback? _playback;
    private bool _isPaused;

    public MotionClip? Clip { get; set; }

    /// <summary>Starts afresh whenever the node is shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool DestroyAtEnd { get; set; }

    public bool IsPlaying => _playback is { IsFinished: false } && !_isPaused;

    /// <summary>The clip reached its end; one that loops does so again and again.</summary>
    public WidgetEvent Ended { get; } = new();

    /// <summary>Goes on after a pause, or else starts.</summary>
    public void Play()
    {
        if (_playback is null or { IsFinished: true })
            Restart();
        _isPaused = false;
    }

    public void Pause() => _isPaused = true;

    public void Restart()
    {
        _playback?.Stop();
        _playback = Clip is null ? null : new(Clip, Node);
        _isPaused = false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Restart();
    }

    protected override void Advance(float seconds)
    {
        if (_isPaused || _playback?.Advance(seconds) != true)
            return;
        Ended.Invoke();
        if (DestroyAtEnd)
            Node.Destroy();
    }
}
