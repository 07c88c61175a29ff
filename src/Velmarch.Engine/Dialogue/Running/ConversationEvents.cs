namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>What conversations report. Listeners are called in the order added, over a snapshot.</summary>
public sealed class ConversationEvents
{
    /// <summary>With the node of the first actor.</summary>
    public WidgetEvent<Node?> Started { get; } = new();

    /// <summary>Before the line is displayed. A pause set here holds the line back.</summary>
    public WidgetEvent<Subtitle> LineShown { get; } = new();

    /// <summary>A pause set here holds back whatever follows: a line, a menu or the end.</summary>
    public WidgetEvent<Subtitle> LineEnded { get; } = new();

    public WidgetEvent<IReadOnlyList<Response>> MenuShown { get; } = new();

    /// <summary>With the node of the first actor. A conversation that is stopped ends too.</summary>
    public WidgetEvent<Node?> Ended { get; } = new();
}
