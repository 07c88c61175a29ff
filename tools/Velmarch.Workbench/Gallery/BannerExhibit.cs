/*
 * Plays one tutorial battle from its lessons to its victory, naming a picture at chosen moments.
 * The lessons are clicked away before the turn is ended, the enemies' round is caught as it
 * unfolds, and a bot then plays on to the victory banner.
 */
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>A first battle: its lessons, the enemies' round, and the banner of its victory.</summary>
public sealed class BannerExhibit : IExhibit
{
    private const int IntentionLesson = 3;
    private const int EnergyLesson = 6;

    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartBattle(new BattleSetup("Footpads") { WithTutorial = true, Battlefield = "Greywood" });
        VelmarchGame.Get<TeachingService>().StartTeaching().Forget();
        // The wait comes before each test, giving the next lesson 0.4 seconds to appear; the first
        // test that sees no button ends the loop.
        for (var lesson = 1; driver.Wait(0.4f).Sees("Note/Next"); lesson++)
        {
            if (lesson is IntentionLesson or EnergyLesson)
                picture($"battle-lesson-{lesson}");
            driver.Click("Note/Next");
        }

        driver.EndTurn().Until("BattleReport/Round").Wait(0.5f);
        picture("battle-enemy-banner");
        driver.Until("FlyingText").Frames(10);
        picture("battle-enemy-blow");

        driver.UntilPlayersTurn();
        // One hit point each leaves the bot little to do before the banner.
        foreach (var enemy in VelmarchGame.Get<StageService>().GetEnemies())
            enemy.Hp = 1;
        new BotRun(driver, new BotPlan(GameModel.Normal)).PlayUntil(() => driver.Sees("BattleReport/Victory"));
        driver.Wait(0.4f);
        picture("battle-victory");
    }
}
