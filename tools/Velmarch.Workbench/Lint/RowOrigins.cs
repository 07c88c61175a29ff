using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>
/// Where the rows of the tables' files are written. The tables keep no place of their rows, so the files are walked
/// again as their reading walks them, and each row found by the id that the reading gives it.
/// </summary>
internal static class RowOrigins
{
    private const string Folder = "tables";
    private const string IdKey = "id";

    private static (int Revision, Dictionary<(string Table, RowId Id), string> Places)? _read;

    /// <summary>"file:line: " for a row of the tables' files; empty for one that they do not hold, as a fixture's.</summary>
    public static string Of(Row row)
    {
        if (_read is not { } read || read.Revision != ContentFolder.Revision)
            _read = read = (ContentFolder.Revision, Read());
        return read.Places.TryGetValue((row.Table.Name, row.Id), out var place) ? $"{place}: " : "";
    }

    private static Dictionary<(string, RowId), string> Read()
    {
        var places = new Dictionary<(string, RowId), string>();
        var declared = new Dictionary<Table, int>();
        foreach (var file in ContentFolder.Files(Folder, ".yaml"))
        {
            foreach (var (name, rows) in file.TakeYaml().Entries)
            {
                if (Repo.Instance.FindTable(name) is { } table)
                    DeclareAll(table, rows, owner: null);
            }
        }
        return places;

        // A list's rows are numbered after those of their table declared before them, unless an owner holds them.
        void DeclareAll(Table table, YamlValue rows, string? owner)
        {
            if (!rows.IsList)
            {
                foreach (var (name, row) in rows.Entries)
                    Declare(table, name, row, owner);
                return;
            }
            var first = owner is null ? declared.GetValueOrDefault(table) : 0;
            foreach (var (position, row) in rows.Items.Index())
                Declare(table, $"{first + position}", row, owner);
        }

        void Declare(Table table, string name, YamlValue yaml, string? owner)
        {
            declared[table] = declared.GetValueOrDefault(table) + 1;
            owner = table.OwnerLink is { } link ? owner ?? yaml[link.Name]?.Text : null;
            var key = owner is null ? name : $"{owner}/{name}";
            var id = yaml[IdKey] is { } given ? RowId.Read(given) : RowId.Derive($"{table.Name}/{key}");
            places.TryAdd((table.Name, id), $"{yaml.File}:{yaml.Line}");
            foreach (var (field, value) in yaml.Entries)
            {
                if (table.FindField(field) is NestedField nested)
                    DeclareAll(nested.Nested, value, key);
            }
        }
    }
}
