namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>The databases in use, seen as one. Of two conversations with one title, the first added is found.</summary>
public sealed class MasterDatabase
{
    private readonly List<DialogueDatabase> _databases = [];

    public IReadOnlyList<DialogueDatabase> Databases => _databases;

    public IEnumerable<Actor> Actors => _databases.SelectMany(database => database.Actors).Distinct();

    public IEnumerable<Conversation> Conversations => _databases.SelectMany(database => database.Conversations);

    /// <summary>The one that <see cref="Reset"/> leaves in.</summary>
    public DialogueDatabase? Initial { get; set; }

    public void Add(DialogueDatabase database)
    {
        if (!_databases.Contains(database))
            _databases.Add(database);
    }

    public void Clear() => _databases.Clear();

    public void Reset()
    {
        Clear();
        if (Initial is not null)
            Add(Initial);
    }

    public Conversation? FindConversation(string? title) => Conversations.FirstOrDefault(each => each.Title == title);

    public Conversation? FindConversation(int id) => Conversations.FirstOrDefault(each => each.Id == id);

    public Actor? FindActor(string? name) => Actors.FirstOrDefault(actor => actor.Name == name);

    public Actor? FindActor(int id) => Actors.FirstOrDefault(actor => actor.Id == id);

    /// <summary>Where a link leads; null when no database in use has that place.</summary>
    public DialogueEntry? Follow(Link link) =>
        link.Entry
        ?? link.Name.Split('/') switch
        {
            [var title] => FindConversation(title)?.Start,
            [var title, var label] => FindConversation(title)?.FindEntry(label),
            _ => null,
        };
}
