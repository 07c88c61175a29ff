namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>A field that points at rows of another table. A row that is gone is simply not there.</summary>
public abstract class LinkField(Table table, RowId id, string name, string target) : StoredField(table, id, name)
{
    public Table Target => field ??= Table.Repository.GetTable(target);

    /// <summary>The rows that <paramref name="row"/> points at, in order.</summary>
    public abstract IEnumerable<Row> TargetsOf(Row row);

    /// <summary>The rows of this field's table that point at <paramref name="target"/>; null when there are none.</summary>
    public List<T>? RelatedIn<T>(Row target)
        where T : Row => NullIfEmpty<T>(Table.Rows.Where(row => TargetsOf(row).Contains(target)));

    internal static List<T>? NullIfEmpty<T>(IEnumerable<Row> rows)
        where T : Row => rows.Cast<T>().ToList() is { Count: > 0 } list ? list : null;
}
