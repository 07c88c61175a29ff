using System.Runtime.ExceptionServices;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// A fault that nobody caught on a thread other than the game's, as a pool's, the audio device's or one of a library's:
/// the game's thread ends the game with it, as with a fault of its own, where the runtime would abort without a word.
/// </summary>
internal static class StrayFaults
{
    private static readonly Lock Gate = new();

    private static Thread? _gameThread;
    private static Func<Exception, int>? _tell;
    private static ExceptionDispatchInfo? _held;
    private static bool _hasEnded;
    private static bool _isOrderly;

    /// <summary>
    /// From now on, the first stray fault waits for the game's thread to throw it; <paramref name="tell"/> tells one
    /// that comes after an orderly end, and gives the code that the process then ends with. Once a process.
    /// </summary>
    public static void Watch(Func<Exception, int> tell)
    {
        _ = Follow(tell);
        ExceptionHandling.SetUnhandledExceptionHandler(TakeOver);
    }

    /// <summary>The game's thread is the calling one; the process's handler is left as it is, as a test must.</summary>
    /// <returns>Forgets what it has held.</returns>
    internal static IDisposable Follow(Func<Exception, int> tell)
    {
        lock (Gate)
            (_gameThread, _tell, _held, _hasEnded) = (Thread.CurrentThread, tell, null, false);
        return new Forgetting();
    }

    /// <summary>
    /// What the runtime asks of a fault that nobody caught: true when it is another thread's, which goes on or ends as
    /// if it had caught it, since the game's thread ends the game with it.
    /// </summary>
    internal static bool TakeOver(Exception fault)
    {
        // The game's thread catches its own; one that escapes that is left to the runtime.
        if (Thread.CurrentThread == _gameThread)
            return false;
        Raise(fault);
        return true;
    }

    /// <summary>For a thread that must not let a fault out, as a callback from native code, to hand it on.</summary>
    public static void Raise(Exception fault)
    {
        Func<Exception, int>? endAlone;
        lock (Gate)
        {
            if (!_hasEnded && _held is null)
            {
                _held = ExceptionDispatchInfo.Capture(fault);
                return;
            }
            endAlone = _hasEnded && _isOrderly ? _tell : null;
        }

        if (endAlone is not null)
            Environment.Exit(endAlone(fault));
        // The game is already ending with another fault, which its box tells; this one is kept in the log.
        Log.Error("Another thread failed as well", fault);
    }

    /// <summary>On the game's thread, in each frame: throws the fault held, with the stack where it was raised.</summary>
    public static void ThrowIfAny() => Volatile.Read(ref _held)?.Throw();

    /// <summary>
    /// Once the game's thread has stopped, <paramref name="orderly"/> or by a fault that it tells: in an orderly end
    /// the fault held is thrown now, and a later one ends the process by itself.
    /// </summary>
    public static void Ended(bool orderly)
    {
        lock (Gate)
            (_hasEnded, _isOrderly) = (true, orderly);
        if (orderly)
            ThrowIfAny();
    }

    private sealed class Forgetting : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
                (_gameThread, _tell, _held, _hasEnded) = (null, null, null, false);
        }
    }
}
