namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>A step for the presentation queue. It must publish exactly one <see cref="AnimationComplete"/>.</summary>
public sealed record AnimationMessage(Action AnimateCallBack, AnimationMsgType Type = AnimationMsgType.Synchronization)
{
    /// <summary>A step that has nothing to wait for: it acts when its turn comes and completes at once.</summary>
    public static AnimationMessage Instant(EventBus events, Action action) =>
        new(() =>
        {
            action();
            events.Publish<AnimationComplete>();
        });

    /// <summary>A step that lasts as long as a task, and is completed once even when the task fails.</summary>
    public static AnimationMessage Awaiting(
        EventBus events,
        Func<Task> show,
        AnimationMsgType type = AnimationMsgType.Synchronization
    )
    {
        return new(() => Run().Forget(), type);

        async Task Run()
        {
            try
            {
                await show();
            }
            finally
            {
                events.Publish<AnimationComplete>();
            }
        }
    }
}

public enum AnimationMsgType
{
    /// <summary>Waits until nothing else plays.</summary>
    Synchronization,

    /// <summary>Starts as soon as it is at the head of the queue.</summary>
    Asynchronization,
}

/// <summary>A step of the presentation queue has ended.</summary>
public sealed record AnimationComplete;

/// <summary>The presentation queue has run empty, so the round may go on.</summary>
public sealed record AnimationQueueFinish;
