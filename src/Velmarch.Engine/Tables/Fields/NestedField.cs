namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Lists the rows that name this row as their owner: a copy in table order, or null when there are none.</summary>
public sealed class NestedField(Table table, RowId id, string name, string nested) : Field(table, id, name)
{
    public Table Nested => field ??= Table.Repository.GetTable(nested);

    private OwnerField OwnerLink => (OwnerField)Nested.Fields[1];

    public List<T>? Get<T>(Row owner)
        where T : Row => LinkField.NullIfEmpty<T>(OwnerLink.RowsOf(owner));

    /// <summary>The same rows, as they stand, without a copy.</summary>
    internal IEnumerable<Row> Owned(Row owner) => OwnerLink.RowsOf(owner);
}
