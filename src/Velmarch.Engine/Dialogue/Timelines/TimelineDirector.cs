namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>What a clip of a timeline does.</summary>
public interface IClipBehaviour
{
    void OnClipStarted();
}

/// <summary>Plays a timeline. Like a video, it takes no notice of the time scale.</summary>
public sealed class TimelineDirector : Component
{
    private readonly Queue<(float Start, IClipBehaviour Behaviour)> _ahead = [];
    private int _frames;

    public Timeline? Asset { get; set; }

    /// <summary>Makes the behaviour of every clip now, and starts each when its time comes.</summary>
    public void Play(Func<TimelineClip, IClipBehaviour> createBehaviour)
    {
        Stop();
        foreach (var clip in Asset?.Clips ?? [])
            _ahead.Enqueue((clip.Start, createBehaviour(clip)));
    }

    public void Stop()
    {
        _ahead.Clear();
        _frames = 0;
    }

    protected internal override void OnUpdate()
    {
        var time = (float)++_frames / Clock.FramesPerSecond;
        while (_ahead.TryPeek(out var next) && next.Start <= time)
            _ahead.Dequeue().Behaviour.OnClipStarted();
    }
}
