namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>
/// Work that readies code or files on a spare core before the game's thread first needs them, as while the window
/// opens. It touches no state of the game and nobody waits on it, so a fault is left for the game's own use of the
/// same thing to meet and report. A reset of the statics first stops it between two steps and waits for it, so that
/// none of it runs on into a fresh start; only work begun for the start still to come runs on through that start's
/// reset, since it is that start's own.
/// </summary>
public static class Foresight
{
    private static readonly object Counting = new();

    /// <summary>How many runs of each start are under way.</summary>
    private static readonly Dictionary<int, int> Running = [];

    /// <summary>The start that work begun now serves; each reset begins the next.</summary>
    private static int _generation;

    /// <summary>The start that the step on this thread serves: whatever it begins serves the same one.</summary>
    [ThreadStatic]
    private static int? _serving;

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
    public static Task BeginEach<T>(IReadOnlyList<T> items, Action<T> step) => Run(items, step, forTheNextStart: false);

    /// <summary>
    /// As <see cref="Begin(IReadOnlyList{Action})"/>, for a host that readies its start before it starts the engine:
    /// the reset with which that start begins lets these steps, and whatever they begin, run on.
    /// </summary>
    public static void BeginForTheNextStart(IReadOnlyList<Action> steps) =>
        _ = Run(steps, step => step(), forTheNextStart: true);

    /// <summary>Stops what is running after its current step, and waits for that.</summary>
    internal static void Settle()
    {
        lock (Counting)
        {
            _generation++;
            while (Running.Any(run => run.Key < _generation && run.Value > 0))
                Monitor.Wait(Counting);
        }
    }

    /// <summary>Waits for all that has begun to run to its end.</summary>
    internal static void Finish()
    {
        lock (Counting)
        {
            while (Running.Count > 0)
                Monitor.Wait(Counting);
        }
    }

    private static Task Run<T>(IReadOnlyList<T> items, Action<T> step, bool forTheNextStart)
    {
        int generation;
        lock (Counting)
        {
            generation = _serving ?? _generation + (forTheNextStart ? 1 : 0);
            Running[generation] = Running.GetValueOrDefault(generation) + 1;
        }
        // Ended before the run stops counting, so that whoever has waited for the runs to finish finds it ended.
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Task.Run(() =>
        {
            _serving = generation;
            try
            {
                foreach (var item in items)
                {
                    if (Volatile.Read(ref _generation) > generation)
                        break;
                    Attempt(() => step(item));
                }
            }
            finally
            {
                _serving = null;
                ended.SetResult();
                lock (Counting)
                {
                    if (--Running[generation] == 0)
                        Running.Remove(generation);
                    Monitor.PulseAll(Counting);
                }
            }
        });
        return ended.Task;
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
