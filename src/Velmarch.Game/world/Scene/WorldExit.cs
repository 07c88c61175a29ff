namespace Quenbrook.Velmarch.Game.World;

/// <summary>The way from a map straight back to the title that the map screens share.</summary>
public static class WorldExit
{
    /// <summary>Leaves for the title, and deletes the endless mode's run.</summary>
    public static void QuitGame(EventBus events, SceneManager scenes, UIManager ui)
    {
        events.Publish(new OutGame());
        CommonService.SaveSetting();
        scenes.RemoveScene(SceneConst.SceneName.BattleScene);
        scenes.RemoveScene(CommonService.GetWorldSceneName());
        scenes.RemoveScene(SceneConst.SceneName.MainScene);
        ui.ProcessSceneStack(SceneConst.SceneName.MainScene);
        CommonService.CleanEndlessPlayer();
        Clock.TimeScale = 1;
    }
}
