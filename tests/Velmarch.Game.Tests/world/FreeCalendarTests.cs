/*
 * Checks how FreeCalendar writes the date and moves it on. At sets the shared date and builds a
 * calendar over the four nodes, which writes the texts at once; Step then advances that date and
 * tells when events refresh.
 */
using Quenbrook.Velmarch.Game.World.Behaviours;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class FreeCalendarTests : GameTest
{
    /// <summary>
    /// Field initializers run before the GameTest constructor, so these nodes must not depend on
    /// what it sets up.
    /// </summary>
    private readonly Image ring = new Node("Ring").Add<Image>();
    private readonly Text year = new Node("Year").Add<Text>();
    private readonly Text month = new Node("Month").Add<Text>();
    private readonly Text day = new Node("Day").Add<Text>();

    public FreeCalendarTests() => StartRun(GameModel.Freedom);

    private FreeCalendar At(int date)
    {
        CommonService.BasicData.f_Date = date;
        return new(ring, year, month, day);
    }

    /// <summary>
    /// A hundred units make a day. Date 36100 is day 361, one full year past the first day, hence
    /// year 1, month 1, day 1; dates below 100 still read as day 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1)]
    [InlineData(99, 0, 1, 1)]
    [InlineData(3000, 0, 1, 30)]
    [InlineData(3100, 0, 2, 1)]
    [InlineData(36000, 0, 12, 30)]
    [InlineData(36100, 1, 1, 1)]
    public void The_date_reads_in_years_of_twelve_months_of_thirty_days(int date, int years, int months, int days)
    {
        At(date);
        Assert.Equal(
            (GameText.Get("Free_Year", years), GameText.Get("Free_Month", months), GameText.Get("Free_Day", days)),
            (year.Value, month.Value, day.Value)
        );
    }

    [Fact]
    public void Twenty_five_steps_make_a_day_and_events_refresh_on_the_11th_the_21st_and_the_1st()
    {
        var calendar = At(900);
        for (var step = 0; step < 25; step++)
            calendar.Step();
        Assert.Equal(1000, CommonService.BasicData.f_Date);

        List<int> refreshes = [];
        while (CommonService.BasicData.f_Date < 6200)
        {
            // Days run on across months: 31 is the 1st of the second month, and 41 its 11th.
            if (calendar.Step())
                refreshes.Add(CommonService.GetPlayerCurDay());
        }
        Assert.Equal([11, 21, 31, 41, 51, 61], refreshes);
    }
}
