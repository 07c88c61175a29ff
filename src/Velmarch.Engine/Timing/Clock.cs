namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>Game time. Every frame is exactly 1/60 s, whatever the wall clock did.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float UnscaledDeltaTime = 1f / FramesPerSecond;
    public const float FixedDeltaTime = 0.02f;

    // Time is counted in three-hundredths, in which both a frame and a fixed step are whole, so neither drifts.
    private const int TicksPerSecond = 300;
    private const int TicksPerFrame = 5;
    private const int TicksPerFixedStep = 6;

    private static double _ticks;
    private static long _fixedSteps;

    static Clock() => Statics.OnReset(() => (Frame, TimeScale, DeltaTime, _ticks, _fixedSteps) = (0, 1f, 0f, 0, 0));

    public static long Frame { get; private set; }

    /// <summary>Takes effect on the next frame.</summary>
    public static float TimeScale { get; set; } = 1f;

    /// <summary>The length of this frame under the time scale.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Time => (float)(_ticks / TicksPerSecond);

    public static float UnscaledTime => (float)Frame / FramesPerSecond;

    internal static void Advance()
    {
        Frame++;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        _ticks += TicksPerFrame * TimeScale;
    }

    internal static bool TakeFixedStep()
    {
        if ((_fixedSteps + 1) * TicksPerFixedStep > _ticks)
            return false;
        _fixedSteps++;
        return true;
    }
}
