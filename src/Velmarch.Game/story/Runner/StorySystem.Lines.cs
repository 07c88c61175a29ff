/*
 * Ties a started conversation to the story run through listeners. A line with words lets a waiting
 * caption go first, is presented, and is checked for a jump into another story; a menu blocks the
 * continue button until a response is chosen.
 */
namespace Quenbrook.Velmarch.Game.Project.Systems;

// Listening to a story's conversation.
public sealed partial class StorySystem
{
    /// <summary>The conversation of the latest line, by which a jump into another story is noticed.</summary>
    private Conversation? LastConversation;

    public TalkInterface StartConversation(string conversationName)
    {
        var handler = talkService.StartConversation(screen.StoryUI, screen.StoryUI, conversationName, false);
        DialogueManager.Controller?.SelectedResponseCallback = OnResponseChosen;
        handler.AddFinishedListener(_ => OnFinished());
        handler.AddSublineListener(OnLine);
        handler.AddResponseMenu(_ => OnMenu());
        handler.AddSublieneEndListener(_ => VisitStore());
        return handler;
    }

    private void OnLine(Subtitle line)
    {
        // A wordless line is passed over before it can use up a waiting caption or count as a
        // jump.
        if (line.Text == "")
        {
            line.Sequence = Subtitle.ContinueSequence;
            return;
        }

        // Goes first because it may set inAlert, which the check below reads before offering the
        // skip button.
        PlayAlertsBefore(line.Entry);
        presenter.Present(line, isStaged: storyShowService.Playing());
        RecordLinkedStory(line.Entry.Conversation);
        if (!StoryStore && !storyShowService.IsSkipShow && !inAlert)
            screen.SetSkipBtn();
    }

    private void RecordLinkedStory(Conversation conversation)
    {
        // Going from conversation A to B records B's story, the one entered. LastConversation is
        // null at a story's start, so its first worded line records nothing.
        if (LastConversation is not null && LastConversation != conversation)
            storyService.Over(BG_Story.FindEntity(story => story.f_Conversation == conversation.Title));
        LastConversation = conversation;
    }

    private void OnMenu()
    {
        screen.Bk.Active = true;
        screen.SkipBtn.Active = screen.ContinueBtn.Interactable = false;
        screen.Dialogue.Typewriter?.Stop();
    }

    private void OnResponseChosen()
    {
        // The skip button stays off until a later worded line offers it.
        screen.Bk.Active = false;
        screen.ContinueBtn.Interactable = true;
    }

    /// <summary>A show that is still playing ends the story itself.</summary>
    private void OnFinished()
    {
        if (!storyShowService.Playing())
            OnConversationEnd();
    }
}
