using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The report on an endless run, lost and won.</summary>
public sealed class EndlessReportExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartBattle(new BattleSetup("Footpads") { Prepare = _ => RecordDeeds() });
        ShowReport("endless-report-lost", isVictory: false);
        ShowReport("endless-report-won", isVictory: true);

        // Lost on day 22, in the third chapter; won on the fourth boss of day 36, whose victory has passed a day.
        void ShowReport(string name, bool isVictory)
        {
            CommonService.BasicData.f_Date = isVictory ? 37 : 22;
            driver.OpenOverlay(UIConst.UIName.EndBattleReportUI, isVictory).Wait(ScreenShortcuts.SettlingTime);
            picture(name);
            VelmarchGame.Get<UIManager>().RemoveUIByNameImmediately(UIConst.UIName.EndBattleReportUI);
            driver.Wait(0.5f);
        }
    }

    private static void RecordDeeds()
    {
        foreach (var key in (string[])["Garrick", "Sallow", "BellKnight", .. Enumerable.Repeat("Reiver", 31)])
            StatisticsService.EndRecordOnKilledMonster(BG_Role.GetEntity(key)!);
        StatisticsService.EndEnterCave();
        StatisticsService.EndSetLevel(4);
        StatisticsService.EndQuickFight(2);
    }
}
