using Quenbrook.Velmarch.Engine.BehaviorTrees;

namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>The base of the game's conditions, which carries what a run is about. On its own it always holds.</summary>
public class EcsCondition : TreeTask
{
    private HolyRelicDataService? _relics;

    /// <summary>The role that the tree belongs to; null for a relic that works on the whole run.</summary>
    public Entity? ThisEntity { get; private set; }

    public HolyRelicDataService HolyRelicDataService =>
        _relics ?? throw new InvalidOperationException("The condition has not been linked.");

    protected HandCardService Deck => HolyRelicDataService.InBattle.Deck;

    public void LinkCondition(Entity? entity, HolyRelicDataService holyRelicDataService) =>
        (ThisEntity, _relics) = (entity, holyRelicDataService);

    public sealed override TreeStatus OnUpdate() => StatusOf(Holds());

    protected virtual bool Holds() => true;

    /// <summary>Guards the conditions to which a count of 0 means nothing.</summary>
    protected static bool IsUsableCount(int count)
    {
        if (count == 0)
            Log.Error("PlayCradCount 条件配置有误！Count 不能为0！");
        return count != 0;
    }
}
