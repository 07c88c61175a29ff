namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>A nested row's link to its owner. Setting it moves the row; a row may also have no owner.</summary>
public sealed class OwnerField(Table table, RowId id, string name, string owner) : RelationField(table, id, name, owner)
{
    /// <summary>Rules read nested lists all the time, so the grouping is kept until a row or a link changes.</summary>
    private ILookup<Row?, Row>? _rowsByOwner;

    /// <summary>In table order, whenever each was linked.</summary>
    internal IEnumerable<Row> RowsOf(Row owner) =>
        (_rowsByOwner ??= Table.Rows.ToLookup(row => (Row?)Stored(row)))[owner];

    internal void ForgetOwners() => _rowsByOwner = null;

    protected override void StoreSilently(Row row, object? value)
    {
        base.StoreSilently(row, value);
        ForgetOwners();
    }
}
