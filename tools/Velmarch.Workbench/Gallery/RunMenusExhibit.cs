/*
 * Takes the menus and reports that surround a run, using three games in succession. The first
 * starts on the map and shows the menu, the settings, the save slots and the campaign's report.
 * The game is then restarted twice with a free-mode run: once for the load slots and a report
 * without friends, and once for a report with them. Take makes each picture, with the pointer out
 * of the way.
 */
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The in-game menu, the save slots, and the reports on a campaign and on a free-mode game.</summary>
public sealed class RunMenusExhibit : IExhibit
{
    private const string MenuButton = "StatusUI/SettingBtn";

    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnMap().Click(MenuButton);
        Take("menu");
        driver.Click("BtnSet").Click("Window/Choice");
        Take("settings-in-run");
        driver.Click("List/1").Click("ContinueBtn").Click(MenuButton);
        driver.Click("BtnSave").Click("save2/BGImg").Click("save5/BGImg");
        Take("save-slots");

        driver.Click("SaveUI/BtnReturn");
        // Recorded before the report opens, so that it has deeds to tell of.
        RecordDeeds();
        driver.OpenOverlay(UIConst.UIName.SingleGameEndUI, true).Wait(25);
        Take("run-end");
        var report = driver.Get(UIConst.UIName.SingleGameEndUI);
        ShowPanel(report.Get("LevelUp"), "run-end-level-up");
        ShowPanel(report.Get("THankLetterUI"), "run-end-letter");

        SetUpFreeRun(driver.Game.Restart()).Click("LoadGameBtn");
        Take("load-slots");
        driver
            .Click("SaveUI/BtnReturn")
            .UntilTitle()
            .OpenOverlay(UIConst.UIName.EndFreedomUI, EndFreedomUIModel.Review);
        Take("free-end");
        SetUpFreeRun(driver.Game.Restart());
        Befriend(("Bram", 4), ("Hild", 9), ("Pip", 2));
        driver.OpenOverlay(UIConst.UIName.EndFreedomUI, EndFreedomUIModel.Review);
        Take("free-end-friends");

        // Switches a panel of the report on by hand instead of playing up to it, and off again, so
        // that it does not cover the next picture.
        void ShowPanel(Node panel, string name)
        {
            panel.Active = true;
            Take(name);
            panel.Active = false;
        }

        void Take(string name)
        {
            // Moves the pointer to the corner first, so that nothing under the last click is still
            // shown as hovered.
            driver.MoveTo(Vector2.Zero).Wait(0.7f);
            picture(name);
        }
    }

    /// <summary>
    /// Makes a free-mode run without entering its map. EnsureRun comes before the name, which is
    /// written into the run's data.
    /// </summary>
    private static Driver SetUpFreeRun(Driver driver)
    {
        driver.EnterTitle(GameModel.Freedom);
        VelmarchGame.Get<RunEntry>().EnsureRun();
        CommonService.BasicData.f_PlayerName = "Wren";
        return driver;
    }

    /// <summary>Makes mates of them, each with this much favour.</summary>
    private static void Befriend(params (string Role, int Favour)[] friends)
    {
        // Each friend takes two records: a mate who waits in the camp and belongs to the player,
        // and a separate entry that holds the favour.
        foreach (var (role, favour) in friends)
        {
            var mate = VelmarchGame
                .Get<ItemService>()
                .NewMate(BG_Role.Resolve(role)!, MatesStatus.InCamp, MatesType.Normal, 0);
            mate.f_Player = CommonService.Player;
            var friendship = BG_MateFavorability.NewEntity(CommonService.Player);
            (friendship.f_Role, friendship.f_Value) = (BG_Role.Resolve(role), favour);
        }
    }

    private static void RecordDeeds()
    {
        // Twelve quests spread unevenly over the levels 0 to 5, in counts of 1, 2, 3, 2, 1 and 3,
        // so that the levels can be told apart in the report.
        foreach (var level in (int[])[0, 1, 1, 2, 2, 2, 3, 3, 4, 5, 5, 5])
            StatisticsService.RecordAccomplishQuest(level, default);
        StatisticsService.RecordAccomplishEvent();
    }
}
