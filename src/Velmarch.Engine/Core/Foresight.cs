namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>
/// Work that readies code or files on a spare core before the game's thread first needs them, as while the window
/// opens. It touches no state of the game and nobody waits on it, so a fault is left for the game's own use of the
/// same thing to meet and report. A reset of the statics first stops it between two steps and waits for it, so that
/// none of it runs on into a fresh start.
/// </summary>
public static class Foresight
{
    private static readonly object Counting = new();
    private static int _running;
    private static int _generation;

    public static void Begin(Action work) => Begin([work]);

    /// <summary>
    /// Steps that may not run side by side, one after another on one spare core, so that none holds a core only to wait
    /// for another; a step that fails leaves the next to run.
    /// </summary>
    public static void Begin(IReadOnlyList<Action> steps) => _ = BeginEach(steps, step => step());

    /// <summary>
    /// Takes the items one at a time, and stops between two of them when the statics are reset. The task ends with
    /// the last step, or with the one after which it stopped; it never fails.
    /// </summary>
    public static Task BeginEach<T>(IReadOnlyList<T> items, Action<T> step)
    {
        int generation;
        lock (Counting)
        {
            (generation, _running) = (_generation, _running + 1);
        }
        return Task.Run(() =>
        {
            try
            {
                foreach (var item in items)
                {
                    if (Volatile.Read(ref _generation) != generation)
                        break;
                    Attempt(() => step(item));
                }
            }
            finally
            {
                lock (Counting)
                {
                    _running--;
                    Monitor.PulseAll(Counting);
                }
            }
        });
    }

    /// <summary>Stops what is running after its current step, and waits for that.</summary>
    internal static void Settle()
    {
        lock (Counting)
        {
            _generation++;
            while (_running > 0)
                Monitor.Wait(Counting);
        }
    }

    /// <summary>Waits for all that has begun to run to its end.</summary>
    internal static void Finish()
    {
        lock (Counting)
        {
            while (_running > 0)
                Monitor.Wait(Counting);
        }
    }

    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // The game's own use meets the same fault, and reports it.
        }
    }
}
