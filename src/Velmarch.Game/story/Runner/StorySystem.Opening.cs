namespace Quenbrook.Velmarch.Game.Project.Systems;

// From a story's turn to its first line.
public sealed partial class StorySystem
{
    private const float AfterMovieSeconds = 0.6f;

    /// <summary>The story at this index shares its title card with the next titled story.</summary>
    private const int SharedTitleStoryIndex = 704;

    /// <summary>A story with this in its name cannot be skipped.</summary>
    private const string UnskippableMark = "Ravelin3-1";

    /// <summary>True from a conversation's start until its backdrop shows and the status bar is hidden.</summary>
    private bool statusHidePending;

    /// <summary>
    /// True while the box waits for the conversation's pictures, to open with its first line, which puts the backdrop's
    /// picture up a frame after they are ready.
    /// </summary>
    private bool boxWaits;

    /// <summary>True to leave out the next title card.</summary>
    private bool StoryReturn;

    private async Task StartConversation(BG_Story story)
    {
        curStroy = untold = story;
        untoldHasPaid = false;
        LastConversation = null;
        boxWaits = false; // a run left while the box waited never came back to say so
        screen.Mask.Active = true;
        DialogueDatabases.ReloadDatabase();
        if (DialogueManager.Master.FindConversation(story.f_Conversation) is not { } conversation)
        {
            Log.Error($"StartConversation {story.f_Conversation} 出问题");

            // Callers may add their callbacks just after their request.
            await _run.NextFrame();
            await TellNextOrFinish();
            return;
        }

        SetScene(story, conversation);
        HideStatusOnceCovered().Forget();
        await movie.PlayMovie(story, StoryMovieTimePoint.Start, _run);
        LinePresenter.TakeMusic(conversation.Field(LineFields.Music) is { Length: > 0 } music ? music : lastMusic);
        await ShowTitleCard(story);
        screen.SkipButton.Interactable = !story.f_name.Contains(UnskippableMark);
        await AnnouncePlace(story);
        if (movie.movieComplete)
            await _run.Delay(AfterMovieSeconds);
        // The first line shows a backdrop, which waits until the conversation's pictures are painted; the box opens
        // with that line, so that it shows, with its panel and speaker, once their pictures are painted too.
        if (pictures.AreWaitedFor)
        {
            boxWaits = true;
            await _run.While(() => pictures.AreWaitedFor);
            boxWaits = false;
        }
        ShowBox();
        OpenBox(conversation.Title);
    }

    /// <summary>
    /// Hides the status bar once the conversation's backdrop shows, at once where no window holds it back, so that the
    /// map is never seen bare in between: where the box opens as the backdrop becomes ready, once its first line has put
    /// its picture there, or has come without one.
    /// </summary>
    private async Task HideStatusOnceCovered()
    {
        statusHidePending = true;
        if (pictures.AreWaitedFor)
            await _run.While(() => pictures.AreWaitedFor);
        if (!IsCovered())
            await _run.Until(IsCovered);
        // An ending that came first has shown the status bar already.
        if (!statusHidePending)
            return;
        statusHidePending = false;
        PublishStatus(StatusEvent.HideStatus);
    }

    /// <summary>
    /// False while the box is about to open, or open until it shows its first line; a backdrop ready under a title card
    /// or a movie waits for no line.
    /// </summary>
    private bool IsCovered() =>
        screen.ConversationBG.Sprite is not null
        || !statusHidePending
        || !boxWaits && HasFirstLine() && !PictureSet.HoldsBack(screen.StoryUI);

    /// <summary>Whatever ends the conversation before it has a line lets the box show as it is.</summary>
    private bool HasFirstLine() =>
        screen.TextPanel.Active
        || screen.Menu.Node.Active
        || DialogueManager.Controller is null
        || !screen.StoryUI.ActiveInHierarchy;

    /// <summary>
    /// Opens the box afresh for each conversation, so that in a window it shows once its first line stands in it whole,
    /// with the speaker's figure painted.
    /// </summary>
    private void ShowBox()
    {
        screen.StoryUI.Active = false;
        screen.StoryUI.Active = true;
        if (screen.StoryUI.Get<PictureSet>() is { IsHeld: true } box)
            box.ShowsAfter(Lifetime.Application.Until(HasFirstLine));
    }

    private void SetScene(BG_Story story, Conversation conversation)
    {
        backdrops.ClearImage();
        pictures.Reserve(conversation);
        backdrops.KeepsBuildingsHidden = story.f_StoryTitle is not null;
        var opening = conversation.Entries.ElementAtOrDefault(1) ?? conversation.Start;
        if (opening.Field(LineFields.LivingBackdrop) is { Length: > 0 } backdrop)
            backdrops.TakeDynamicBG(backdrop, CommonService.IsFreedom());
    }

    private async Task ShowTitleCard(BG_Story story)
    {
        if (story.f_StoryTitle is null)
            return;
        if (StoryReturn)
        {
            StoryReturn = false;
            return;
        }

        TitleCard.Show(screen.TitleCard, story);
        eventSystem.Publish(new BuildingDisplay { IsShow = false });
        StoryReturn = story.Index == SharedTitleStoryIndex;
        await _run.Delay(TitleCard.Seconds);
        screen.TitleCard.Active = false;
        eventSystem.Publish(new BuildingDisplay { IsShow = true });
    }

    private async Task AnnouncePlace(BG_Story story)
    {
        var isMoveCamera = false;
        if (story.f_MoveOverAlert is { } caption)
        {
            isMoveCamera = true;
            PanTo(
                story.f_MoveToCity,
                then: () => ShowCaption(caption.LocalizedValue, then: () => isMoveCamera = false)
            );
        }

        await _run.While(() => isMoveCamera);
    }

    private void OpenBox(string title)
    {
        screen.Dialogue.SkipAll = false;
        screen.ContinueBtn.Node.Active = screen.ContinueBtn.Interactable = true;
        if (storyShowService.HasStoryShow(title) is not StoryShowService.NoShow and var group)
            storyShowService.StartStoryShow(group).Forget();
        else
            StartConversation(title);
        screen.SetSkipBtn();
    }
}
