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

    static DialogueDatabase() => AssetStore.AddSource(Read);

    private static DialogueDatabase? Read(string key)
    {
        var name = Path.GetFileNameWithoutExtension(key);
        var files = ContentFolder
            .Files($"{Folder}/{name}", Extension)
            .Prepend(ContentFolder.At($"{Folder}/{name}{Extension}"))
            .OfType<ContentFile>()
            .ToList();
        if (files.Count == 0)
            return null;
        var cast = DialogueCast.Shared;
        return new(name, cast.Actors, [.. files.SelectMany(file => Screenplay.Read(file, cast))]);
    }
}
