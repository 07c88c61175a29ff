using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts to the title screens.</summary>
public static class TitleShortcuts
{
    /// <summary>From a game just launched to the title of the story or the free mode.</summary>
    public static Driver EnterTitle(this Driver driver, GameModel mode = GameModel.Normal)
    {
        driver.EnterMainScene().Click(mode == GameModel.Freedom ? "box2" : "box1").Click("ChoseBtn");
        if (driver.Sees("ChoseGameUI/ConfirmMessage"))
            driver.Click("ChoseGameUI/ConfirmBtn").Click("ChoseBtn");
        return driver.UntilTitle();
    }

    /// <summary>Waits until the title takes clicks, which is after any loading cover has lifted.</summary>
    public static Driver UntilTitle(this Driver driver) =>
        driver.Until(() => driver.CanClick("OpenGameUI/NewGameBtn"), "the title takes clicks");

    /// <summary>Unlocks what a finished campaign does: the hard difficulty and the endless mode.</summary>
    public static Driver MarkCampaignFinished(this Driver driver)
    {
        CommonService.systemData.f_IsGameOver = true;
        VelmarchGame.Get<SaveLoadService>().Save(SaveFamily.AutoSlot);
        return driver;
    }

    /// <summary>Opens a screen over whatever is showing.</summary>
    public static Driver OpenOverlay(this Driver driver, string screen, params object?[] arguments)
    {
        VelmarchGame.Get<UIManager>().ShowUIWithUIStack(screen, UIManager.UIStackType.PermanentTop, datas: arguments);
        return driver.Until(screen);
    }
}
