namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>
/// Writes the row ids of every saved table, then a column for each field. The ids come first so that a relation can be
/// resolved as it is read, and a column is a block so that a reader can pass over a field that it doesn't know.
/// </summary>
internal static class SnapshotWriter
{
    public static byte[] Write(IEnumerable<Table> savedTables)
    {
        var tables = savedTables.ToList();
        var kept = RowsInUse(tables);
        var contents = tables.Select(table => (Table: table, Rows: table.Rows.Where(kept.Contains).ToList())).ToList();

        return SnapshotEnvelope.Seal(
            Bytes(writer =>
            {
                writer.WriteCount(contents.Count);
                contents.ForEach(content => WriteIds(writer, content.Table, content.Rows));
                contents.ForEach(content => WriteColumns(writer, content.Table, content.Rows));
            })
        );
    }

    /// <summary>The rows that stand by themselves, and all that they own or point at.</summary>
    private static HashSet<Row> RowsInUse(List<Table> tables)
    {
        var kept = new HashSet<Row>();
        var pending = new Stack<Row>(
            tables.Where(table => table.Saving != Saving.WhileUsed).SelectMany(table => table.Rows).Where(HasNoOwner)
        );
        while (pending.TryPop(out var row))
        {
            if (!kept.Add(row))
                continue;
            foreach (var used in row.Table.Fields.SelectMany(field => SavedRowsUsedBy(row, field)))
                pending.Push(used);
        }
        return kept;
    }

    private static bool HasNoOwner(Row row) => row.Table.OwnerLink?.Get<Row>(row) is null;

    private static IEnumerable<Row> SavedRowsUsedBy(Row row, Field field) =>
        field switch
        {
            NestedField nested => nested.Get<Row>(row) ?? [],
            LinkField { Target.IsSaved: true } link => link.TargetsOf(row),
            _ => [],
        };

    private static void WriteIds(BinaryWriter writer, Table table, List<Row> rows)
    {
        writer.Write(table.Id);
        writer.WriteCount(rows.Count);
        rows.ForEach(row => writer.Write(row.Id));
    }

    private static void WriteColumns(BinaryWriter writer, Table table, List<Row> rows)
    {
        var fields = table.Fields.OfType<StoredField>().Where(f => rows.Exists(row => f.Stored(row) != null)).ToList();
        writer.WriteCount(fields.Count);
        foreach (var field in fields)
        {
            writer.Write(field.Id);
            writer.Write(field.Format);
            writer.WriteBlock(
                Bytes(column => rows.ForEach(row => column.WriteOptional(field.Stored(row), field.Write)))
            );
        }
    }

    private static byte[] Bytes(Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return stream.ToArray();
    }
}
