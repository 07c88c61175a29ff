namespace Quenbrook.Velmarch.Game.World.UI;

// Turns the picked offer into play: a battle, an event, or the campaign's end.
public sealed partial class MapUIViewModel
{
    private void StartPickedOffer()
    {
        if (Model.MapInfo is null)
            Log.Error("没有地图点？");

        // A glide that is still running would open the panel again when it arrives.
        View.Drag.OnCompleted = null;
        DisableAllTaskButtons();
        View.VisitorInfo.Hide();
        View.Camp.Node.Active = false;
        HIdePreQuest();

        if (Model.PickedQuest is { } picked)
        {
            // A place that was picked by its event shows its quest, and that quest is what sets out.
            (Model.SelectedQuest, Model.enemyGroup) = (picked.Quest, picked.Enemies);
            if (picked.Quest.f_IsEnd)
                StartEnding(picked.Quest);
            else
                StartQuest(picked.Quest);
        }
        else if (Model.PickedEvent is { } offer)
        {
            StartEvent(offer.Events);
        }
    }

    private void StartEnding(BG_Quest quest)
    {
        CommonService.Stage.f_CurQuest = quest;
        PlayChoiceStories(then: () =>
        {
            AudioManager.Instance.PlayMusic(AudioConst.MusicConst.CampMusic);
            UI.ShowUIWithUIStack(UIConst.UIName.SingleGameEndUI, UIStackType.PermanentTop, datas: [true]);
        });
    }

    private void StartQuest(BG_Quest quest)
    {
        var stage = CommonService.Stage;
        stage.f_ChooseMap = Model.MapInfo;
        stage.f_CurStage = Model.enemyGroup?.Id ?? RowId.Empty;
        stage.f_CurQuest = quest;
        stage.f_BattleSceneName = quest.f_BattlefieldScene;
        stage.f_CurEvent = null;
        PlayChoiceStories(then: () => LeaveForBattle(stage));
        if (teaching.IsHasTeaching)
            teaching.Next();
    }

    private void PlayChoiceStories(Action then)
    {
        Events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InQuestChoose });
        stories.AddStoryEndCallBack(then);
    }

    private void LeaveForBattle(BG_Stage stage)
    {
        stage.f_BattleComplete = false;
        WorldExit.ToBattle(Events, Scenes, UI);
        achievements.UnlockedAchievement();
    }

    private void StartEvent(BG_Events offered)
    {
        // Not before: a settlement completes the current event, whichever battle it follows.
        CommonService.Stage.f_CurEvent = offered;
        var screen = View;
        stories.AddEventEndCallBack(() =>
        {
            // A story that ends in a battle has taken the map away by now.
            if (!screen.IsDisposed)
                RestoreControls();
            RecordAccomplished(offered);
        });
        Model.allEventUnit.Find(unit => unit.Events == offered)?.ShowOffer(false);
        Events.Publish(new SideStory { Event = offered });
    }

    private void RestoreControls()
    {
        View.Camp.Node.Active = true;
        ShowPreQuest().Forget();
    }

    private void RecordAccomplished(BG_Events offered)
    {
        var kind = offered.f_IsSide ? "支线任务" : "随机事件";
        Log.Info(
            offered.f_EventName is { } name
                ? $"{name.LocalizedValue}{kind}已经完成, f_name 为{offered.f_name}"
                : $"{kind}未配置名字"
        );
        if (offered.f_IsSide)
            StatisticsService.RecordAccomplishQuest(0, Camp.NULL);
        else
            StatisticsService.RecordAccomplishEvent();
        achievements.UnlockedAchievement();
    }
}
