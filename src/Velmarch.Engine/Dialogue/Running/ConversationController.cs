namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>One running conversation: it announces each line, displays it, waits, and moves on.</summary>
public sealed class ConversationController
{
    /// <summary>So many blanks in a row can only be a loop.</summary>
    private const int MostBlanksInARow = 200;

    private readonly Node? _conversant;
    private readonly long _startedOnFrame = Clock.Frame;

    private Subtitle? _awaitedLine;
    private bool _isMenuOpen;
    private Action? _heldStep;
    private int _blanksInARow;

    /// <summary>Counts jumps and the end, by which a step learns that a listener has overtaken it.</summary>
    private int _turn;

    internal ConversationController(Conversation conversation, Node? actor, Node? conversant)
    {
        (Actor, _conversant) = (actor, conversant);
        State = BuildState(conversation.Start);
        _heldStep = () => GoTo(State);
    }

    public Node? Actor { get; }

    public ConversationState State { get; private set; }

    /// <summary>Where the latest line or menu was displayed.</summary>
    public DialogueUI? Display { get; private set; }

    /// <summary>Called when the player has chosen a response, before the conversation moves to it.</summary>
    public Action? SelectedResponseCallback { get; set; }

    /// <summary>True while a line is on screen and <see cref="Continue"/> would end it.</summary>
    public bool AwaitsContinue => _awaitedLine is not null && !DialogueManager.IsPaused;

    private static ConversationEvents Events => DialogueManager.Events;

    /// <summary>Runs the entry's script and then tests its links. Nothing is shown or announced.</summary>
    public static ConversationState BuildState(DialogueEntry entry)
    {
        var scripts = DialogueManager.Scripts;
        scripts.Run(entry.Script, entry.Origin);
        var responses = Destinations(entry)
            .Where(next => scripts.Holds(next.Condition, next.Origin))
            .Select(next => new Response(next, scripts.Holds(next.EnabledCondition, next.Origin)))
            .ToLookup(response => response.Destination.IsResponse);
        return new(entry, [.. responses[false]], [.. responses[true]]);
    }

    /// <summary>Shows a state's line. Its script does not run again.</summary>
    public void GoTo(ConversationState state) => Announce(state, state.Entry.TextKey, Present);

    /// <summary>Shows a state's line with its menu already open.</summary>
    public void GoToMenu(ConversationState state) =>
        Announce(
            state,
            state.Entry.TextKey,
            line =>
            {
                if (!line.PassesAtOnce)
                    SwitchTo(DisplayOf(state.Entry.Speaker))?.ShowLine(line);
                OpenMenu();
            }
        );

    /// <summary>Ends the line on screen, if there is one.</summary>
    public void Continue()
    {
        if (AwaitsContinue && _awaitedLine is { } line)
            EndLine(line);
    }

    /// <summary>Takes a response of the open menu. The player has read it there, so it passes as a blank.</summary>
    public void Choose(Response response)
    {
        if (!_isMenuOpen)
            return;
        SelectedResponseCallback?.Invoke();
        Announce(BuildState(response.Destination), text: "", Present);
    }

    internal void TakeHeldStep()
    {
        if (_heldStep is not { } step || Clock.Frame == _startedOnFrame)
            return;
        _heldStep = null;
        step();
    }

    internal void Close()
    {
        DropPendingSteps();
        SwitchTo(null);
    }

    private static IEnumerable<DialogueEntry> Destinations(DialogueEntry entry)
    {
        foreach (var link in entry.Links)
        {
            if (DialogueManager.Master.Follow(link) is { } destination)
                yield return destination;
            else
                Log.Error($"{entry.Origin}: There is no label or conversation '{link.Name}' to go on to.");
        }
    }

    private void DropPendingSteps()
    {
        _turn++;
        (_awaitedLine, _heldStep, _isMenuOpen) = (null, null, false);
        Display?.Menu?.Hide();
    }

    private void Announce(ConversationState state, string text, Action<Subtitle> present)
    {
        DropPendingSteps();
        State = state;
        var line = new Subtitle(state.Entry, text, PartOf(state.Entry.Speaker), PartOf(state.Entry.Listener));
        Raise(Events.LineShown, line, then: () => present(line));
    }

    private void Present(Subtitle line)
    {
        var display = DisplayOf(line.Entry.Speaker);
        if (!line.PassesAtOnce && display is not { SkipAll: true })
        {
            (_awaitedLine, _blanksInARow) = (line, 0);
            SwitchTo(display)?.ShowLine(line);
        }
        else if (++_blanksInARow < MostBlanksInARow)
        {
            EndLine(line);
        }
        else
        {
            Log.Error($"{line.Entry.Origin}: The conversation goes round and round without a line.");
            DialogueManager.StopConversation();
        }
    }

    private void EndLine(Subtitle line)
    {
        _awaitedLine = null;
        Raise(Events.LineEnded, line, then: MoveOn);
    }

    private void MoveOn()
    {
        if (State.Next is { } next)
            GoTo(BuildState(next.Destination));
        else if (State.IsMenuNext)
            OpenMenu();
        else
            DialogueManager.StopConversation();
    }

    private void OpenMenu()
    {
        (_isMenuOpen, _blanksInARow) = (true, 0);
        SwitchTo(Display ?? DisplayOf(null))?.ShowMenu(State.PlayerResponses);
        Events.MenuShown.Invoke(State.PlayerResponses);
    }

    /// <summary>Tells the listeners, and goes on unless one of them has paused, stopped or moved the conversation.</summary>
    private void Raise(WidgetEvent<Subtitle> lineEvent, Subtitle line, Action then)
    {
        var turn = _turn;
        lineEvent.Invoke(line);
        if (turn != _turn)
            return;
        if (DialogueManager.IsPaused)
            _heldStep = then;
        else
            then();
    }

    private IEnumerable<DialogueActor> Players() =>
        new[] { Actor, _conversant }.Select(node => node?.Find<DialogueActor>()).OfType<DialogueActor>();

    private DialogueActor? PlayerOf(Actor? actor) => Players().FirstOrDefault(player => player.Plays == actor?.Name);

    private Participant? PartOf(Actor? actor) =>
        actor is null ? null : new(actor, PlayerOf(actor)?.GetActorName() ?? actor.DisplayName);

    private DialogueUI? DisplayOf(Actor? speaker) =>
        PlayerOf(speaker)?.Display
        ?? Players().Select(player => player.Display).FirstOrDefault(display => display is not null)
        ?? DialogueManager.DefaultUI;

    private DialogueUI? SwitchTo(DialogueUI? display)
    {
        if (display != Display)
            Display?.HideLine();
        return Display = display;
    }
}
