using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

/// <summary>The steps that the tests of the title and menu screens share.</summary>
public abstract class TitleTest : PlayedTest
{
    private const string MenuButton = "StatusUI/SettingBtn";

    protected static BG_SystemData Account => CommonService.systemData;

    protected static SaveLoadService Saves => Get<SaveLoadService>();

    /// <summary>Opens a mode's title with a run saved in its auto-save.</summary>
    protected void EnterTitleWithRun(GameModel mode = GameModel.Normal)
    {
        Driver.EnterTitle(mode);
        Get<RunEntry>().EnsureRun();
        Driver.Click("OpenGameUI/SettingBtn").Click("BackBtn").UntilTitle();
    }

    /// <summary>Waits for the world, and reads through whatever story greets the player there.</summary>
    protected Driver ArriveInWorld()
    {
        Driver.Until(() => Driver.Sees("StatusUI") || !Driver.IsStoryOver(), "the world or its story").Wait(4);
        new BotRun(Driver, new(CommonService.GetGameMode())).PlayUntil(() => Driver.CanClick(MenuButton));
        return Driver;
    }

    protected Driver OpenMenu() => ArriveInWorld().Click(MenuButton);

    /// <summary>The texts of the toasts and the save notices from now on.</summary>
    protected static List<string?> HearToasts()
    {
        List<string?> toasts = [];
        Get<EventBus>().Subscribe<AlertEvents>(toast => toasts.Add(toast.Message));
        Get<EventBus>().Subscribe<SaveNotice>(notice => toasts.Add(notice.Message));
        return toasts;
    }
}
