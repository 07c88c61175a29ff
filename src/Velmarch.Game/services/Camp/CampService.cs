namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Decides who visits the camp on which day: for the whole run at its start, or ten days at a time in endless mode.</summary>
public sealed class CampService : IService
{
    private const int BlockDays = 10;
    private const int EndlessVisitPercent = 20;

    /// <summary>On every third day of a block, whoever stayed away for two days comes.</summary>
    private const int CatchUpInterval = 3;

    private static List<BG_CampVisitInfo> Visits => CommonService.Player.f_CampVisitInfo ?? [];

    private static int Today => CommonService.BasicData.f_Date;

    /// <summary>Rolls and stores the visits of a new run.</summary>
    public void GetVisitData(int totalDay)
    {
        if (CommonService.IsEndLess())
        {
            SetEndlessNpc();
            return;
        }

        var visitors = BG_CampVisitConfig.FindEntities().ConvertAll(rule => new CampVisitor(rule));
        for (var day = 1; day <= totalDay; day++)
        {
            var isBossDay = isBoss(day);
            var coming = visitors.FindAll(visitor => visitor.RollVisit(day, isBossDay));
            if (coming.Count > 0)
                AddVisit(day, coming.ConvertAll(visitor => visitor.Who));
        }
    }

    /// <summary>Sees that the endless run has the visits of the ten days that today lies in.</summary>
    public void SetEndlessNpc()
    {
        if (!CommonService.IsEndLess())
            return;

        // Event nodes advance the date too, so any day can turn out to be past the stored block.
        if (VisitOn(Today) is null)
            Visits.DeleteAll();

        var firstDay = Today - (Today - 1) % BlockDays;
        var lastDay = firstDay + BlockDays - 1;
        for (var day = firstDay + Visits.Count; day <= lastDay && VisitOn(day) is null; day++)
        {
            var everyoneComes = day == 1 || day == lastDay;
            AddVisit(day, AllVisitors().FindAll(_ => everyoneComes || Rng.Shared.Range(0, 100) < EndlessVisitPercent));
            AddMissing(day);
        }
    }

    /// <summary>On a catch-up day of the endless run, puts the visitors absent for two days in front of those rolled.</summary>
    public void AddMissing(int date)
    {
        var dayOfBlock = date % BlockDays;
        if (
            !CommonService.IsEndLess()
            || dayOfBlock == 0
            || dayOfBlock % CatchUpInterval != 0
            || VisitOn(date) is not { } visit
        )
            return;

        var missing = AllVisitors().Except(VisitorsOn(date - 1)).Except(VisitorsOn(date - 2));
        visit.f_WhoVisit = [.. missing, .. VisitorsOn(date)];
    }

    /// <summary>After a day change in endless mode: the first day of a block replaces the old block's visits.</summary>
    public void RemoveAllCampVisit()
    {
        if (CommonService.IsEndLess() && Today > 1 && Today % BlockDays == 1)
            Visits.DeleteAll();
        SetEndlessNpc();
    }

    public bool isBoss(int day)
    {
        var difficulty = CommonService.GetGameDifficulty();
        return BG_StageConfig.FindEntity(row =>
            row.f_Dates == day && row.f_GameDifficulty == difficulty && row.f_IsBoss
        )
            is not null;
    }

    /// <summary>Who stands in the camp on a day of the run.</summary>
    public List<CampType> VisitorsOn(int day) => VisitOn(day)?.f_WhoVisit ?? [];

    private static BG_CampVisitInfo? VisitOn(int day) => Visits.Find(visit => visit.f_Date == day);

    private static List<CampType> AllVisitors() => BG_CampVisitConfig.FindEntities().ConvertAll(rule => rule.f_Who);

    private static void AddVisit(int day, List<CampType> visitors)
    {
        var visit = BG_CampVisitInfo.NewEntity(CommonService.Player);
        visit.f_Date = day;
        visit.f_WhoVisit = visitors;
    }
}
