namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Counts down the uses and days that relics have left. A relic that has run out still works.</summary>
public static class HolyRelicRunend
{
    public const int Unlimited = -1;

    public static int StartingCount(BG_HolyRelic relic) => relic.f_LastCount > 0 ? relic.f_LastCount : relic.f_LastDay;

    public static void ChangeHolyRelicCountLayer(BG_ActiveHolyRelic? held, int changeNum)
    {
        if (held is not { f_Layer: not (0 or Unlimited), f_Relic: { f_LastCount: not Unlimited } relic })
            return;
        StatisticsService.RecordOnRelicTrigger(relic.Id);
        held.f_Layer += changeNum;
    }

    public static void ChangeHolyRelicDayLayer(int changeNum)
    {
        foreach (var held in CommonService.Player.f_ActiveHolyRelic ?? [])
        {
            if (held is { f_Layer: not 0, f_Relic.f_LastDay: not Unlimited })
                held.f_Layer += changeNum;
        }
    }
}
