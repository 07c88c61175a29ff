using System.Text;

namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>
/// Writes the row ids of every saved table, then a column for each field. The ids come first so that a relation can be
/// resolved as it is read, and a column is a block so that a reader can pass over a field that it doesn't know.
/// </summary>
/// <remarks>
/// The game saves often, on its own thread, so the whole snapshot is written into one buffer behind room for its
/// envelope, each column through one more, both kept for the next snapshot, and rows are followed without a query.
/// </remarks>
internal static class SnapshotWriter
{
    /// <summary>As a reader's default: texts in UTF-8 without a mark, and a text that isn't one refused.</summary>
    private static readonly UTF8Encoding Texts = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Room for a late campaign's snapshot without growing.</summary>
    private const int InitialSize = 64 * 1024;

    /// <summary>The buffers of the last snapshot taken on this thread, used again for the next.</summary>
    [ThreadStatic]
    private static (MemoryStream Body, MemoryStream Column)? _buffers;

    public static byte[] Write(Table[] tables)
    {
        var kept = RowsInUse(tables);
        var rows = Array.ConvertAll(tables, table => KeptRows(table, kept));

        var (body, column) = _buffers ??= (new MemoryStream(InitialSize), new MemoryStream());
        body.SetLength(SnapshotEnvelope.BodyAt);
        body.Position = SnapshotEnvelope.BodyAt;
        using (var writer = new BinaryWriter(body, Texts, leaveOpen: true))
        {
            writer.WriteCount(tables.Length);
            for (var i = 0; i < tables.Length; i++)
                WriteIds(writer, tables[i], rows[i]);

            using var columnWriter = new BinaryWriter(column, Texts, leaveOpen: true);
            for (var i = 0; i < tables.Length; i++)
                WriteColumns(writer, tables[i], rows[i], column, columnWriter);
        }

        return SnapshotEnvelope.SealInPlace(body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    /// <summary>The rows that stand by themselves, and all that they own or point at.</summary>
    private static HashSet<Row> RowsInUse(Table[] tables)
    {
        var kept = new HashSet<Row>();
        var pending = new Stack<Row>();
        foreach (var table in tables)
        {
            if (table.Saving == Saving.WhileUsed)
                continue;
            foreach (var row in table.Rows)
            {
                if (HasNoOwner(row))
                    pending.Push(row);
            }
        }

        while (pending.TryPop(out var row))
        {
            if (!kept.Add(row))
                continue;
            foreach (var field in row.Table.SavedLinks)
                PushUsed(pending, row, field);
        }
        return kept;
    }

    private static bool HasNoOwner(Row row) => row.Table.OwnerLink?.Get<Row>(row) is null;

    private static void PushUsed(Stack<Row> pending, Row row, Field field)
    {
        switch (field)
        {
            case NestedField nested:
                foreach (var owned in nested.Owned(row))
                    pending.Push(owned);
                break;
            case RelationField relation:
                if (relation.Get<Row>(row) is { } related)
                    pending.Push(related);
                break;
            case RelationListField list:
                foreach (var link in (Row[]?)list.Stored(row) ?? [])
                {
                    if (link.Live is { } live)
                        pending.Push(live);
                }
                break;
            case LinkField link:
                foreach (var target in link.TargetsOf(row))
                    pending.Push(target);
                break;
        }
    }

    private static List<Row> KeptRows(Table table, HashSet<Row> kept)
    {
        var rows = new List<Row>(table.Rows.Count);
        foreach (var row in table.Rows)
        {
            if (kept.Contains(row))
                rows.Add(row);
        }
        return rows;
    }

    private static void WriteIds(BinaryWriter writer, Table table, List<Row> rows)
    {
        writer.Write(table.Id);
        writer.WriteCount(rows.Count);
        foreach (var row in rows)
            writer.Write(row.Id);
    }

    private static void WriteColumns(
        BinaryWriter writer,
        Table table,
        List<Row> rows,
        MemoryStream column,
        BinaryWriter columnWriter
    )
    {
        var fields = new List<StoredField>(table.Fields.Count);
        foreach (var field in table.Fields)
        {
            if (field is StoredField stored && HoldsAny(stored, rows))
                fields.Add(stored);
        }

        writer.WriteCount(fields.Count);
        foreach (var field in fields)
        {
            writer.Write(field.Id);
            writer.Write(field.Format);
            column.SetLength(0);
            foreach (var row in rows)
            {
                var value = field.Stored(row);
                columnWriter.Write(value is not null);
                if (value is not null)
                    field.Write(columnWriter, value);
            }
            writer.WriteBlock(column.GetBuffer().AsSpan(0, (int)column.Length));
        }
    }

    private static bool HoldsAny(StoredField field, List<Row> rows)
    {
        foreach (var row in rows)
        {
            if (field.Stored(row) is not null)
                return true;
        }
        return false;
    }
}
