using static Quenbrook.Velmarch.Game.Project.SceneConst.SceneName;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The ways from a run back to the title.</summary>
public sealed class RunExit(
    SaveLoadService saves,
    GameDataService gameData,
    SceneManager scenes,
    UIManager ui,
    EventBus events,
    TeachingService teaching
) : IService
{
    /// <summary>Leaves the run as its last save has it.</summary>
    public void ToTitle()
    {
        if (CommonService.IsEndLess())
            StatisticsService.EndOutTime();
        LeaveWorld();
        events.Publish<CloseMask>();
        if (CommonService.IsEndLess())
            CommonService.Stage.f_IsEventBattle = false;
    }

    /// <summary>Deletes the endless run. The change of mode brings the story's save back, and writes it.</summary>
    public void GiveUpEndless()
    {
        StatisticsService.EndCleanStatistics();
        CommonService.CleanEndlessPlayer();
        saves.SaveDespiteStory(SaveFamily.AutoSlot);
        CommonService.ChooseGameModel(GameModel.Normal);
        LeaveWorld();
    }

    /// <summary>For a run that has ended, and whose outcome is saved.</summary>
    public void AfterEnding()
    {
        CommonService.ChooseGameModel(GameModel.Normal);
        gameData.ClearGameMode();
        scenes.RemoveScene(BattleScene);
        EnterTitle();
    }

    private void LeaveWorld()
    {
        gameData.ClearGameMode();
        events.Publish<OutGame>();
        CommonService.SaveSetting();
        foreach (var scene in (string[])[BattleScene, FreedomWorldScene, CommonService.GetWorldSceneName(), MainScene])
            scenes.RemoveScene(scene);
        EnterTitle();
    }

    /// <summary>The lesson up stays with the run, not over the title.</summary>
    private void EnterTitle()
    {
        teaching.LeaveRun();
        ui.ProcessSceneStack(MainScene, needLoading: true);
    }
}
