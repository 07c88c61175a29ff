namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The ways from a finished battle back to the map.</summary>
public sealed class MapReturnService(
    AftermathService aftermath,
    GameDataService gameData,
    SaveLoadService saves,
    BehaviorService trees,
    SceneManager scenes,
    UIManager ui,
    EventBus events
) : IService
{
    private const int LastEndlessChapter = 4;

    /// <summary>After a victory. The last victory of the endless mode leads to its report instead.</summary>
    public void ReturnMap()
    {
        aftermath.RecordVictory();
        if (CommonService.CheckEndChapterCompleted(LastEndlessChapter))
        {
            ui.ShowUIWithUIStack(UIConst.UIName.EndBattleReportUI, UIStackType.PermanentTop, datas: [true]);
            return;
        }

        if (CommonService.IsEndLess())
            CommonService.InitEndlessPlayer();
        saves.Save(SaveFamily.AutoSlot);
        trees.RemoveComboTree();

        var fought = CommonService.CurTrialEvent ?? CommonService.Stage.f_CurEvent;
        EnterWorld(StoryAfter(fought), new StageActionEvent(StageActions.Init));
        if (CommonService.CurTrialEvent is null)
            aftermath.CulTalent();
        UIManager.MainCamera.Enabled = true;
    }

    /// <summary>After a defeat that the player has chosen to recover from.</summary>
    public void Retreat()
    {
        // Left set, it would keep the next quest from taking a day.
        CommonService.Stage.f_IsEventBattle = false;
        if (CommonService.IsFreedom())
        {
            EnterWorld(StoryAfter(CommonService.CurTrialEvent), new StageActionEvent(StageActions.Init));
            return;
        }

        gameData.UpdateBattleFailedEvent(CommonService.Player);
        scenes.RemoveScene(SceneConst.SceneName.MainScene);
        EnterWorld(StoryTriggerPoint.BattleFailed, new HolyRelicTimeEvent(null, TimePoints.GameStart));

        // Saved as the frame ends, once leaving the battle has reset what its relics changed.
        saves.AutoSaveAtFrameEnd();
    }

    private static StoryTriggerPoint StoryAfter(BG_Events? fought) =>
        fought is { f_IsTrial: true, f_Story: { } story } ? story.f_TriggerPoint : StoryTriggerPoint.InMap;

    private void EnterWorld<TEvent>(StoryTriggerPoint story, TEvent whenLoaded)
        where TEvent : class
    {
        scenes.RemoveScene(SceneConst.SceneName.BattleScene);
        ui.ProcessSceneStack(
            CommonService.GetWorldSceneName(),
            loadingFinished: () => events.Publish(whenLoaded),
            onPreLoad: () => events.Publish(new StartStory { triggerPoint = story }),
            needLoading: true
        );
    }
}
