using Quenbrook.Velmarch.Game.Framework;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts from a running battle to the screens that follow one.</summary>
public static class BattleEndShortcuts
{
    /// <summary>Settles the battle as won, with everyone as they stand.</summary>
    public static Driver OpenSettlement(this Driver driver) =>
        driver.OpenOverlay(UIConst.UIName.SettlementUI, UIManager.UIStackType.PermanentBottomUI);

    public static Driver OpenDefeat(this Driver driver) =>
        driver.OpenOverlay(UIConst.UIName.BattleDefeatedCGUI, UIManager.UIStackType.PermanentTop);

    public static Driver OpenEndlessReport(this Driver driver, bool isVictory) =>
        driver.OpenOverlay(UIConst.UIName.EndBattleReportUI, UIManager.UIStackType.PermanentTop, isVictory);

    private static Driver OpenOverlay(
        this Driver driver,
        string name,
        UIManager.UIStackType stack,
        params object?[] arguments
    )
    {
        VelmarchGame.Get<UIManager>().ShowUIWithUIStack(name, stack, datas: arguments);
        return driver.Until(name).Wait(ScreenShortcuts.SettlingTime);
    }
}
