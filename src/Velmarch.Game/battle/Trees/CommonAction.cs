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

    /// <summary>
    /// Has the role release a card that needs no aiming. A card whose tree is running for the role is not released
    /// again, or the tree would run again and release it for ever.
    /// </summary>
    protected void Release(Entity role, BG_Skill card)
    {
        if (Relics.IsCardTreeRunning(role, card))
            Log.Warning($"The tree of {card.f_name} would release it again while it runs; it is released once.");
        else
            role.Add(new SkillReleasedComponent { SkillId = card.Id });
    }

    /// <summary>Spends one use of the running relic, if it has a limited number.</summary>
    protected void CountUse()
    {
        HolyRelicRunend.ChangeHolyRelicCountLayer(Relics.RunningHolyRelic, -1);
        Relics.SendChangeStatusUI();
    }
}
