using System.Collections.Concurrent;

namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>Keeps every continuation on the game's one thread, in the frame that completed its task.</summary>
internal sealed class GameThread : SynchronizationContext
{
    private static readonly GameThread Instance = new();
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted = new();

    static GameThread() => Statics.OnReset(Posted.Clear);

    public static void Enter() => SetSynchronizationContext(Instance);

    public static void Leave() => SetSynchronizationContext(null);

    /// <summary>Runs what could not continue inline: every awaiter of a task after its first.</summary>
    public static void Drain()
    {
        while (Posted.TryDequeue(out var work))
            Log.Guard(work, static work => work.Callback(work.State));
    }

    public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;
}
