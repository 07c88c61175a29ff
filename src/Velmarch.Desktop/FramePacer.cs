using Quenbrook.Velmarch.Engine.Timing;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>Keeps the game at sixty frames a second, whatever the display's rate, and sleeps in between.</summary>
internal sealed class FramePacer
{
    private const ulong FrameNanoseconds = 1_000_000_000 / Clock.FramesPerSecond;

    /// <summary>After a longer stall the time is dropped: racing through it would skip what the player sees.</summary>
    private const int MostFramesAtOnce = 5;

    private ulong _nextFrameAt = SDL_GetTicksNS();

    /// <summary>True when the last frame was done before the next was due.</summary>
    public bool IsKeepingPace { get; private set; }

    /// <summary>Sleeps until a frame is due, and tells how many are: more than one when drawing is slow.</summary>
    public int WaitForFrames()
    {
        var now = SDL_GetTicksNS();
        IsKeepingPace = now < _nextFrameAt;
        if (IsKeepingPace)
        {
            SDL_DelayNS(_nextFrameAt - now);
            now = _nextFrameAt;
        }

        var due = 1 + (now - _nextFrameAt) / FrameNanoseconds;
        _nextFrameAt += due * FrameNanoseconds;
        return (int)Math.Min(due, MostFramesAtOnce);
    }
}
