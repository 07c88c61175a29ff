namespace Quenbrook.Velmarch.Game.Project.Services;

// Letting the conversation run from one stop line to the next.
public sealed partial class StoryShowService
{
    private static readonly int[] UnskippableGroups = [30033, 30036, 30305, 30311, 30373];

    /// <summary>Null until the show has started its conversation. Later actions and branches go on with the same one.</summary>
    private TalkInterface? talkHandler;

    /// <summary>The action whose stretch of the conversation is running.</summary>
    private ActionData? _speakingAction;

    private async Task ConversationRun(ActionData action)
    {
        await action.Until(() => storyUnPause && !Host.StoryStore);
        screen.SkipButton.Interactable = !UnskippableGroups.Contains(action.Data.f_GroupID);
        if (talkHandler is null)
        {
            talkHandler = Host.StartConversation(action.Title);
            talkHandler.AddStoryShowSublieneEndListener(CheckConversationLine);
            talkHandler.AddFinishedListener(_ => OnConversationFinished());
        }

        if (DialogueManager.Controller is null)
        {
            action.Quit();
            return;
        }

        _speakingAction = action;
        DialogueUnpause(resume: true);
        SkipLine(action).Forget();
    }

    /// <summary>A chosen response passes as a line too, and so can be a stop.</summary>
    private void CheckConversationLine(Subtitle line)
    {
        if (_speakingAction is not { IsEnd: false } action || !StopLines.CheckHasId(line.Entry, action.Data))
            return;
        _speakingAction = null;
        DialoguePause();
        if (
            DialogueManager.CurrentState is { } state
            && StopLines.ChooseBranch(action.Data, state) is not 0 and var branch
        )
            RunStoryShow(new(branch, _show), then: action.Quit);
        else
            action.Quit();
    }

    /// <summary>The end of the conversation is the last stop, whether it is listed or not.</summary>
    private void OnConversationFinished()
    {
        if (_speakingAction is not { IsEnd: false } action)
            return;
        _speakingAction = null;
        DialoguePause();
        action.Quit();
    }
}
