namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The sprites of one "Name.atlas" folder, with the aliases into it. Each is loaded when asked for.</summary>
public sealed class SpriteAtlas
{
    static SpriteAtlas() => AssetStore.AddSource(Load);

    private SpriteAtlas(string name, string[] names) => (Name, Names) = (name, names);

    public string Name { get; }

    /// <summary>Shorter names first, so that "2" comes before "10".</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Each but a malformed one, which is told the first time it is met, so that what reserves goes on.</summary>
    public IEnumerable<Sprite> Sprites => Names.Select(Loaded).OfType<Sprite>();

    /// <summary>Null when the atlas has no such sprite.</summary>
    public Sprite? this[string name] => AssetStore.Find<Sprite>(KeyOf(name));

    private string KeyOf(string name) => $"{Name}{SpriteFiles.AtlasSuffix}[{name}]";

    private Sprite? Loaded(string name)
    {
        try
        {
            return AssetStore.Load<Sprite>(KeyOf(name));
        }
        catch (ContentException fault)
        {
            fault.TellOnce();
            return null;
        }
    }

    private static SpriteAtlas? Load(string key)
    {
        var sheet = Path.ChangeExtension(key, null);
        string[] names =
        [
            .. SpriteFiles.NamesIn(sheet).OrderBy(name => name.Length).ThenBy(name => name, StringComparer.Ordinal),
        ];
        return names.Length == 0 ? null : new SpriteAtlas(sheet, names);
    }
}
