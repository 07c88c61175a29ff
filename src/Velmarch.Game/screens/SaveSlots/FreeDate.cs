namespace Quenbrook.Velmarch.Game.Project;

/// <summary>A day in the free mode's calendar of twelve months of thirty days.</summary>
public readonly record struct FreeDate(int Year, int Month, int Day)
{
    private const int DaysInMonth = 30;
    private const int DaysInYear = 360;

    private const int MonthsInYear = 12;

    /// <summary>The calendar's count of days, which reads 1 before a whole day has passed.</summary>
    /// <param name="date">The run's date, in hundredths of a day.</param>
    public static int DaysOf(int date) => Math.Max(1, date / CommonService.FreedomTicksPerDay);

    /// <param name="date">The run's date, in hundredths of a day.</param>
    public static FreeDate Of(int date)
    {
        var days = DaysOf(date);
        var (year, dayOfYear) = Math.DivRem(days, DaysInYear);
        var (months, day) = Math.DivRem(dayOfYear, DaysInMonth);
        if (day != 0)
            return new(year, months + 1, day);
        // A whole number of months ends the month before: the last day of a year is the 30th of its twelfth month.
        return months == 0 ? new(year - 1, MonthsInYear, DaysInMonth) : new(year, months, DaysInMonth);
    }

    public override string ToString() => $"{Year}年{Month}月{Day}日";
}
