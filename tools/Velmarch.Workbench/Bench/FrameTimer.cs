using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>Times the game's part of each frame, not what the bot does between; its hooks last for good.</summary>
public sealed class FrameTimer
{
    private long _startedAt;

    public FrameTimer()
    {
        GameLoop.Add(FramePhase.Input, () => _startedAt = Stopwatch.GetTimestamp());
        GameLoop.Add(FramePhase.EndOfFrame, () => Last = Stopwatch.GetElapsedTime(_startedAt).TotalSeconds);
    }

    /// <summary>Seconds that the last frame took.</summary>
    public double Last { get; private set; }
}
