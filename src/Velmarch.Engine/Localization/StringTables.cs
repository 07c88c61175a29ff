namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>Every text of the game, by table and key. A table may be spread over any number of files.</summary>
public sealed class StringTables
{
    private const string Folder = "text";

    private readonly Dictionary<string, OrderedDictionary<string, TextEntry>> _tables = [];

    public IEnumerable<string> Names => _tables.Keys;

    /// <summary>Reads the content pack's text files, each a map of table names to maps of keys to texts.</summary>
    public static StringTables Load()
    {
        var tables = new StringTables();
        foreach (var file in ContentFolder.Files(Folder, ".yaml"))
        {
            // The entries keep the texts and where they were written, and nothing else reads these files: their parsed
            // trees, with a key for each language of each text, held some 200 KB more for as long as the game ran.
            foreach (var (table, entries) in file.TakeYaml().Entries)
            foreach (var (key, texts) in entries.Entries)
                tables.Add(table, key, texts);
        }
        return tables;
    }

    /// <summary>Adds an entry. Its own file may give it again, as when that is read a second time; another may not.</summary>
    public void Add(string table, string key, YamlValue texts)
    {
        if (!_tables.TryGetValue(table, out var entries))
            _tables[table] = entries = [];
        if (entries.GetValueOrDefault(key) is { } first && first.File != texts.File)
            throw texts.Fault(
                $"The text '{table},{key}' is already given at {first.File}:{first.Line}. Remove or rename one."
            );
        entries[key] = new TextEntry(texts);
    }

    public TextEntry? Find(string table, string key) => _tables.GetValueOrDefault(table)?.GetValueOrDefault(key);

    /// <summary>Empty for a table that does not exist.</summary>
    public IReadOnlyDictionary<string, TextEntry> Entries(string table) => _tables.GetValueOrDefault(table) ?? [];
}
