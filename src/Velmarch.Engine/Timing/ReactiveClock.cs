/*
 * Steps R3's timers and per-frame streams from the game loop instead of system timers. Install
 * makes the scaled clock and the frame provider R3's defaults, after which timers and frame items
 * land in one shared list. GameLoop calls Step once a frame, after the components' update, and an
 * item stays until its MoveNext returns false. A null slot marks one that has finished or failed.
 */
using R3;

namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>Puts observables' timers and per-frame streams on the game clock.</summary>
public static class ReactiveClock
{
    private static readonly List<IFrameRunnerWorkItem?> Work = [];

    static ReactiveClock() => Statics.OnReset(Work.Clear);

    /// <summary>The default of every timed operator; follows the time scale.</summary>
    public static TimeProvider Scaled { get; } = new GameTime(() => Clock.Time, () => Clock.DeltaTime);

    public static TimeProvider Unscaled { get; } =
        new GameTime(() => Clock.UnscaledTime, () => Clock.UnscaledDeltaTime);

    /// <summary>How many timers and per-frame streams are still to be stepped.</summary>
    public static int PendingCount => Work.Count(item => item is not null);

    internal static void Install()
    {
        ObservableSystem.DefaultTimeProvider = Scaled;
        ObservableSystem.DefaultFrameProvider = new GameFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    internal static void Step()
    {
        // The count is taken first, so an item registered during the pass waits for the next
        // frame.
        for (int i = 0, count = Work.Count; i < count; i++)
            Log.Guard(i, StepOne);
        Work.RemoveAll(static item => item is null);
    }

    private static void StepOne(int index)
    {
        var item = Work[index]!;
        // Emptied before the call, so an item that throws stays out instead of failing again every
        // frame.
        Work[index] = null;
        if (item.MoveNext(Clock.Frame))
            Work[index] = item;
    }

    private sealed class GameFrames : FrameProvider
    {
        public override long GetFrameCount() => Clock.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => Work.Add(callback);
    }

    private sealed class GameTime(Func<float> now, Func<float> delta) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => TimeSpan.FromSeconds(now()).Ticks;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddTicks(GetTimestamp());

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new GameTimer(() => callback(state), delta);
            timer.Change(dueTime, period);
            Work.Add(timer);
            return timer;
        }
    }

    private sealed class GameTimer(Action fire, Func<float> delta) : ITimer, IFrameRunnerWorkItem
    {
        private double _left;
        private double _period;
        private bool _isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // A negative due time, such as Timeout.InfiniteTimeSpan, becomes a wait that never
            // runs out.
            _left = dueTime < TimeSpan.Zero ? double.PositiveInfinity : dueTime.TotalSeconds;
            // Without a positive period, the first firing leaves an infinite wait, which makes a
            // one-shot.
            _period = period <= TimeSpan.Zero ? double.PositiveInfinity : period.TotalSeconds;
            return !_isDisposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!_isDisposed && (_left -= delta()) <= 0)
            {
                // Adding keeps the overshoot: 0.025 s due at normal speed fires on the second
                // frame with −0.0083 left, so a 0.1 s period next waits 0.0917. It comes before
                // firing so that a Change made by the callback stands.
                _left += _period;
                fire();
            }

            return !_isDisposed;
        }

        public void Dispose() => _isDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
