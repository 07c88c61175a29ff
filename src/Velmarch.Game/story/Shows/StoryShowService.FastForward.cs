namespace Quenbrook.Velmarch.Game.Project.Services;

// Playing a show at speed, and jumping ahead in its conversation. No control of the game offers either yet.
public sealed partial class StoryShowService
{
    private const float FastTimeScale = 8;
    private const float FastCharactersPerSecond = 100;
    private const float GlimpseSeconds = 0.5f;
    private const float LastLineSeconds = 1;

    private float LastCharactersSpeed;

    /// <summary>True while fast-forwarding.</summary>
    public bool IsSkipShow { get; private set; }

    /// <summary>Speeds the show up and turns its lines, until the player is needed or it ends.</summary>
    public void SkipStoryShow()
    {
        if (IsSkipShow || !Playing())
            return;
        (IsSkipShow, Clock.TimeScale) = (true, FastTimeScale);
        if (screen.Dialogue.Typewriter is { } typewriter)
            (LastCharactersSpeed, typewriter.CharactersPerSecond) = (
                typewriter.CharactersPerSecond,
                FastCharactersPerSecond
            );
        if (_speakingAction is { } action)
            SkipLine(action).Forget();
    }

    /// <summary>Moves the conversation on to a line, or to the first menu, shop or caption before it.</summary>
    /// <returns>1 at the line, 0 at a menu, 2 at a shop or a caption, and -1 when it has not moved.</returns>
    public int GotoPCState(int id)
    {
        if (DialogueManager.Controller is not { State.IsMenuNext: false } controller)
            return -1;
        switch (ConversationWalk.From(controller.State, entry => entry.Id == id || Interrupts(entry)))
        {
            case (WalkEnd.Arrived, var state):
                controller.GoTo(state);
                if (state.Entry.Id == id)
                    return 1;
                controller.Continue();
                return 2;
            case (WalkEnd.Menu, var state):
                controller.GoToMenu(state);
                return 0;
            default:
                return -1;
        }
    }

    private static bool Interrupts(DialogueEntry entry) =>
        entry.Script.Contains(StoryScripts.OpenStoreName) || entry.Script.Contains(StoryScripts.PlayAlertName);

    private async Task SkipLine(ActionData action)
    {
        while (IsSkipShow && _speakingAction == action && DialogueManager.CurrentState is { } state)
        {
            var interrupts = Interrupts(state.Entry);
            if (!interrupts)
                await action.DelayUnscaled(state.Next is null ? LastLineSeconds : GlimpseSeconds);
            if (!ReferenceEquals(state, DialogueManager.CurrentState))
                continue;
            if (interrupts || state.IsMenuNext)
                OnSkipEnd();
            screen.Dialogue.Continue();
        }
    }

    private void OnSkipEnd()
    {
        if (!IsSkipShow)
            return;
        (IsSkipShow, Clock.TimeScale) = (false, 1);
        screen.Dialogue.Typewriter?.CharactersPerSecond = LastCharactersSpeed;
    }
}
