namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>
/// Tells stories: those due at a trigger point, a map event's, or one by name. A run is the stories told one after
/// another, from the request to the moment when the scene is handed back.
/// </summary>
public sealed partial class StorySystem(
    StoryService storyService,
    TalkService talkService,
    StoryShowService storyShowService,
    StoryScreen screen,
    StoryBackdrops backdrops,
    ConversationPictures pictures,
    LinePresenter presenter,
    StoryScripts scripts,
    StoryRequests requests,
    StoryMovie movie,
    AwardSystem awards,
    UIManager uIManager,
    SceneManager sceneManager,
    SaveLoadService saveLoadService,
    StoreDataService storeDataService,
    RPGRandomEventService rgpEventService,
    EventBus eventSystem,
    Lifetime scene
) : IManualSystem, IEventSystem<StartStory>, IEventSystem<SideStory>, IEventSystem<StoryShowPreview>, IShowHost
{
    private const float NoStorySeconds = 0.6f;

    private readonly Lifetime _started = scene.CreateChild();

    /// <summary>The map events whose stories belong to this run; they are completed with it.</summary>
    private readonly List<BG_Events> curEvents = [];

    private Queue<BG_Story> Storys = [];

    /// <summary>Owns the waits of the current run, so that abandoning it ends them all.</summary>
    private Lifetime _run = scene.CreateChild();

    /// <summary>What was playing when the run was asked for.</summary>
    private string lastMusic = "";

    /// <summary>The endless map has hidden its top bar, and wants to hear when the story screen goes.</summary>
    private bool isEndless;

    /// <summary>False once a screen has asked that the mask come down as soon as the story ends.</summary>
    private bool setmask = true;

    /// <summary>True for the whole of a run, its preparation included.</summary>
    public bool hasStoryPlaying { get; private set; }

    /// <summary>
    /// A story is recorded told only at its end, after its awards are taken and the band arranged, so a slot saved while
    /// it is told would tell it, and give its awards, again. The saves wait from its start until it is recorded, and
    /// while a map event of the run waits to be marked done with the run: saved between its story and the next, the
    /// event would stand with its award given, to be played and paid again. The end of the run, and each story's end
    /// before the next, saves slot 1, except in a battle, whose return to the map saves instead.
    /// </summary>
    public bool SavingWouldRetell => untold is not null || curEvents.Count > 0;

    /// <summary>The story being told, until it is recorded told or its run abandoned.</summary>
    private BG_Story? untold;

    /// <summary>True once the story that is not yet recorded told has handed an award out.</summary>
    private bool untoldHasPaid;

    public BG_Story? curStroy { get; private set; }

    public void StartSystem()
    {
        screen.SkipButton.Clicked.AddListener(SkipConversation);
        screen.Menu.ResponseBtnSetting = (button, response, i) =>
            screen.Menu.CanChoose = ResponseButtons.BtnController(button, response, i);
        On<HideTop>(hide => isEndless = hide.isEndless);
        On<GetedTalkAward>(_ => CheckStoryAward());
        On<StoryContinue>(_ => LeaveStore());
        On<RefreshRoleName>(_ => LinePresenter.InitActorName());
        On<TeamEditorOver>(_ => requests.NeedTeamEditor = false);
        On<OutGame>(_ => Abandon());
        On<ReloadDialogueDatabase>(_ => DialogueDatabases.ReloadDatabase());
        On<CloseMask>(_ => setmask = false);
        scripts.RegisterFunction(DialogueManager.Scripts);
        saveLoadService.StoryHoldsSaves = () => SavingWouldRetell;
        DialogueDatabases.ReloadDatabase();
        storyShowService.InitService(this);

        void On<TEvent>(Action<TEvent> handler)
            where TEvent : class => eventSystem.Subscribe(handler).EndWith(_started);
    }

    public void StopSystem()
    {
        saveLoadService.StoryHoldsSaves = static () => false;
        _started.End();
    }

    public void Process(StartStory eventData)
    {
        if (hasStoryPlaying)
            return;
        Storys = CommonService.GetGameMode() switch
        {
            GameModel.Normal => storyService.GetStory(eventData.triggerPoint),
            GameModel.Freedom => storyService.GetRPGStory(eventData.triggerPoint),
            _ => [],
        };
        lastMusic = AudioManager.Instance.GetCurrentMusic();
        BeginRun();
    }

    public void Process(SideStory eventData)
    {
        if (eventData.Event is { f_Story: not null } mapEvent)
            curEvents.Add(mapEvent);
        Tell(eventData.Event?.f_Story);
    }

    public void Process(StoryShowPreview eventData) => Tell(eventData.story);

    /// <summary>A story asked for during a run joins the end of that run.</summary>
    private void Tell(BG_Story? story)
    {
        if (story is not null)
            Storys.Enqueue(story);
        if (!hasStoryPlaying)
            BeginRun();
    }

    /// <summary>A run that finds nothing to tell may still be waiting; its callbacks pass to the new one.</summary>
    private void BeginRun()
    {
        RenewRunLifetime();
        screen.Mask.Active = true;
        hasStoryPlaying = Storys.Count > 0;
        RunStep(hasStoryPlaying ? StartConversation(Storys.Dequeue()) : PassWithoutStory());
    }

    /// <summary>
    /// Takes the run on by a step. A story whose step fails is logged and passed over, as one without its conversation
    /// is, and the run goes on to its end: left standing, it would hold every save back until the player left the run.
    /// </summary>
    private void RunStep(Task step) => PassOverOnFault(step, _run).Forget();

    private async Task PassOverOnFault(Task step, Lifetime run)
    {
        try
        {
            await step;
        }
        catch (Exception fault) when (run == _run && untold is not null)
        {
            Log.Exception(fault);
            StopUnheard();
            StrikeScene();
            requests.Clear();
            endingIn = null;
            statusHidePending = false;
            PublishStatus(StatusEvent.ShowStatus);
            // Told again, a story that has handed its award out would pay it again.
            if (untoldHasPaid)
                storyService.Over(untold);
            RunStep(TellNextOrFinish());
        }
    }

    private void RenewRunLifetime()
    {
        _run.End();
        _run = scene.CreateChild();
    }

    /// <summary>Begins a run with no story left to tell; it closes no lesson, as those the run is past go by themselves.</summary>
    private async Task PassWithoutStory()
    {
        AudioManager.Instance.IsMusic = true;
        await _run.Delay(NoStorySeconds);
        screen.Mask.Active = false;
        storyService.InvokeStoryEnd();
        storyService.InvokeTeaching();
        eventSystem.Publish(new StageActionEvent(StageActions.StoryFinish));
        eventSystem.Publish<MapUIEvents>();
    }

    /// <summary>Shows or hides the dialogue box, and the still backdrop with it.</summary>
    private void StoryShowControl(bool b)
    {
        if (isEndless && !b)
        {
            eventSystem.Publish<StoryEnd>();
            isEndless = false;
        }

        screen.StoryUI.Active = b;
        screen.ConversationBG.Node.Active = b;
        if (b)
            screen.SetSkipBtn();
        else
            screen.SkipBtn.Active = false;
    }

    private void PublishStatus(StatusEvent status) =>
        eventSystem.Publish(new StatusEventClass { statusEvent = status });
}
