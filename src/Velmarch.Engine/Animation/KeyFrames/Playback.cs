namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>One playing of a motion clip on a node: the player behind states, feedbacks and skeletal figures.</summary>
internal sealed class Playback
{
    private readonly MotionClip _clip;
    private readonly Node _root;
    private readonly (Track Track, Action<Vector4> Write)[] _tracks;

    /// <summary>The nodes that it scales, each told the largest scale that it gives them while it plays.</summary>
    private readonly Node[] _grown;
    private double _time;
    private int _nextCall;
    private bool _isStopped;

    /// <summary>Shows the first pose at once.</summary>
    public Playback(MotionClip clip, Node root, bool? loops = null)
    {
        (_clip, _root, Loops) = (clip, root, loops ?? clip.Loops);
        _tracks = Array.ConvertAll(clip.Tracks, track => (track, track.WriterFor(track.NodeUnder(root))));
        _grown = Array.ConvertAll(clip.Growths, growth => growth.Track.NodeUnder(root));
        for (var i = 0; i < _grown.Length; i++)
            _grown[i].MotionScale = Vector2.Max(_grown[i].MotionScale, clip.Growths[i].Largest);
        if (clip.Sprites?.As<SpriteClip>() is { } sprites)
            root.GetOrAdd<SpriteAnimator>().Play(sprites, Loops);
        Pose(0);
    }

    public bool Loops { get; }

    /// <summary>How often the end has been reached.</summary>
    public int Cycles { get; private set; }

    public bool IsFinished => !Loops && Cycles > 0;

    /// <summary>The time played in lengths of the clip: at least 1 once the end has been reached.</summary>
    public float NormalizedTime => Cycles + (_clip.Length > 0 ? (float)_time / _clip.Length : 0);

    /// <summary>True if the end was reached in this step.</summary>
    public bool Advance(float seconds)
    {
        if (IsFinished || _isStopped)
            return false;

        _time += seconds;
        var time = Math.Min((float)_time, _clip.Length);
        Pose(time);
        CallUpTo(time);
        if (_isStopped || _time < _clip.Length - MotionLoop.Tolerance)
            return false;

        Cycles++;
        _time = Loops && _clip.Length > 0 ? Math.Max(0, _time - _clip.Length) % _clip.Length : 0;
        _nextCall = 0;
        return true;
    }

    /// <summary>Ends it, and returns whatever it displaced to rest.</summary>
    public void Stop()
    {
        _isStopped = true;
        foreach (var node in _grown)
            node.MotionScale = Vector2.Zero;
        foreach (var (track, write) in _tracks)
        {
            if (track.Property.IsOffset)
                write(Vector4.Zero);
        }
    }

    private void Pose(float time)
    {
        // A track that switches a node off can stop this very playback.
        for (var i = 0; i < _tracks.Length && !_isStopped; i++)
            _tracks[i].Write(_tracks[i].Track.ValueAt(time));
    }

    private void CallUpTo(float time)
    {
        while (
            !_isStopped && _nextCall < _clip.Calls.Length && _clip.Calls[_nextCall].Time <= time + MotionLoop.Tolerance
        )
        {
            var method = _clip.Calls[_nextCall++].Method;
            if (!_root.SendMessage(method.Text))
                throw method.Fault($"No component of '{_root.Path}' has a method '{method.Text}'.");
        }
    }
}
