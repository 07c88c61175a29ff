namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>The conversations of the screenplay "dialogue/KEY.talk", and of all those in the folder "dialogue/KEY".</summary>
public sealed record DialogueDatabase(
    string Name,
    IReadOnlyList<Actor> Actors,
    IReadOnlyList<Conversation> Conversations
)
{
    public const string Folder = "dialogue";

    /// <summary>The string table that takes the texts of the lines.</summary>
    public const string LineTable = "TalkLanguage";

    private const string Extension = ".talk";

    /// <summary>The databases being read, none of which may be included.</summary>
    private static readonly HashSet<string> Open = [];

    static DialogueDatabase() => AssetStore.AddSource(Read);

    /// <summary>
    /// The titles that the screenplays of a database give, and those that they include, read without the conversations
    /// under them: a database that cannot be read still tells which conversations it holds.
    /// </summary>
    public static IEnumerable<string> Titles(string key) => Titles(Path.GetFileNameWithoutExtension(key), []);

    /// <param name="read">The databases already read, which an include, even of itself, adds nothing again.</param>
    private static List<string> Titles(string name, HashSet<string> read) =>
        read.Add(name)
            ? [.. FilesOf(name).SelectMany(file => Screenplay.Titles(file, included => Titles(included, read)))]
            : [];

    /// <summary>
    /// Each opening line and each conversation of the database's screenplays, read on its own when it is called: where
    /// a load stops at the first fault, a check that calls each meets every one.
    /// </summary>
    public static IEnumerable<Action> Parts(string key) =>
        FilesOf(key).SelectMany(file => Screenplay.Parts(file, DialogueCast.Shared, Include));

    private static List<ContentFile> FilesOf(string key)
    {
        var name = Path.GetFileNameWithoutExtension(key);
        return
        [
            .. ContentFolder
                .Files($"{Folder}/{name}", Extension)
                .Prepend(ContentFolder.At($"{Folder}/{name}{Extension}"))
                .OfType<ContentFile>(),
        ];
    }

    private static DialogueDatabase? Read(string key)
    {
        var name = Path.GetFileNameWithoutExtension(key);
        var files = FilesOf(key);
        if (files.Count == 0)
            return null;
        var cast = DialogueCast.Shared;
        Open.Add(name);
        try
        {
            return new(name, cast.Actors, [.. files.SelectMany(file => Screenplay.Read(file, cast, Include))]);
        }
        finally
        {
            Open.Remove(name);
        }
    }

    private static IEnumerable<Conversation> Include(Statement statement) =>
        Open.Contains(statement.Argument)
            ? throw statement.Fault($"'{statement.Argument}' would include itself.")
            : AssetStore.Find<DialogueDatabase>($"{statement.Argument}.asset")?.Conversations
                ?? throw statement.Fault($"There is no dialogue database '{statement.Argument}'.");
}
