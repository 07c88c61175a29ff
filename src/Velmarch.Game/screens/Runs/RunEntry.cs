namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The way from the title screens into the current mode's run.</summary>
public sealed class RunEntry(
    SaveLoadService saves,
    SceneManager scenes,
    UIManager ui,
    EventBus events,
    BehaviorService behaviors,
    HolyRelicDataService relics,
    TeachingService teaching
) : IService
{
    /// <summary>Forgets what the last run left in the services.</summary>
    public void ClearData()
    {
        relics.ClearThisService();
        teaching.ClearData();
        behaviors.ClearData();
    }

    /// <summary>Starts a run for the account's first hero, unless the mode has one. False, with the player told, without a hero.</summary>
    public bool EnsureRun()
    {
        if (CommonService.GetPlayer() is not null)
            return true;

        if (CommonService.systemData.f_MainRolePool is not [var hero, ..])
        {
            events.Toast("Language_142");
            return false;
        }

        saves.SetUpRun(CommonService.GetGameMode(), hero);
        return true;
    }

    /// <summary>Readies the run that is in memory, and enters its world.</summary>
    public void ClickContinue()
    {
        saves.LoadStageData();
        saves.CheckMainRoleLevel();
        saves.ChangeSkill();
        CommonService.Stage.f_MapRefreshCompleted = false;
        EnterWorld();
        teaching.ClearData();
        behaviors.BeginRun();
    }

    public void EnterWorld()
    {
        scenes.RemoveScene(SceneConst.SceneName.MainScene);
        ui.ProcessSceneStack(
            CommonService.GetWorldSceneName(),
            onPreLoad: () => events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InMap }),
            loadingFinished: () => events.Publish(new HolyRelicTimeEvent(null, TimePoints.GameStart)),
            needLoading: true
        );
    }
}
