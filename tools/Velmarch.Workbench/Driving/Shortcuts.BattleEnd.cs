using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts to the screens that follow a battle.</summary>
public static class BattleEndShortcuts
{
    private static StageInfoComponent Stage => VelmarchGame.Get<StageService>().GetStage()!.Get<StageInfoComponent>();

    /// <summary>Wins the running battle with everyone as they stand, and waits for the settlement.</summary>
    public static Driver WinBattle(this Driver driver)
    {
        Stage.EnemyCount.Value = 0;
        return driver.Until(UIConst.UIName.SettlementUI).Wait(ScreenShortcuts.SettlingTime);
    }

    /// <summary>Loses the running battle, and waits for the screen that the mode then shows.</summary>
    public static Driver LoseBattle(this Driver driver)
    {
        Stage.IsPlayerLive.Value = false;
        var screen = CommonService.IsEndLess() ? UIConst.UIName.EndBattleReportUI : UIConst.UIName.BattleDefeatedCGUI;
        return driver.Until(screen).Wait(ScreenShortcuts.SettlingTime);
    }
}
