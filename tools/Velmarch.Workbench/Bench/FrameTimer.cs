using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Times the game's part of every frame, from its input to its end, leaving out whatever the driver or the bot does
/// between two frames. It stays for the life of the process, like every step of the loop.
/// </summary>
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
