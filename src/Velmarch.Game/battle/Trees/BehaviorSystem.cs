namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>Runs trees when their moments come, and takes newly gained relics into the run.</summary>
public sealed class BehaviorSystem(BehaviorService behaviorService, AchievementService achievementService)
    : IEventSystem<HolyRelicTimeEvent>,
        IEventSystem<GetHolyRelicEvent>
{
    public void Process(HolyRelicTimeEvent message) => behaviorService.RunTreesFor(message.Role, message.TimePoint);

    /// <summary>The new row exists when the publication returns; giving it a slot is up to the publisher.</summary>
    public void Process(GetHolyRelicEvent message)
    {
        var (relic, player) = (message.bG_HolyRelic, CommonService.Player);
        achievementService.RecordHolyRelic(relic);
        if (player.f_ActiveHolyRelic?.Any(held => held.f_Relic == relic) == true)
            return;

        StatisticsService.RecordId(StatisticsType.GotRelic, relic.Id);
        player.f_GainedHolyRelic_Add(relic);
        var gained = BG_ActiveHolyRelic.NewEntity(player);
        gained.f_Relic = relic;
        gained.f_Layer = HolyRelicRunend.StartingCount(relic);
        if (relic.f_TargetType == ActionTargetType.Null)
            behaviorService.RunBehaviorTree(relic.f_TreeName, entity: null);
    }
}
