namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>One visitor while a run's days are rolled: the longer away, the likelier to come, with a rest after each visit.</summary>
internal sealed class CampVisitor(BG_CampVisitConfig rule)
{
    private float chance = rule.f_AppearPro;
    private int daysOfRest;

    public CampType Who => rule.f_Who;

    /// <summary>Whether the visitor comes. Ask once for each day, in order.</summary>
    public bool RollVisit(int day, bool isBossDay)
    {
        if (rule.f_CantLai?.Contains(day) == true)
            return false;

        var mustCome = rule.f_MastLai?.Contains(day) == true || (isBossDay && rule.f_AppearByBoss);
        if (!mustCome && !ComesByChance(day))
            return false;

        daysOfRest = rule.f_IntervalDay;
        chance = rule.f_AppearPro;
        return true;
    }

    private bool ComesByChance(int day)
    {
        if (day < rule.f_FirstLimit)
            return false;
        if (daysOfRest > 0)
        {
            daysOfRest--;
            return false;
        }
        if (Rng.Shared.Range(0f, 1f) < chance)
            return true;

        chance += rule.f_ProbabilityUp;
        return false;
    }
}
