/*
 * Starts the map in a given mode and on a given day, and checks through TeachingService whether a
 * tutorial comes up.
 */
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class WorldSceneTests : WorldTest
{
    [Theory]
    [InlineData(GameModel.Normal, 1, true)]
    [InlineData(GameModel.Normal, 3, true)]
    [InlineData(GameModel.Normal, 4, false)]
    [InlineData(GameModel.Endless, 2, false)]
    [InlineData(GameModel.Freedom, 1, true)]
    [InlineData(GameModel.Freedom, 2, false)]
    public void Only_the_storys_first_days_and_a_free_run_that_has_not_moved_bring_a_tutorial(
        GameModel mode,
        int date,
        bool isTaught
    )
    {
        Driver.StartOnMap(
            mode,
            () =>
            {
                // Set before the map's outcome is read, with teaching enabled in each case, so
                // that mode and date alone decide the result.
                CommonService.BasicData.f_Date = date;
                CommonService.systemData.f_TeachingEnable = true;
            }
        );
        Assert.Equal(isTaught, Get<TeachingService>().IsHasTeaching);
    }
}
