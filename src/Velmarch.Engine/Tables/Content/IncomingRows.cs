namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>
/// The content rows about to join one table. Read ahead, they are to join it while it is empty, and the table itself is
/// not looked at, since the game's thread may be emptying it meanwhile.
/// </summary>
internal sealed class IncomingRows(Table table, bool isAhead)
{
    private readonly OrderedDictionary<string, ContentRow> _byKey = [];
    private readonly Dictionary<RowId, ContentRow> _byId = [];

    public IEnumerable<ContentRow> Rows => _byKey.Values;

    public Row? Find(string key) => _byKey.GetValueOrDefault(key)?.Row;

    public void Add(ContentRow row)
    {
        var rival = _byKey.GetValueOrDefault(row.Key) ?? _byId.GetValueOrDefault(row.Row.Id);
        if (
            rival is not null
            || !isAhead && (table.ContentKeys.ContainsKey(row.Key) || table.Find(row.Row.Id) is not null)
        )
        {
            var where = rival is null ? "loaded earlier" : $"at {rival.Yaml.File}:{rival.Yaml.Line}";
            throw row.Yaml.Fault($"The {table.Name} row '{row.Key}' has the key or id of one {where}. Change one.");
        }

        _byKey.Add(row.Key, row);
        _byId.Add(row.Row.Id, row);
    }

    /// <summary>The table's rows and then the new ones as written, but for those that ask for an index.</summary>
    public List<Row> InOrder()
    {
        var pinned = new SortedDictionary<int, (Row Row, YamlValue Index)>();
        var rows = isAhead ? [] : table.Rows.ToList();
        foreach (var row in Rows)
        {
            if (row.Yaml[ContentLoader.IndexKey] is not { } index)
                rows.Add(row.Row);
            else if (!pinned.TryAdd(index.AsInt(), (row.Row, index)))
                throw index.Fault($"Two {table.Name} rows ask for index {index.Text}.");
        }

        foreach (var (position, (row, index)) in pinned)
        {
            if (position < 0 || position > rows.Count)
                throw index.Fault($"{table.Name} has too few rows for one to stand at index {position}.");
            rows.Insert(position, row);
        }

        return rows;
    }
}
