namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>A row on its way in from a content file, as its fields see it while they parse.</summary>
public sealed class ContentRow
{
    private readonly ContentLoader _loader;

    internal ContentRow(ContentLoader loader, Row row, string key, YamlValue yaml) =>
        (_loader, Row, Key, Yaml) = (loader, row, key, yaml);

    /// <summary>Unique in its table. A nested row's key begins with its owner's: "Slash/0".</summary>
    public string Key { get; }

    internal Row Row { get; }

    internal YamlValue Yaml { get; }

    /// <summary>The row of <paramref name="table"/> that is written under this key, in any file.</summary>
    public Row Resolve(Table table, YamlValue key) =>
        _loader.Find(table, key.Text)
        ?? throw key.Fault($"There is no {table.Name} row '{key.Text}'. Add it, or mend the key.");

    /// <summary>Enters a text written in the row into a string table, and returns its "table,key" reference.</summary>
    public string AddInlineText(Field field, YamlValue languages)
    {
        var entry = $"{Key}.{field.Name}";
        if (entry.Contains(','))
            throw languages.Fault($"A row with texts can't have a comma in its key, as '{Key}' does.");
        _loader.AddText(field.Table.Name, entry, languages);
        return $"{field.Table.Name},{entry}";
    }
}
