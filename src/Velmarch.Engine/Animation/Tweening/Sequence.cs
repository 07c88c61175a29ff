namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Tweens and callbacks on one time line. Even an empty one completes only in the next motion phase.</summary>
public sealed class Sequence : Tween
{
    // In order of start, and of adding among equals, which is the order that they are applied in.
    private readonly List<Part> _parts = [];
    private float _duration;
    private float _lastAppendedAt;
    private float _position;

    internal Sequence(ILifetimeOwner owner)
        : base(owner, Ease.Linear) { }

    public override float Duration => _duration;

    /// <summary>Starts it when all that came before has ended.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppendedAt = _duration, tween);

    /// <summary>Starts it together with what was last appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));

        tween.IsNested = true;
        _parts.Insert(_parts.FindLastIndex(part => part.At <= at) + 1, new(at, tween));
        _duration = Math.Max(_duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = _duration;
        _duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_lastAppendedAt = _duration, callback);

    public Sequence InsertCallback(float at, Action callback) => Insert(at, new Sequence(Owner).OnComplete(callback));

    private protected override void Show(float progress)
    {
        var (from, to) = (_position, Math.Clamp(progress, 0, 1) * _duration);
        _position = to;
        if (to < from)
            ShowBackwards(from, to);
        else
            ShowForwards(to);
    }

    private protected override void ShowStart()
    {
        _position = 0;
        for (var i = _parts.Count - 1; i >= 0; i--)
            _parts[i].Tween.Rewind();
    }

    private void ShowForwards(float to)
    {
        // A callback may kill the sequence, or send it elsewhere.
        for (var i = 0; i < _parts.Count && IsAlive && _position == to; i++)
        {
            var (at, tween) = _parts[i];
            if (at <= to + MotionLoop.Tolerance)
                tween.Seek(Math.Max(0, to - at));
        }
    }

    private void ShowBackwards(float from, float to)
    {
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            var (at, tween) = _parts[i];
            if (at > from + MotionLoop.Tolerance)
                continue;
            if (at > to)
                tween.Rewind();
            else
                tween.Seek(to - at);
        }
    }

    private readonly record struct Part(float At, Tween Tween);
}
