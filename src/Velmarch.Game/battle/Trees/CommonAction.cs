using Quenbrook.Velmarch.Engine.BehaviorTrees;

namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>The base of the game's actions, which always succeed. They learn whom they act for from the conditions.</summary>
public abstract class CommonAction : TreeTask
{
    /// <summary>Null in the tree of a relic that works on the whole run.</summary>
    protected Entity? Role => Context.ThisEntity is { IsRemoved: false } role ? role : null;

    protected HolyRelicDataService Relics => Context.HolyRelicDataService;

    private EcsCondition Context => Tree.FindTasks<EcsCondition>().First();

    public sealed override TreeStatus OnUpdate()
    {
        Act();
        return TreeStatus.Success;
    }

    protected abstract void Act();

    protected List<Entity> Targets(ActionTargetType type) =>
        Role is { } role ? Relics.GetEntitiesByType(role, type) : [];

    /// <summary>Spends one use of the running relic, if it has a limited number.</summary>
    protected void CountUse()
    {
        HolyRelicRunend.ChangeHolyRelicCountLayer(Relics.RunningHolyRelic, -1);
        Relics.SendChangeStatusUI();
    }
}
