namespace Quenbrook.Velmarch.Engine.Animation;

// The fluent settings, to be chained right after a tween is made.
public abstract partial class Tween
{
    private Ease _ease;
    private float _overshoot = Easing.DefaultOvershoot;
    private float _delay;
    private int _loops = 1;
    private bool _isYoyo;
    private bool _isUnscaled;
    private bool _isKept;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onEnd;

    /// <summary>The default is <see cref="Ease.OutQuad"/>. On a sequence, it bends the time of the whole.</summary>
    public Tween WithEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        (_ease, _overshoot) = (ease, overshoot);
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays it so many times, or <see cref="Forever"/>; with <paramref name="yoyo"/>, every second time backwards.</summary>
    public Tween WithLoops(int count, bool yoyo = false)
    {
        (_loops, _isYoyo) = (count < 0 ? Forever : Math.Max(1, count), yoyo);
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween Unscaled(bool isUnscaled = true)
    {
        _isUnscaled = isUnscaled;
        return this;
    }

    /// <summary>Keeps it alive after it completes, so that it can be restarted.</summary>
    public Tween Kept()
    {
        _isKept = true;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Runs on completion, or when it is killed before that; not when it ends with its owner.</summary>
    public Tween OnEnd(Action callback)
    {
        _onEnd += callback;
        return this;
    }
}
