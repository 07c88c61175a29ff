namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Whether it is playing follows the game's frames, not the audio device, so the game behaves
/// alike with and without one. The time scale does not affect it.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private float? _startedAt;
    private float? _pausedAt;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool IgnoreListenerVolume { get; set; }
    public AudioBus? Bus { get; set; }

    public bool IsPlaying =>
        _pausedAt is null && _startedAt is { } start && (Loop || Clock.UnscaledTime - start < Clip?.Length);

    /// <summary>Read by the audio device's thread.</summary>
    internal float Gain => Volume * (Bus?.Volume ?? 1) * (IgnoreListenerVolume ? 1 : Mixer.ListenerVolume);

    /// <summary>Goes on after a pause; otherwise plays from the start. Does nothing without a clip, or while inactive.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;
        if (_pausedAt is { } pausedAt)
        {
            (_startedAt, _pausedAt) = (_startedAt + Clock.UnscaledTime - pausedAt, null);
            _voice?.IsPaused = false;
            return;
        }

        Stop();
        _startedAt = Clock.UnscaledTime;
        _voice = Mixer.Start(this, Clip);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        _pausedAt = Clock.UnscaledTime;
        _voice?.IsPaused = true;
    }

    public void Stop()
    {
        _voice?.IsStopped = true;
        (_voice, _startedAt, _pausedAt) = (null, null, null);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
