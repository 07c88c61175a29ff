namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Someone's part in one line.</summary>
public sealed class Participant(Actor actor, string displayName)
{
    public Actor Actor => actor;

    /// <summary>What this line calls them; a listener to the line may change it.</summary>
    public string DisplayName { get; set; } = displayName;
}

/// <summary>An entry on its way to the screen. Those who hear of it first may still change it.</summary>
public sealed class Subtitle(DialogueEntry entry, string text, Participant? speaker, Participant? listener)
{
    /// <summary>The one <see cref="Sequence"/> there is: go on without showing the line.</summary>
    public const string ContinueSequence = "Continue()";

    public DialogueEntry Entry => entry;
    public Participant? Speaker => speaker;
    public Participant? Listener => listener;

    /// <summary>The entry's key, until a listener puts its text in its place.</summary>
    public string Text { get; set; } = text;

    /// <summary>The entry's key, whatever a listener has made of <see cref="Text"/>.</summary>
    public string Key { get; } = text;

    public string Sequence { get; set; } = "";

    public bool PassesAtOnce => Text == "" || Sequence == ContinueSequence;
}

/// <summary>A way on whose condition holds.</summary>
public sealed class Response(DialogueEntry destination, bool isEnabled)
{
    public DialogueEntry Destination => destination;

    /// <summary>False for one that is offered but cannot be chosen.</summary>
    public bool IsEnabled => isEnabled;

    /// <summary>The destination's key, until the menu's hook puts its text in its place.</summary>
    public string Text { get; set; } = destination.TextKey;
}

/// <summary>An entry whose script has run, with the ways on that were open then.</summary>
public sealed record ConversationState(
    DialogueEntry Entry,
    IReadOnlyList<Response> NpcResponses,
    IReadOnlyList<Response> PlayerResponses
)
{
    public Response? AutomaticResponse =>
        PlayerResponses.FirstOrDefault(response => response is { IsEnabled: true, Destination.IsAutomatic: true });

    /// <summary>The way that the conversation takes by itself; null before a menu and at the end.</summary>
    public Response? Next => NpcResponses.FirstOrDefault() ?? AutomaticResponse;

    public bool IsMenuNext => Next is null && PlayerResponses.Count > 0;
}
