namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>A titled graph of entries.</summary>
public sealed class Conversation
{
    private static int _lastId;

    private readonly List<DialogueEntry> _entries = [];

    static Conversation() => Statics.OnReset(() => _lastId = 0);

    internal Conversation(string title, string file, int sourceLine)
    {
        (Id, Title, File) = (++_lastId, title, file);
        AddEntry(sourceLine);
    }

    /// <summary>Unique among all databases, but not the same from one launch to the next.</summary>
    public int Id { get; }

    public string Title { get; }
    public string File { get; }

    /// <summary>By id.</summary>
    public IReadOnlyList<DialogueEntry> Entries => _entries;

    public DialogueEntry Start => _entries[DialogueEntry.StartId];

    /// <summary>Empty when it has no such field.</summary>
    public string Field(string key) => Start.Field(key);

    public DialogueEntry? FindEntry(string label) => _entries.Find(entry => entry.Label == label);

    public override string ToString() => Title;

    internal DialogueEntry AddEntry(int sourceLine)
    {
        var entry = new DialogueEntry(this, _entries.Count, sourceLine);
        _entries.Add(entry);
        return entry;
    }
}
