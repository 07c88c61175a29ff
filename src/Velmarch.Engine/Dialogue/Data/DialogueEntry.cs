namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>A way on from an entry, to one of its own conversation or of another.</summary>
/// <param name="Name">What the writer called the destination: "label", "Title" or "Title/label".</param>
/// <param name="Entry">The destination, where it was at hand when the conversation was read.</param>
public sealed record Link(string Name, DialogueEntry? Entry = null);

/// <summary>One step of a conversation: a line, a response, or a blank that only tests or runs something.</summary>
public sealed class DialogueEntry
{
    /// <summary>The blank entry with which every conversation begins.</summary>
    public const int StartId = 0;

    internal DialogueEntry(Conversation conversation, int id, int sourceLine) =>
        (Conversation, Id, SourceLine) = (conversation, id, sourceLine);

    public Conversation Conversation { get; }

    /// <summary>Its index among the conversation's entries.</summary>
    public int Id { get; }

    public int SourceLine { get; }

    /// <summary>A name by which jumps and staged shows find it.</summary>
    public string? Label { get; internal set; }

    public Actor? Speaker { get; internal set; }
    public Actor? Listener { get; internal set; }

    /// <summary>An entry of <see cref="DialogueDatabase.LineTable"/>; empty for a blank.</summary>
    public string TextKey { get; internal set; } = "";

    /// <summary>Runs when the conversation reaches the entry, before its line shows and its links are tested.</summary>
    public string Script { get; internal set; } = "";

    /// <summary>Links to the entry count only while this holds.</summary>
    public string Condition { get; internal set; } = "";

    /// <summary>A response is offered but cannot be chosen unless this holds.</summary>
    public string EnabledCondition { get; internal set; } = "";

    /// <summary>True for something that the player may say.</summary>
    public bool IsResponse { get; internal set; }

    /// <summary>True for a response that is spoken without asking the player.</summary>
    public bool IsAutomatic { get; internal set; }

    public IReadOnlyList<Link> Links => LinkList;
    public IReadOnlyDictionary<string, string> Fields => FieldMap;

    /// <summary>"file:line".</summary>
    public string Origin => $"{Conversation.File}:{SourceLine}";

    internal List<Link> LinkList { get; } = [];
    internal Dictionary<string, string> FieldMap { get; } = [];

    /// <summary>Empty when it has no such field.</summary>
    public string Field(string key) => FieldMap.GetValueOrDefault(key, "");

    public override string ToString() => $"{Conversation.Title}/{Label ?? $"{Id}"}";
}
