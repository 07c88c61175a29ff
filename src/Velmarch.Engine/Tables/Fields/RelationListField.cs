/*
 * Keeps the links of a row as one array in its slot, which is replaced and not edited: Add and
 * Remove build a new sequence and pass it through Set. Reads filter the array by Live, while edits
 * and saving work on the links as stored.
 */
namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Points at rows in order, repeats included. It is handed out as a copy, and as null when empty.</summary>
public sealed class RelationListField(Table table, RowId id, string name, string target)
    : LinkField(table, id, name, target)
{
    protected internal override string Format => "rows";

    public List<T>? Get<T>(Row row)
        where T : Row
    {
        var links = Links(row);
        // Created at the first live link, so a row whose links are all gone also gives null.
        List<T>? list = null;
        foreach (var link in links)
        {
            if (link.Live is { } live)
                (list ??= new(links.Length)).Add((T)live);
        }
        return list;
    }

    /// <summary>
    /// Null entries are dropped, and the new array keeps later changes to the caller's list out of
    /// the row.
    /// </summary>
    public void Set(Row row, IEnumerable<Row>? related) => Store(row, related?.OfType<Row>().ToArray());

    public void Add(Row row, Row? related)
    {
        if (related is null)
            throw new ArgumentNullException(null, "Can not add a related entity, cause value is null");
        Set(row, Links(row).Append(related));
    }

    /// <summary>Removes every copy.</summary>
    public void Remove(Row row, Row? related)
    {
        if (related is null)
            throw new ArgumentNullException(null, "Can not remove a related entity, cause value is null");
        // Arrays compare by reference, so Store would announce a filtered copy as a change even if
        // nothing had been removed.
        if (Links(row).Contains(related))
            Set(row, Links(row).Where(link => link != related));
    }

    public override IEnumerable<Row> TargetsOf(Row row) => Links(row).Select(link => link.Live).OfType<Row>();

    protected internal override object? Parse(YamlValue yaml, ContentRow row) =>
        yaml.OneOrMany.Select(key => row.Resolve(Target, key)).ToArray();

    protected internal override void Write(BinaryWriter writer, object value)
    {
        var links = (Row[])value;
        writer.WriteCount(links.Length);
        foreach (var link in links)
            writer.Write(link.Id);
    }

    /// <summary>
    /// Rows that read as null are left out: a count of 3 with one such row gives an array of 2.
    /// </summary>
    protected internal override object? Read(SnapshotReader reader) =>
        Enumerable.Range(0, reader.ReadCount()).Select(_ => reader.ReadRow(Target)).OfType<Row>().ToArray();

    private Row[] Links(Row row) => (Row[]?)Stored(row) ?? [];
}
