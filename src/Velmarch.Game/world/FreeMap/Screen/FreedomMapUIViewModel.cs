using static Quenbrook.Velmarch.Game.Project.UIConst.UIName;

namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The screen over the free mode's map: keeps the run's events up to date, and leads into them.</summary>
public sealed partial class FreedomMapUIViewModel(
    RPGGameDataService gameData,
    SaveLoadService saves,
    TeachingService teaching,
    StoryService stories,
    AchievementService achievements
) : ViewModelBase<FreedomMapUIModel, FreedomMapUIView>(FreedomTaskUI)
{
    private const int FirstDate = 1;

    protected override void SetupModel()
    {
        View.Drag.Node.Active = false;
        View.Map?.Cover = View.OfferPanel;
        View.Map?.Patches.Add(View.PlaceBand);
        HidePanels();
        ReservePictures();
        WhileAlive.OnClick(View.QuestPanel.HideQuestBtn, View.QuestPanel.HideAtOnce);
        if (View.CampUnitInfo is { } alert)
            WhileAlive.OnClick(alert, HidCampTeam);
        WhileAlive.On<StoryControlMapEvent>(control => View.Drag.InStroy = control.isStory);

        // The event list has the way to a town found while it still covers this screen.
        WhileAlive.On<BroadcastCityDistance>(way => Model.needDays = way.cityDistance);
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.OnClick(View.CampBtn, EnterTerritory);
        WhileShown.OnClick(View.NationalTreasuryBtn, () => Open(NationalTreasuryUI));
        WhileShown.OnClick(View.TaskGroupBtn, () => Open(FreedomEventUI));
        WhileShown.OnClick(View.QuestPanel.GotoBattleBtn, WalkOrStart);
        WhileShown.OnClick(View.QuestPanel.CloseBattleBtn, AskToAbandon);

        WhileShown.On<MapUIEvents>(RefreshAfterStory);
        WhileShown.On<FreedomRefEvent>(UpdateQuestAndEvent);
        WhileShown.On<StoryCameraMoveEvent>(PassOverCameraMove);
        WhileShown.On<BuildingDisplay>(display => View.Stage.Active = display.IsShow);
        WhileShown.On<FreedomPlayerOnClickCity>(SelectTown);
        WhileShown.On<PlayerStartMoving>(LeaveTown);
        WhileShown.On<OnClickCityEndMoving>(ReachTown);
        WhileShown.On<LanguageChangeEvent>(Retranslate);

        if (CommonService.GetTrialEvent() is not null)
        {
            CommonService.SetTrialEvent(null);
            Open(TerritoryUI);
        }
    }

    protected override void OnEnable()
    {
        WorldMusic.Play();
        UpdateQuestAndEvent();
        View.ConfirmMessage.Node.Active = false;

        // Task buttons lose their listeners when they are hidden, so a list from an earlier showing would be dead.
        View.PreQuest.Active = false;
        Events.Publish<ReloadDialogueDatabase>();
        Events.Command(StatusEvent.Update, StatusEvent.HideBackBtn);

        // On the first showing it is the loading cover that asks for the stories.
        if (!Model.IsFirstInMap)
            Events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InMap });
        Model.IsFirstInMap = false;

        achievements.UnlockedAchievement();
        saves.AutoSaveAtFrameEnd();
    }

    private void UpdateQuestAndEvent()
    {
        saves.AutoSaveAtFrameEnd();
        Model.StageInfos = gameData.GetRPGEventInfo();
        Events.Publish<FreedomRefEventInfo>();
    }

    private void RefreshAfterStory()
    {
        // No event is being played any more, so the next battle must not be taken for one's.
        CommonService.Stage.f_CurEvent = null;
        View.ShowScreenButtons(true);
        UpdateQuestAndEvent();
        CommonService.Stage.f_MapRefreshCompleted = true;
        HidCampTeam();
    }

    /// <summary>This camera stays with the token, so the story goes on at once.</summary>
    private void PassOverCameraMove(StoryCameraMoveEvent move)
    {
        View.Drag.InStroy = true;
        move.onCompleted?.Invoke();
    }

    private void EnterTerritory()
    {
        Open(TerritoryUI);
        if (CommonService.BasicData.f_Date == FirstDate)
            teaching.Next();
    }

    private void Open(string screen) => UI.ShowUIWithUIStack(screen, UIStackType.StackUI);

    private void HidCampTeam() => View.CampUnitInfo?.Node.Active = false;

    private void HidePanels()
    {
        View.QuestPanel.HideAtOnce();
        View.PreQuest.Active = false;
    }
}
