namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>
/// Plays sprite clips on the image or sprite renderer of its node. A play shows its first picture at once; its events,
/// those of frame 0 too, come from the next motion phase on. A listener may play something else or remove the animator.
/// </summary>
public sealed class SpriteAnimator : Animator
{
    public const int NoStopFrame = -1;

    private const int EndOfClip = -1;

    private readonly Dictionary<(SpriteClip Clip, int Frame), WidgetEvent<SpriteAnimator>> _events = [];
    private float _timeInFrame;
    private bool _hasEnteredFirstFrame;

    /// <summary>Counts plays and stops, which is how a step notices that a listener has taken over.</summary>
    private int _playNumber;

    /// <summary>A slot may be empty.</summary>
    public List<SpriteClip?> Clips { get; set; } = [];

    /// <summary>Restarts the current clip, or else plays the first, whenever the node is shown.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the current play repeats.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Playing stops on reaching this frame, after its events.</summary>
    public int StopFrame { get; set; } = NoStopFrame;

    /// <summary>Is looped after a clip that was played once.</summary>
    public SpriteClip? FallbackClip { get; set; }

    public SpriteClip? CurrentClip { get; private set; }
    public int CurrentFrame { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>A clip that was played once has ended.</summary>
    public WidgetEvent<SpriteAnimator> Finished { get; } = new();

    private ISpriteHolder? Target => Node.Find<ISpriteHolder>();

    /// <summary>This animator's event for a frame of a clip. It fires even when the frame is skipped.</summary>
    public WidgetEvent<SpriteAnimator> AtFrame(SpriteClip clip, int frame) =>
        _events.TryGetValue((clip, frame), out var found) ? found : _events[(clip, frame)] = new();

    /// <summary>This animator's event for the end of a clip. It fires on every loop.</summary>
    public WidgetEvent<SpriteAnimator> AtEnd(SpriteClip clip) => AtFrame(clip, EndOfClip);

    public void RemoveAllListeners()
    {
        _events.Clear();
        Finished.RemoveAllListeners();
    }

    /// <summary>Plays the clip in a slot; an empty or missing slot changes nothing and gives false.</summary>
    public bool Play(int index = 0, bool loop = true)
    {
        if (Clips.ElementAtOrDefault(index) is not { } clip)
            return false;
        Play(clip, loop);
        return true;
    }

    /// <summary>Plays a clip from its start; it need not be in the list.</summary>
    public void Play(SpriteClip clip, bool loop = true)
    {
        (CurrentClip, Loop, IsPlaying) = (clip, loop, true);
        (CurrentFrame, _timeInFrame, _hasEnteredFirstFrame) = (0, 0, false);
        _playNumber++;
        Target?.Sprite = clip.Frames[0];
    }

    /// <summary>Makes a clip the only one in the list, and plays it.</summary>
    public void PlayOnly(SpriteClip clip, bool loop = true)
    {
        Clips = [clip];
        Play(clip, loop);
    }

    /// <summary>
    /// For a look ahead, the pictures that the animator may come to show on its node besides the one shown, each frame
    /// of every clip and of the fallback, so that a motion played later finds its pictures painted with its screen. A
    /// picture held for several frames is told once.
    /// </summary>
    internal void EachToCome<T>(Sprite? shown, T state, Action<Sprite, T> told)
    {
        for (var i = 0; i <= Clips.Count; i++)
        {
            if ((i < Clips.Count ? Clips[i] : FallbackClip) is not { } clip)
                continue;
            var frames = clip.Frames;
            for (var frame = 0; frame < frames.Count; frame++)
            {
                if (frames[frame] is { } sprite && sprite != shown && (frame == 0 || sprite != frames[frame - 1]))
                    told(sprite, state);
            }
        }
    }

    /// <summary>Leaves the current picture showing.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _playNumber++;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable && (CurrentClip ?? Clips.FirstOrDefault()) is { } clip)
            Play(clip, Loop);
    }

    protected override void OnDestroyed() => Stop();

    protected override void Advance(float seconds)
    {
        if (!IsPlaying || CurrentClip is not { } clip)
            return;

        var play = _playNumber;
        _timeInFrame += seconds * clip.FrameRate;
        if (!_hasEnteredFirstFrame)
            Enter(clip, 0);
        while (play == _playNumber && IsActiveAndEnabled && _timeInFrame >= 1 - MotionLoop.Tolerance)
        {
            _timeInFrame--;
            if (CurrentFrame + 1 < clip.FrameCount)
                Enter(clip, CurrentFrame + 1);
            else
                End(clip);
        }
    }

    private void Enter(SpriteClip clip, int frame)
    {
        (CurrentFrame, _hasEnteredFirstFrame) = (frame, true);
        Target?.Sprite = clip.Frames[frame];
        if (frame == StopFrame)
            Stop();
        Raise(clip, frame);
    }

    private void End(SpriteClip clip)
    {
        var loops = Loop;
        if (!loops)
            Stop();

        var play = _playNumber;
        Raise(clip, EndOfClip);
        if (!loops && !IsDestroyed)
            Finished.Invoke(this);
        if (play != _playNumber)
            return;

        if (loops)
            Enter(clip, 0);
        else if (FallbackClip is { } fallback)
            Play(fallback);
    }

    private void Raise(SpriteClip clip, int frame) => _events.GetValueOrDefault((clip, frame))?.Invoke(this);
}
