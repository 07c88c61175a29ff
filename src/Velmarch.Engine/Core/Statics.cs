namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>The one place where static state is put back, so that a process can start the game afresh.</summary>
public static class Statics
{
    private static readonly List<Action> Resets = [];

    /// <summary>Under it, since a static constructor may run on a spare core that readies work ahead.</summary>
    private static readonly Lock Registering = new();

    /// <summary>Call once, from the static constructor of the class that holds the state.</summary>
    public static void OnReset(Action reset)
    {
        lock (Registering)
            Resets.Add(reset);
    }

    /// <summary>Takes down whatever is still running, spare cores' work too, then resets every registered class.</summary>
    public static void Reset()
    {
        Foresight.Settle();
        Lifetime.EndApplication();
        SceneTree.Clear();
        Action[] resets;
        lock (Registering)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}
