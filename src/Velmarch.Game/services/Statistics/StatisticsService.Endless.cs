namespace Quenbrook.Velmarch.Game.Project.Services;

// The counters of the endless run in progress, which its end report scores.
public sealed partial class StatisticsService
{
    private const int QuickFightRounds = 3;

    /// <summary>Game time at which the stretch of play not yet counted began.</summary>
    private static double endBeginTime;

    private static BG_EndlessGame Endless => Root?.f_EndlessGame?[0] ?? BG_EndlessGame.NewEntity(InitStatistic());

    /// <summary>Counts a kill of the endless run. Leaders count as bosses.</summary>
    public static void EndRecordOnKilledMonster(BG_Role role)
    {
        var counters = Endless;
        switch (role.f_NpcType)
        {
            case NpcTypes.Trash:
                counters.f_KilledTrash++;
                break;
            case NpcTypes.Elite:
                counters.f_KilledElite++;
                break;
            case NpcTypes.Leader or NpcTypes.Boss:
                counters.f_KilledBoss++;
                break;
        }
    }

    public static void EndEnterCave() => Endless.f_EnterCave++;

    public static void EndSetLevel(int level) => Endless.f_Level = level;

    public static void EndQuickFight(int rounds)
    {
        if (rounds <= QuickFightRounds)
            Endless.f_QuickFight++;
    }

    /// <summary>Counts a mate who died.</summary>
    public static void EndAddDealCount() => Endless.f_DeadCount++;

    public static void EndLossLess() => Endless.f_Lossless++;

    public static void EndBeginTime() => endBeginTime = Clock.Time;

    /// <summary>Adds the time played and restarts the clock.</summary>
    public static void EndUpdateTime()
    {
        if (!CommonService.IsEndLess())
            return;

        EndOutTime();
        EndBeginTime();
    }

    /// <summary>Adds the time played, on leaving the run.</summary>
    public static void EndOutTime()
    {
        if (CommonService.IsEndLess())
            Endless.f_Time += (int)Math.Max(0, Clock.Time - endBeginTime);
    }

    public static void EndCleanStatistics() => Root?.f_EndlessGame.DeleteAll();

    /// <summary>The figure behind one line of the end report.</summary>
    public static int EndStatisticsTypeValue(EndStatisticsType type) =>
        Root?.f_EndlessGame?[0] is not { } counters
            ? 0
            : type switch
            {
                EndStatisticsType.EST_Boss => counters.f_KilledBoss,
                EndStatisticsType.EST_Leader => counters.f_KilledLeader,
                EndStatisticsType.EST_Elite => counters.f_KilledElite,
                EndStatisticsType.EST_Trash => counters.f_KilledTrash,
                EndStatisticsType.EST_Cave => counters.f_EnterCave,
                EndStatisticsType.EST_Money => CommonService.BasicData.f_Money,
                EndStatisticsType.EST_QuickFight => counters.f_QuickFight,
                EndStatisticsType.EST_DeadCount => counters.f_DeadCount,
                EndStatisticsType.EST_Cards => CommonService.BasicData.f_CardSkill?.Count ?? 0,
                EndStatisticsType.EST_Lossless => counters.f_Lossless,
                EndStatisticsType.EST_Level => counters.f_Level,
                EndStatisticsType.EST_Time => counters.f_Time,
                _ => 0,
            };
}
