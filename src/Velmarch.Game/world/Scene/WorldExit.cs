namespace Quenbrook.Velmarch.Game.World;

/// <summary>The ways out of a map that the map screens share.</summary>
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

    /// <summary>Leaves the map for the battle that the stage row now names, and starts it once it has loaded.</summary>
    public static void ToBattle(EventBus events, SceneManager scenes, UIManager ui)
    {
        scenes.RemoveScene(CommonService.GetWorldSceneName());
        ui.ProcessSceneStack(
            SceneConst.SceneName.BattleScene,
            loadingFinished: () => events.Publish(new StageActionEvent(StageActions.Init)),
            needLoading: true
        );
    }
}
