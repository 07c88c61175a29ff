namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Reads a snapshot into new rows, which touch no table until all of it has been understood.</summary>
public sealed class SnapshotReader : BinaryReader
{
    private readonly Dictionary<Table, OrderedDictionary<RowId, Row>> _loaded;

    private SnapshotReader(byte[] body, IEnumerable<Table> savedTables)
        : base(new MemoryStream(body)) =>
        _loaded = savedTables.ToDictionary(table => table, _ => new OrderedDictionary<RowId, Row>());

    /// <summary>Reads a relation. It is null if the row is gone, as a design row may be after an update.</summary>
    public Row? ReadRow(Table table)
    {
        var id = this.ReadId();
        return _loaded.TryGetValue(table, out var rows) ? rows.GetValueOrDefault(id) : table.Find(id);
    }

    /// <summary>Gives the rows of every saved table; a table that the snapshot doesn't know comes back empty.</summary>
    internal static Dictionary<Table, List<Row>> Read(ReadOnlySpan<byte> snapshot, IEnumerable<Table> savedTables)
    {
        using var reader = new SnapshotReader(SnapshotEnvelope.Open(snapshot), savedTables);
        try
        {
            var tables = Enumerable.Range(0, reader.ReadCount()).Select(_ => reader.ReadIds()).ToList();
            tables.ForEach(reader.ReadColumns);
        }
        catch (Exception fault) when (fault is IOException or FormatException or ArgumentException)
        {
            throw new SnapshotException("The saved game is malformed.", fault);
        }
        return reader._loaded.ToDictionary(entry => entry.Key, entry => entry.Value.Values.ToList());
    }

    /// <summary>Returns the table that the ids belong to, or null if it has since been removed.</summary>
    private Table? ReadIds()
    {
        var tableId = this.ReadId();
        var table = _loaded.Keys.FirstOrDefault(table => table.Id == tableId);
        for (var left = this.ReadCount(); left > 0; left--)
        {
            var id = this.ReadId();
            if (table is not null)
                _loaded[table].Add(id, table.Factory.NewEntity(table, id));
        }
        return table;
    }

    private void ReadColumns(Table? table)
    {
        for (var left = this.ReadCount(); left > 0; left--)
        {
            var (id, format, length) = (this.ReadId(), ReadString(), this.ReadCount());
            var end = BaseStream.Position + length;
            if (table?.Fields.FirstOrDefault(field => field.Id == id) is StoredField field && field.Format == format)
                ReadColumn(field, end);
            BaseStream.Position = end;
        }
    }

    private void ReadColumn(StoredField field, long end)
    {
        foreach (var row in _loaded[field.Table].Values)
            row.Prepare(field, ReadBoolean() ? field.Read(this) : null);
        if (BaseStream.Position != end)
            throw new FormatException($"The column of {field} doesn't fit its rows.");
    }
}
