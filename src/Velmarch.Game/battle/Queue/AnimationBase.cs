namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>The base of whatever puts steps of its own on the presentation queue.</summary>
public abstract class AnimationBase(EventBus events)
{
    protected EventBus Events => events;

    /// <summary>Queues a step, which is completed when its task ends, well or badly.</summary>
    protected void AddAnimation(Func<Task> action, AnimationMsgType type = AnimationMsgType.Synchronization) =>
        events.Publish(AnimationMessage.Awaiting(events, action, type));
}
