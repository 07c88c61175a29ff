namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>One column of a table. Its class decides how values are handed out, written in content and saved.</summary>
public abstract class Field(Table table, RowId id, string name)
{
    public Table Table => table;

    public RowId Id => id;

    /// <summary>The name of the row class's property.</summary>
    public string Name => name;

    /// <summary>The value of a content row that leaves the field out.</summary>
    public object? ContentDefault { get; init; }

    internal int Slot { get; set; }

    public override string ToString() => $"{table.Name}.{name}";

    /// <summary>The object that the row holds, or null for the default.</summary>
    protected internal object? Stored(Row row) => row[Slot];

    /// <summary>Stores a value and announces it, unless the row holds it already.</summary>
    protected void Store(Row row, object? value)
    {
        if (Equals(row[Slot], value))
            return;

        StoreSilently(row, value);
        table.Repository.Events.AnnounceChanged(row, this);
    }

    protected virtual void StoreSilently(Row row, object? value) => row[Slot] = value;
}
