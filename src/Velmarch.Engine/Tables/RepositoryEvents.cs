namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Tells of changes to single rows. Loads, and changes made inside a stored list, are not told.</summary>
public sealed class RepositoryEvents
{
    public event Action<Row>? RowAdded;

    public event Action<Row>? RowDeleted;

    public event Action<Row, Field>? FieldChanged;

    public bool IsOn { get; set; } = true;

    internal void AnnounceAdded(Row row)
    {
        if (IsOn)
            RowAdded?.Invoke(row);
    }

    internal void AnnounceDeleted(Row row)
    {
        if (IsOn)
            RowDeleted?.Invoke(row);
    }

    internal void AnnounceChanged(Row row, Field field)
    {
        if (IsOn)
            FieldChanged?.Invoke(row, field);
    }
}
