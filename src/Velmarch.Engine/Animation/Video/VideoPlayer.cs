using Quenbrook.Velmarch.Engine.Audio;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>
/// Shows a video in the image of its node. It ends by the game's frames, whatever the time scale, so a headless game
/// sits through it without decoding anything. Without ffmpeg it says so and ends in the next motion phase.
/// </summary>
public sealed class VideoPlayer : Component, IAnimated
{
    private VideoPicture? _picture;
    private int _frames;
    private float _length;

    public VideoClip? Clip { get; set; }

    public float Volume { get; set; } = 1;
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the start.</summary>
    public float Time => (float)_frames / Clock.FramesPerSecond;

    /// <summary>The video has run to its end. <see cref="Stop"/> does not raise it.</summary>
    public WidgetEvent Ended { get; } = new();

    /// <summary>Plays from the start. Without a clip there is nothing to wait for, and it ends in the next motion phase.</summary>
    public void Play()
    {
        Stop();
        (IsPlaying, _frames, _length) = (true, 0, Clip?.Length ?? 0);
        if (!Host.Device.IsHeadless && Clip is { DiskPath: { } file })
            StartDecoding(Clip, file);
    }

    public void Stop()
    {
        IsPlaying = false;
        if (_picture is null)
            return;
        Node.Find<AudioSource>()?.Stop();
        Node.Find<Image>()?.OverrideSprite = null;
        _picture.Dispose();
        _picture = null;
    }

    void IAnimated.Advance()
    {
        if (!IsPlaying)
            return;
        _frames++;
        _picture?.ShowAt(Time);
        Node.Find<AudioSource>()?.Volume = Volume;
        if (Time < _length)
            return;
        Stop();
        Ended.Invoke();
    }

    protected override void OnEnabled()
    {
        MotionLoop.Enlist(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    private void StartDecoding(VideoClip clip, string file)
    {
        try
        {
            _picture = new(clip.Name, file);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Log.Warning($"The video '{clip.Name}' is skipped, since ffmpeg is not installed.");
            _length = 0;
            return;
        }

        Node.GetOrAdd<Image>().OverrideSprite = _picture;
        var sound = Node.GetOrAdd<AudioSource>();
        (sound.Clip, sound.Volume) = (new Soundtrack(clip, file), Volume);
        sound.Play();
    }
}
