namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// The story map, on which a day of the campaign is played. It shows no offers until the story runner has had its
/// turn: every run of stories, even an empty one, ends by having the map rebuilt.
/// </summary>
public sealed partial class MapUIViewModel(
    GameDataService gameData,
    SaveLoadService saves,
    TeachingService teaching,
    StoryService stories,
    RandomEventService randomEvents,
    AchievementService achievements,
    StoryScreen storyScreen
) : ViewModelBase<MapUIModel, MapUIView>(UIConst.UIName.TaskUI)
{
    private static int Today => CommonService.BasicData.f_Date;

    protected override void SetupModel()
    {
        View.PreQuest.Active = CommonService.IsNormal();
        WhileAlive.OnClick(View.QuestPanel.HideQuestBtn, DisableAllTaskButtons);
        WhileAlive.OnClick(View.VisitorInfo.VisitorBtn, View.VisitorInfo.Hide);
        WhileAlive.On<StoryControlMapEvent>(control => View.Drag.InStroy = control.isStory);
        storyScreen.BoxSignal.Shown += ShowPlaceNames;
        WhileAlive.Lifetime.OnEnd(() => storyScreen.BoxSignal.Shown -= ShowPlaceNames);

        // A story told over the camp waits for its look at the map, which must not leave it waiting for ever.
        WhileAlive.On<StoryCameraMoveEvent>(LookAt);
        var laying = Model.BeginLaying();
        var building = UpdateAllBuilding(laying);
        building.Forget();
        ReservePictures();
        ShowsAfter(building, laying);
    }

    /// <summary>The places' names would stand behind a story's box and its teller, so they wait for it to go.</summary>
    private void ShowPlaceNames(bool isStoryShown)
    {
        foreach (var unit in Model.MapUnits.Values)
            unit.ShowName(!isStoryShown);
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<MapUIEvents>(Rebuild);
        WhileShown.On<BuildingDisplay>(display => View.Stage.Active = display.IsShow);
        WhileShown.On<RefreshCityName>(RefreshCityName);
        WhileShown.OnClick(View.Camp, ShowCampTeamUI);
        WhileShown.OnClick(View.QuestPanel.GotoBattleBtn, StartPickedOffer);

        // Back from a trial, which was begun in the camp.
        if (CommonService.GetTrialEvent() is not null)
        {
            CommonService.SetTrialEvent(null);
            ShowCampTeamUI();
        }
    }

    protected override void OnEnable()
    {
        // The map shows again once the camp over it is left.
        teaching.LeaveCamp();
        WorldMusic.Play();
        RefreshCityName();
        CheckEventCondition().Forget();
        Tell(StatusEvent.Update);
        Tell(StatusEvent.HideBackBtn);

        // Asked before the stories start, so that the map that a story begins on is saved.
        saves.AutoSaveAtFrameEnd();

        // On the first showing it is the loading cover that asks for the stories.
        if (!Model.IsFirstInMap)
            Events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InMap });
        Model.IsFirstInMap = false;

        achievements.UnlockedAchievement();
    }

    private async Task Rebuild()
    {
        var laying = Model.BeginLaying();
        var building = UpdateAllBuilding(laying);
        ShowsAfter(building, laying);
        await building;

        View.Camp.Node.Active = true;
        var offers = UpdateQuestAndEvent(laying);
        ReloadPreQuest(laying, offers).Forget();
        ShowPreQuest().Forget();
        var camp = PlaceCamp(laying);
        ShowBubbles(offers, camp);
        CommonService.Stage.f_MapRefreshCompleted = true;
        ShowCampTeam();
    }

    private async Task LookAt(StoryCameraMoveEvent move)
    {
        View.Drag.InStroy = true;
        await this.Until(() => Model.mapInitCompleted);
        GlideTo(move.map ?? throw new ArgumentException("A story asks the map to look at no place."), isBubble: false);
        View.Drag.OnCompleted = move.onCompleted;
    }

    private void GlideTo(BG_Map place, bool isBubble) =>
        View.Drag.MoveTo(Model.MapUnits[place].thisMapUnit.WorldPosition, isBubble, isInit: false);

    private void RefreshCityName()
    {
        foreach (var unit in Model.MapUnits.Values)
            unit.RefreshName();
        UpdateTiny();
        DisableAllTaskButtons();
        foreach (var (quest, button) in Model.QuestBtn)
            button.SetTaskName(Shortened(quest.f_DefaultName));
        foreach (var (offered, button) in Model.EventBtn.Where(entry => !entry.Key.f_IsSide))
            button.SetTaskName(Shortened(offered.f_EventName));
    }

    private void Tell(StatusEvent command) => Events.Publish(new StatusEventClass { statusEvent = command });
}
