using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts into the camp and the team editor.</summary>
public static class CampShortcuts
{
    /// <summary>The story map's way into the camp.</summary>
    public const string CampButton = "btn-map_Camp";

    /// <summary>A day on which every station is in the camp.</summary>
    private const int BusyDay = 3;

    /// <summary>Starts a story run, and opens the camp on a day when everyone is there.</summary>
    /// <param name="arrange">Changes the run before the world is entered.</param>
    public static Driver StartInCamp(this Driver driver, Action? arrange = null) =>
        driver
            .StartOnMap(arrange: () =>
            {
                CommonService.BasicData.f_Date = BusyDay;
                CommonService.Player.f_PlayerSucceedStory = BG_Story.FindEntities(story =>
                    story.f_TriggerDay == BusyDay
                );
                arrange?.Invoke();
            })
            .Click(CampButton)
            .Until(UIConst.UIName.CampTeamUI)
            .Wait(1);

    /// <summary>Presses a station, and then one of the options in its talk panel if one is named.</summary>
    public static Driver Visit(this Driver driver, CampType station, string? option = null)
    {
        driver.Click($"CampTeamUI/{station}/BGName").Until($"CampTeamUI/root/{station}");
        return option is null ? driver : driver.Choose(option);
    }

    /// <summary>Presses an option of the open talk panel.</summary>
    public static Driver Choose(this Driver driver, string option) => driver.Click($"btnss/{option}/Button").Frames(5);

    public static Driver OpenFormation(this Driver driver)
    {
        VelmarchGame.Get<EventBus>().Publish(new OpenTeamEditor());
        return driver.Until("roledisplaylist").Wait(0.5f);
    }
}
