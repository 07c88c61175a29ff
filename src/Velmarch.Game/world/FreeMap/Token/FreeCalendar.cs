namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>The free mode's calendar, as the HUD shows it. It moves only when the token takes a step.</summary>
public sealed class FreeCalendar
{
    public const int TicksPerStep = 4;
    private const float DaysPerStep = 0.04f;
    private const int DaysInMonth = 30;

    private readonly Image _ring;
    private readonly (Text Year, Text Month, Text Day) _texts;

    /// <summary>The refresh of the 11th or the 21st may fire.</summary>
    private bool refOver = true;

    /// <param name="ring">Fills over a month.</param>
    public FreeCalendar(Image ring, Text year, Text month, Text day)
    {
        (_ring, _texts) = (ring, (year, month, day));
        var today = SetDays();
        ring.FillAmount = today == 1 ? 0 : (float)today / DaysInMonth;
    }

    /// <summary>Shows the date, and returns the day of the month.</summary>
    public int SetDays()
    {
        var date = FreeDate.Of(CommonService.BasicData.f_Date);
        _texts.Year.Value = GameText.Get("Free_Year", date.Year);
        _texts.Month.Value = GameText.Get("Free_Month", date.Month);
        _texts.Day.Value = GameText.Get("Free_Day", date.Day);
        return date.Day;
    }

    /// <summary>Lets one step's time pass. True when that brings a day on which the events are refreshed.</summary>
    public bool Step()
    {
        CommonService.BasicData.f_Date += TicksPerStep;
        var day = SetDays();
        return _ring.FillAmount < 1 ? FillRing(day) : TurnMonth(day);
    }

    private bool FillRing(int day)
    {
        _ring.FillAmount = (_ring.FillAmount * DaysInMonth + DaysPerStep) / DaysInMonth;
        var isDue = refOver && day is 11 or 21;
        refOver = !isDue && (refOver || day is 12 or 22);
        return isDue;
    }

    /// <summary>A ring begun late on the 1st is not full until the 2nd, and must not wait a month for that.</summary>
    private bool TurnMonth(int day)
    {
        if (day == DaysInMonth)
            return false;
        _ring.FillAmount = 0;
        return true;
    }
}
