/*
 * Gets up the endless trail without fighting: Climb marks nodes as completed in the run's data,
 * and SelectNext then clicks the node that is open next. The first picture comes after two
 * columns, the second after six more.
 */
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>An endless chapter part of the way up, and again before its boss.</summary>
public sealed class EndlessExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnMap(GameModel.Endless, () => Climb(columns: 2));
        SelectNext(driver);
        picture("endless");
        Climb(columns: 6);
        // The map was entered before the second climb, so its scene is removed and entered again
        // to be built from the changed data.
        VelmarchGame.Get<Game.Framework.SceneManager>().RemoveScene(CommonService.GetWorldSceneName());
        SelectNext(driver.Frames(1).EnterWorld());
        picture("endless-boss");
    }

    private static BG_EndlessBattle Next()
    {
        var trail = new EndlessTrail(CommonService.Player.f_EndlessBattle!);
        return trail.Nodes.First(trail.CanSelect);
    }

    private static void Climb(int columns)
    {
        // Next is asked anew on each pass, because completing a node changes which can be
        // selected; it throws if none can.
        for (var i = 0; i < columns; i++, CommonService.BasicData.f_Date++)
            Next().f_IsCompleted = 1;
    }

    private static void SelectNext(Driver driver) =>
        driver.Wait(6).Click($"Stage/{Next().f_Position.X}-{Next().f_Position.Y}").Wait(ScreenShortcuts.SettlingTime);
}
