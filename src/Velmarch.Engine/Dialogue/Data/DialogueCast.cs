namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>The actors that every dialogue database shares, by the names that writers use for them.</summary>
public sealed class DialogueCast
{
    /// <summary>The string table of the actors' display names, by <see cref="Actor.Name"/>.</summary>
    public const string NameTable = "ActorTable";

    private const string Suffix = ".cast.yaml";
    private const string NameKey = "name";
    private const string CodeNameKey = "code-name";
    private const string PortraitKey = "portrait";

    private readonly OrderedDictionary<string, Actor> _actors = [];

    /// <summary>Never unloaded: every database shares its actors, whose names the stories set.</summary>
    static DialogueCast() => AssetStore.AddSource(_ => Read(), pinned: true);

    public static DialogueCast Shared => AssetStore.Load<DialogueCast>(Suffix);

    public IReadOnlyList<Actor> Actors => _actors.Values;

    /// <summary>The first of the cast, who speaks the responses.</summary>
    public Actor? Player => Actors.FirstOrDefault();

    public Actor? Find(string writtenName) => _actors.GetValueOrDefault(writtenName);

    private static DialogueCast Read()
    {
        var cast = new DialogueCast();
        foreach (var file in ContentFolder.Files(DialogueDatabase.Folder, Suffix))
        foreach (var (writtenName, body) in file.TakeYaml().Entries)
            cast.Add(writtenName, body);
        return cast;
    }

    private void Add(string writtenName, YamlValue body)
    {
        var fields = body
            .Entries.Where(entry => entry.Key is not (NameKey or CodeNameKey or PortraitKey))
            .ToDictionary(entry => entry.Key, entry => entry.Value.Text);
        var actor = new Actor(_actors.Count, body[CodeNameKey]?.Text ?? writtenName, body[PortraitKey]?.Text, fields);
        if (!_actors.TryAdd(writtenName, actor))
            throw body.Fault($"'{writtenName}' is in the cast already. Remove or rename one.");
        Localizer.Tables.Add(NameTable, actor.Name, body.Required(NameKey));
    }
}
