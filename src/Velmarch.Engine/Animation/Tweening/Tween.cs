using System.Runtime.CompilerServices;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>
/// A change spread over time. It starts by itself in the next motion phase, never inside the call that makes it, runs
/// on while its owner is hidden, and ends without a word when its owner does. Disposing it kills it.
/// </summary>
public abstract partial class Tween : IDisposable
{
    public const int Forever = -1;

    private readonly Lifetime _lifetime;
    private TaskCompletionSource? _awaited;
    private double _time;
    private int _cycle;
    private bool _hasBegun;
    private bool _isKilled;

    private protected Tween(ILifetimeOwner owner, Ease ease)
    {
        (Owner, _lifetime, _ease) = (owner, owner.Lifetime, ease);
        MotionLoop.Tweens.Add(this);
    }

    /// <summary>The seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>False once it has been killed, has lost its owner or, unless kept, has completed.</summary>
    public bool IsAlive => !_isKilled && !_lifetime.IsEnded;

    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }

    internal ILifetimeOwner Owner { get; }

    /// <summary>True when a sequence drives it.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => _loops == Forever ? float.PositiveInfinity : _delay + Duration * _loops;

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    /// <summary>Goes back to the values that it started from, and plays.</summary>
    public void Restart()
    {
        if (!IsAlive)
            return;
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end, running every callback on the way. One that loops for ever has no end to jump to.</summary>
    public void Complete()
    {
        if (IsAlive && !IsComplete && _loops != Forever)
            Seek(TotalDuration);
    }

    /// <summary>Stops it for good, where it is or at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsAlive)
            return;
        _isKilled = true;
        if (IsComplete)
            return;
        Raise(_onEnd);
        // Often a tween is killed because its scene is going; by the next frame its awaiter has gone too.
        if (_awaited is not null)
            ReleaseAwaiterLater().Forget();
    }

    /// <summary>The wait ends when the tween completes, or a frame after it is killed; never if its owner has ended.</summary>
    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <inheritdoc cref="GetAwaiter"/>
    public Task AsTask() => IsComplete || _isKilled ? Task.CompletedTask : (_awaited ??= new()).Task;

    void IDisposable.Dispose() => Kill();

    internal void Advance()
    {
        if (IsPlaying && !IsNested)
            Seek(_time + (_isUnscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime));
    }

    /// <summary>Moves to a time, counted from before the delay, forwards or back.</summary>
    internal void Seek(double time)
    {
        var isAtEnd = time >= TotalDuration - MotionLoop.Tolerance;
        if (!IsAlive || isAtEnd && IsComplete)
            return;
        (_time, IsComplete) = (time, false);
        if (time < _delay && !_hasBegun && !isAtEnd)
            return;

        Begin();
        var loopsDone = isAtEnd ? _loops : Math.Max(0, time - _delay) / Math.Max(Duration, MotionLoop.Tolerance);
        EnterCycle(isAtEnd ? _loops - 1 : (int)loopsDone);
        ShowShare((float)(loopsDone - _cycle));
        Raise(_onUpdate);
        // A callback may have killed, completed or restarted it meanwhile.
        if (isAtEnd && IsAlive && !IsComplete && _time == time)
            Finish();
    }

    internal void Rewind()
    {
        (_time, _cycle, IsComplete) = (0, 0, false);
        if (_hasBegun)
            ShowStart();
    }

    /// <summary>Reads the values to start from; called once.</summary>
    private protected virtual void Capture() { }

    /// <summary>Applies eased progress: 0 at the start and 1 at the end, though an ease may overshoot.</summary>
    private protected abstract void Show(float progress);

    /// <summary>Goes back to before the start, ready to be played again.</summary>
    private protected abstract void ShowStart();

    private void Begin()
    {
        if (_hasBegun)
            return;
        _hasBegun = true;
        Raise(_onStart);
        Capture();
    }

    private void EnterCycle(int cycle)
    {
        for (; _cycle < cycle; _cycle++)
        {
            ShowShare(1);
            if (!_isYoyo)
                ShowStart();
        }

        _cycle = cycle;
    }

    private void ShowShare(float share)
    {
        if (IsAlive)
            Show(_ease.At(_isYoyo && _cycle % 2 == 1 ? 1 - share : share, _overshoot));
    }

    private void Finish()
    {
        IsComplete = true;
        _isKilled = !_isKept && !IsNested;
        Raise(_onComplete);
        Raise(_onEnd);
        ReleaseAwaiter();
    }

    private async Task ReleaseAwaiterLater()
    {
        await _lifetime.NextFrame();
        ReleaseAwaiter();
    }

    private void ReleaseAwaiter()
    {
        (var awaited, _awaited) = (_awaited, null);
        awaited?.SetResult();
    }

    private static void Raise(Action? callback)
    {
        if (callback is not null)
            Log.Guard(callback);
    }
}
