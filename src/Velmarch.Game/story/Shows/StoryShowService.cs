namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What a show needs of the story that it stages.</summary>
public interface IShowHost
{
    /// <summary>True while the story waits for a shop to close.</summary>
    bool StoryStore { get; }

    TalkInterface StartConversation(string conversationName);

    void PlayAlert(string localName, string map, Action? action);

    void OnConversationEnd();
}

public enum StoryShowState
{
    None,
    Playing,
    End,
}

/// <summary>
/// Stages a story: figures act, the scene changes, and the conversation is let through a stretch at a time. The story
/// ends when both the show and the conversation have, whichever comes last.
/// </summary>
public sealed partial class StoryShowService(
    StoryScreen screen,
    StoryBackdrops backdrops,
    ShowActors actors,
    EventBus eventSystem,
    Lifetime scene
) : IService
{
    public const int NoShow = -1;

    private const float BlackSeconds = 0.8f;
    private const float OpeningFadeSeconds = 1;

    private IShowHost? _host;
    private Lifetime _show = scene.CreateChild();

    /// <summary>The opening fade is over, and the conversation may be seen.</summary>
    private bool storyUnPause;

    public StoryShowState State { get; private set; }

    /// <summary>True while the show holds the conversation back and keeps its box out of sight.</summary>
    public bool dialoguePause { get; private set; }

    private IShowHost Host => _host ?? throw new InvalidOperationException("The story runner has not started.");

    /// <summary>A delay in the table's first row is what switches shows on at all.</summary>
    private static bool Allow => BG_StoryPerform.FindEntity() is { f_DelayTime: > 0 };

    public void InitService(IShowHost host) => _host = host;

    public bool Playing() => State == StoryShowState.Playing;

    /// <summary>The group of the show that stages a conversation, or <see cref="NoShow"/>.</summary>
    public int HasStoryShow(string conversation) =>
        (Allow ? BG_StoryPerform.FindEntity(row => row.f_Title == conversation)?.f_GroupID : null) ?? NoShow;

    public async Task StartStoryShow(int groupid)
    {
        Abort();
        _show = scene.CreateChild();
        (State, storyUnPause, talkHandler) = (StoryShowState.Playing, false, null);
        screen.SkipBtn.Active = false;
        DialoguePause();
        Fade(_show, to: Black, seconds: 0).Forget();

        var show = new StoryShowData(groupid, _show);
        var opening = show.Steps[0];
        actors.Load(StoryShowData.RowsReachableFrom(groupid));
        if (opening.Actions.FirstOrDefault(action => action.Data.f_Type == StoryActionType.ChangeDynamicBG) is { } set)
            backdrops.TakeDynamicBG(set.Title, needShowImmediately: true);
        await _show.Delay(BlackSeconds);

        RunStoryShow(show, then: OnShowEnd);
        if (!opening.HasAnyTypeNode(StoryActionType.BlackScreen, StoryActionType.BrightScreen))
            await Fade(_show, to: Clear, OpeningFadeSeconds);
        storyUnPause = true;
    }

    /// <summary>Cuts the show short and leaves the conversation, if any, to run on by itself.</summary>
    public void Abort()
    {
        CloseShow(StoryShowState.None);
        ClearStage();
    }

    public void ClearStage()
    {
        actors.ClearActor();
        screen.ShowMask.Node.Active = false;
    }

    private void RunStoryShow(StoryShowData show, Action then)
    {
        if (show.GetNexStep() is not { } step)
        {
            then();
            return;
        }

        foreach (var action in step.Actions)
        {
            action.EndCallback += () =>
            {
                if (step.IsFinsih())
                    RunStoryShow(show, then);
            };
            ActionInit(action);
        }

        foreach (var action in step.Actions)
            RunInItsTime(action).Forget();
    }

    private async Task RunInItsTime(ActionData action)
    {
        if (action.Data.f_DelayTime > 0)
            await action.Delay(action.Data.f_DelayTime);
        await ActionRun(action);
    }

    private void OnShowEnd()
    {
        CloseShow(StoryShowState.End);
        screen.ShowMask.Node.Active = false;
        if (DialogueManager.Controller is null || talkHandler is null)
            Host.OnConversationEnd();
    }

    private void CloseShow(StoryShowState state)
    {
        State = state;
        _show.End();
        OnSkipEnd();
        DialogueUnpause(resume: true);
    }

    private void DialoguePause()
    {
        DialogueManager.Pause();
        HoldBox(true);
    }

    private void DialogueUnpause(bool resume)
    {
        if (dialoguePause && resume)
            DialogueManager.Resume();
        HoldBox(false);
    }

    /// <summary>The box stays active meanwhile, since the story runner has that switch for its own ends.</summary>
    private void HoldBox(bool isHeld)
    {
        dialoguePause = isHeld;
        var box = screen.StoryUI.Get<CanvasGroup>();
        (box.Alpha, box.BlocksHits) = (isHeld ? 0 : 1, !isHeld);
    }
}
