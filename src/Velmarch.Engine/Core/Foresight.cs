namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>
/// Work that readies code or files on a spare core before the game's thread first needs them, as while the window
/// opens. It touches no state of the game and nobody waits on it, so a fault is left for the game's own use of the
/// same thing to meet and report.
/// </summary>
public static class Foresight
{
    public static void Begin(Action work) => Begin([work]);

    /// <summary>
    /// Steps that may not run side by side, one after another on one spare core, so that none holds a core only to wait
    /// for another; a step that fails leaves the next to run.
    /// </summary>
    public static void Begin(IReadOnlyList<Action> steps) =>
        Task.Run(() =>
        {
            foreach (var step in steps)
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
        });
}
