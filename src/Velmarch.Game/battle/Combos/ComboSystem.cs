namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Runs each mate's combo tree as the player's round begins.</summary>
public sealed class ComboSystem(BehaviorService behaviorService, StageService stageService)
    : IEventSystem<RoleActionEventsRequest>
{
    /// <summary>Ahead of the round loop, so that intentions are announced with what the trees have granted.</summary>
    public int Priority => 1;

    public void Process(RoleActionEventsRequest message)
    {
        if (message is not { TimePoint: TimePoints.CampRoundStart, Role.IsPlayer: true })
            return;
        foreach (var partner in stageService.GetPartner())
        {
            if (partner.Attr.Mate?.f_Role?.f_ComboTreeName is { Length: > 0 } tree)
                behaviorService.RunBehaviorTree(tree, partner);
        }
    }
}
