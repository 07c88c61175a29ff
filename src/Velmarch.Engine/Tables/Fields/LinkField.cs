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

    /// <summary>Rules ask for these lists all the time, so they are gathered without a query.</summary>
    internal static List<T>? NullIfEmpty<T>(IEnumerable<Row> rows)
        where T : Row
    {
        List<T>? list = null;
        foreach (var row in rows)
            (list ??= []).Add((T)row);
        return list;
    }
}
