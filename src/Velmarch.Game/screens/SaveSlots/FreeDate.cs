namespace Quenbrook.Velmarch.Game.Project;

/// <summary>A day in the free mode's calendar of twelve months of thirty days.</summary>
public readonly record struct FreeDate(int Year, int Month, int Day)
{
    private const int DaysInMonth = 30;
    private const int DaysInYear = 360;

    /// <summary>The last day of a year reads as day 30 of month 0 in the next.</summary>
    /// <param name="date">The run's date, in hundredths of a day.</param>
    public static FreeDate Of(int date)
    {
        var days = Math.Max(1, date / CommonService.FreedomTicksPerDay);
        var (year, dayOfYear) = Math.DivRem(days, DaysInYear);
        var (months, day) = Math.DivRem(dayOfYear, DaysInMonth);
        return day == 0 ? new(year, months, DaysInMonth) : new(year, months + 1, day);
    }

    public override string ToString() => $"{Year}年{Month}月{Day}日";
}
