namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Queues what buffs did at one moment as one step, in which each holder plays its own side by side.</summary>
public sealed class BuffAnimationSystem(EventBus events) : AnimationBase(events), IEventSystem<BuffAnimationInfo>
{
    public void Process(BuffAnimationInfo message)
    {
        OrderedDictionary<int, Queue<BuffAnimationUnit>> batch = [];
        foreach (var ticks in message.AllInfos.Where(IsOnField).GroupBy(tick => tick.BuffRoles.Position))
            batch[ticks.Key] = new(ticks);
        if (batch.Count > 0)
            AddAnimation(() => PlayAnimation(batch));
    }

    private static bool IsOnField(BuffAnimationUnit tick) => tick.BuffRoles is { IsRemoved: false, IsOnField: true };

    private Task PlayAnimation(OrderedDictionary<int, Queue<BuffAnimationUnit>> batch)
    {
        var shown = new TaskCompletionSource();
        Events.Publish(new BuffAnimationRequest(batch, shown.SetResult));
        return shown.Task;
    }
}
