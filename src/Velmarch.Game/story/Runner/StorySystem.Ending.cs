namespace Quenbrook.Velmarch.Game.Project.Systems;

// From a story's last line to the next story, or to the end of the run.
public sealed partial class StorySystem
{
    private const float BetweenStoriesSeconds = 1.2f;

    /// <summary>On this day the tutorial explains the first award, once that has come up.</summary>
    private const int AwardLessonDay = 2;
    private const float AwardLessonDelay = 2;

    /// <summary>The run whose ended conversation waits for the status bar to stand again; a run abandoned drops it.</summary>
    private Lifetime? endingIn;

    public void OnConversationEnd()
    {
        if (endingIn == _run)
            return;
        statusHidePending = false;
        PublishStatus(StatusEvent.ShowStatus);
        if (StatusHeldBack())
            RunStep(EndOnceStatusShows());
        else
            EndConversation();
    }

    /// <summary>
    /// The talk stands until the status bar, held back while its pictures paint again, stands too; meanwhile the talk
    /// takes no more clicks, since it has ended.
    /// </summary>
    private async Task EndOnceStatusShows()
    {
        endingIn = _run;
        screen.SkipBtn.Active = false;
        screen.ContinueBtn.Interactable = false;
        await endingIn.While(StatusHeldBack);
        endingIn = null;
        EndConversation();
    }

    private void EndConversation()
    {
        StrikeScene();
        eventSystem.Publish(new BuildingDisplay { IsShow = true });
        if (curStroy is { } story)
            RunStep(CheckStoryPool(story));
    }

    /// <summary>True while a window holds back the map's or the battle's status bar, shown again.</summary>
    private bool StatusHeldBack() => IsHeldBack(UIConst.UIName.StatusUI) || IsHeldBack(UIConst.UIName.BattleStatusUI);

    /// <summary>
    /// A talk that looks at its stage keeps the screens' canvas off, where no look meets the status bar, and a set that no
    /// look meets is taken as ready unpainted: waited for, the bar would come back with its pictures left out. Such a
    /// talk ends at once, and the bar, held back as its canvas comes back, shows once painted.
    /// </summary>
    private bool IsHeldBack(string name) =>
        uIManager.GetUI(name)?.Find<ViewComponent>()?.View is { } view
        && view.FindInParents<Canvas>() is { Enabled: true }
        && PictureSet.HoldsBack(view);

    private void StrikeScene()
    {
        requests.Alert = null;
        presenter.Clear();
        storyShowService.ClearStage();
        backdrops.ClearImage();
        backdrops.DestoryDynamicBG();
        AudioManager.Instance.StopAllBGN();
        screen.Stage.Active = screen.SkipBtn.Active = screen.ConversationBG.Node.Active = false;
        screen.ContinueBtn.Interactable = false;
        screen.LookAtStage(false);

        // The camp has a camera of its own, and the map would show behind it.
        Camera.Main?.Enabled = uIManager.GetTopUIName() != UIConst.UIName.CampTeamUI;
    }

    private async Task CheckStoryPool(BG_Story story)
    {
        await movie.PlayMovie(story, StoryMovieTimePoint.End, _run);
        CheckStoryAward();
        if (CommonService.BasicData.f_Date == AwardLessonDay && !awards.IsIdle)
        {
            await _run.Delay(AwardLessonDelay);
            storyService.InvokeTeaching();
        }

        await _run.Until(() => awards.IsIdle);
        (screen.Mask.Active, setmask) = (setmask && !requests.NeedTeamEditor, true);
        if (requests.NeedTeamEditor)
        {
            screen.ContinueBtn.Node.Active = false;
            eventSystem.Publish(new OpenTeamEditor { isStory = true });
        }

        await _run.While(() => requests.NeedTeamEditor);
        storyService.Over(story);
        await TellNextOrFinish();
    }

    private void CheckStoryAward()
    {
        if (requests is { Award: null, Pool: null })
            return;
        screen.Mask.Active = false;
        StoryShowControl(false);
        var granted = requests.Award is { } award ? StoryAwards.Unpack(award).ToList() : [];
        if (requests.Pool is { } pool)
            granted.Add(new() { type = AwardType.OptionalChoose, data = storyService.GetOptionalResult(pool) });
        (requests.Award, requests.Pool) = (null, null);
        requests.NeedTeamEditor |= granted.SelectMany(StoryAwards.Singly).Any(each => each.type == AwardType.Mate);
        // Set before the handlers run: a story whose award fails half given is not told, and paid, again.
        untoldHasPaid |= granted.Count > 0;
        granted.ForEach(eventSystem.Publish);
    }

    private async Task TellNextOrFinish()
    {
        // Recorded told, or never begun: what the run has given so far may be saved, unless a map event waits for
        // the run's end to be marked done.
        untold = null;
        if (!Storys.TryDequeue(out var next))
        {
            FinishRun();
            return;
        }

        // In a battle the return to the map saves: saved between the stories of a battle won, the run would stand with
        // the battle won and its spoils not given.
        if (!sceneManager.HasScene(SceneConst.SceneName.BattleScene))
            saveLoadService.AutoSaveAtFrameEnd();
        await _run.Delay(BetweenStoriesSeconds);
        await StartConversation(next);
    }

    private void FinishRun()
    {
        var mapEvents = TakeEvents();
        LinePresenter.TakeMusic(lastMusic);
        curStroy = null;
        storyService.InvokeStoryEnd();
        storyService.InvokeEventEnd();
        storyService.InvokeTeaching();
        hasStoryPlaying = false;
        CloseScreen();
        eventSystem.Publish(new StageActionEvent(StageActions.StoryFinish));
        if (!sceneManager.HasScene(SceneConst.SceneName.BattleScene) && CommonService.GetPlayer() is not null)
        {
            CompleteEvents(mapEvents);
            saveLoadService.AutoSaveAtFrameEnd();
        }

        eventSystem.Publish<MapUIEvents>();

        // One of the callbacks has asked for another story.
        if (!hasStoryPlaying && Storys.Count > 0)
            BeginRun();
    }

    /// <summary>The player has left for the title: nothing is recorded, saved or called back.</summary>
    private void Abandon()
    {
        RenewRunLifetime();
        movie.Stop();
        storyShowService.Abort();
        StopUnheard();
        if (hasStoryPlaying)
            StrikeScene();
        CloseScreen();
        storyService.ClearCallback();
        requests.Clear();
        Storys.Clear();
        curEvents.Clear();
        curStroy = untold = null;
        hasStoryPlaying = StoryStore = inAlert = false;
    }

    private void CloseScreen()
    {
        StoryShowControl(false);
        screen.ContinueBtn.Node.Active = screen.Mask.Active = screen.TitleCard.Active = false;
    }

    private List<BG_Events> TakeEvents()
    {
        List<BG_Events> taken = [.. curEvents];
        curEvents.Clear();
        return taken;
    }

    private void CompleteEvents(List<BG_Events> mapEvents)
    {
        var stage = CommonService.Stage;
        foreach (var mapEvent in mapEvents)
        {
            if (CommonService.IsFreedom())
                rgpEventService.CompleteFreedomEvent(CommonService.Player, mapEvent);
            else
                stage.f_RandomEventCompleted = [.. stage.f_RandomEventCompleted ?? [], mapEvent];
        }
    }
}
