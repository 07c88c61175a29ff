namespace Quenbrook.Velmarch.Engine.Timing;

/// <summary>
/// Awaitable waits on the game clock. None ends in the frame that began it, and one whose owner has ended never
/// ends at all: the method that awaited it is simply dropped.
/// </summary>
public static class Waits
{
    private const double Tolerance = 1e-5;

    private static readonly List<Wait> Pending = [];

    static Waits() => Statics.OnReset(Pending.Clear);

    public static int PendingCount => Pending.Count(wait => !wait.Owner.IsEnded);

    /// <summary>Waits for <paramref name="seconds"/> of scaled time.</summary>
    public static Task Delay(this ILifetimeOwner owner, float seconds)
    {
        double left = seconds;
        return owner.Until(() => (left -= Clock.DeltaTime) <= Tolerance);
    }

    /// <summary>Waits regardless of the time scale.</summary>
    public static Task DelayUnscaled(this ILifetimeOwner owner, float seconds) =>
        owner.Frames((int)Math.Ceiling((seconds - Tolerance) * Clock.FramesPerSecond));

    public static Task NextFrame(this ILifetimeOwner owner) => owner.Frames(1);

    public static Task Frames(this ILifetimeOwner owner, int count) => owner.Until(() => --count <= 0);

    /// <summary>Tests once a frame, starting with the next one even if the condition already holds.</summary>
    public static Task Until(this ILifetimeOwner owner, Func<bool> condition)
    {
        var wait = new Wait(owner.Lifetime, condition, Clock.Frame);
        Pending.Add(wait);
        return wait.Task;
    }

    public static Task While(this ILifetimeOwner owner, Func<bool> condition) => owner.Until(() => !condition());

    /// <summary>Awaits another's task, such as a load, and goes on only if <paramref name="owner"/> is still there.</summary>
    public static async Task<T> Within<T>(this Task<T> task, ILifetimeOwner owner)
    {
        var lifetime = owner.Lifetime;
        var result = await task;
        return lifetime.IsEnded ? await new TaskCompletionSource<T>().Task : result;
    }

    /// <inheritdoc cref="Within{T}"/>
    public static async Task Within(this Task task, ILifetimeOwner owner)
    {
        var lifetime = owner.Lifetime;
        await task;
        if (lifetime.IsEnded)
            await new TaskCompletionSource().Task;
    }

    /// <summary>Lets a task run on by itself. If it fails, the exception is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal static void Step()
    {
        for (int i = 0, count = Pending.Count; i < count; i++)
            Pending[i].Poll();
        Pending.RemoveAll(static wait => wait.Owner.IsEnded || wait.Task.IsCompleted);
    }

    private sealed class Wait(Lifetime owner, Func<bool> condition, long begunOnFrame) : TaskCompletionSource
    {
        public Lifetime Owner => owner;

        public void Poll()
        {
            if (owner.IsEnded || Clock.Frame == begunOnFrame)
                return;
            try
            {
                if (!condition())
                    return;
            }
            catch (Exception exception)
            {
                SetException(exception);
                return;
            }

            SetResult();
            GameThread.Drain();
        }
    }
}
