using Quenbrook.Velmarch.Engine.Rendering.Composed;

namespace Quenbrook.Velmarch.Game.Project.Systems;

// From a story's turn to its first line.
public sealed partial class StorySystem
{
    private const float AfterMovieSeconds = 0.6f;

    /// <summary>The story at this index shares its title card with the next titled story.</summary>
    private const int SharedTitleStoryIndex = 704;

    /// <summary>A story with this in its name cannot be skipped.</summary>
    private const string UnskippableMark = "Ravelin3-1";

    /// <summary>True to leave out the next title card.</summary>
    private bool StoryReturn;

    private async Task StartConversation(BG_Story story)
    {
        curStroy = story;
        LastConversation = null;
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

        ReadBackdropsAhead(conversation);
        ReadFiguresAhead(conversation);
        PublishStatus(StatusEvent.HideStatus);
        SetScene(story, conversation);
        await movie.PlayMovie(story, StoryMovieTimePoint.Start, _run);
        LinePresenter.TakeMusic(conversation.Field(LineFields.Music) is { Length: > 0 } music ? music : lastMusic);
        await ShowTitleCard(story);
        screen.SkipButton.Interactable = !story.f_name.Contains(UnskippableMark);
        await AnnouncePlace(story);
        screen.StoryUI.Active = true;
        if (movie.movieComplete)
            await _run.Delay(AfterMovieSeconds);
        OpenBox(conversation.Title);
    }

    /// <summary>
    /// A still backdrop takes long to paint the first time, so spare cores read those of the conversation while it
    /// opens. One that is missing is passed over here, for its line to report.
    /// </summary>
    private static void ReadBackdropsAhead(Conversation conversation) =>
        Sprite.ReadAhead(
            conversation
                .Entries.Select(entry => entry.Field(LineFields.StillBackdrop))
                .Where(name => name is { Length: > 0 })
                .Distinct()
                .Select(name => FindUnreported(name!))
        );

    /// <summary>
    /// A jointed figure takes as long to compose the first time its speaker stands behind the box, so spare cores compose
    /// those of the conversation's cast while it opens.
    /// </summary>
    private static void ReadFiguresAhead(Conversation conversation) =>
        _ = ComposedArt.ReadAhead(
            conversation
                .Entries.SelectMany(entry => (Actor?[])[entry.Speaker, entry.Listener])
                .OfType<Actor>()
                .Select(actor => actor.Field(ActorFields.Skeleton))
                .Where(key => key.Length > 0)
        );

    private static Sprite? FindUnreported(string name)
    {
        try
        {
            return AssetStore.Find<Sprite>(name);
        }
        catch (ContentException)
        {
            return null; // The line that shows it reports the fault.
        }
    }

    private void SetScene(BG_Story story, Conversation conversation)
    {
        screen.ConversationBG.Node.Active = true;
        backdrops.ClearImage();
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
