namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>
/// One entry of a table. A row is its id: an object kept from before a load stands for the loaded row of the same id,
/// and one whose row is gone keeps its last values.
/// </summary>
public abstract class Row(Table table, RowId id) : IEquatable<Row>
{
    internal const int Outside = -1;

    /// <summary>By field slot. Null stands for the default of the field's type.</summary>
    private readonly object?[] _values = new object?[table.Fields.Count];

    public RowId Id => id;

    public Table Table => table;

    /// <summary>The position among the rows of all owners, or -1 once deleted. It shifts when earlier rows go.</summary>
    public int Index => Live?.Position ?? Outside;

    public bool IsDeleted => Live is null;

    /// <summary>The row's name, empty until it is given one. A content row is named after its key.</summary>
    public string f_name
    {
        get => table.NameField.Get<string>(this) ?? "";
        set => table.NameField.Set(this, value);
    }

    internal int Position { get; set; } = Outside;

    /// <summary>The object that the table now holds under this id.</summary>
    internal Row? Live => Position == Outside ? table.Find(id) : this;

    internal ref object? this[int slot] => ref (Live ?? this)._values[slot];

    public static bool operator ==(Row? left, Row? right) => Equals(left, right);

    public static bool operator !=(Row? left, Row? right) => !Equals(left, right);

    /// <summary>Reads a plain field by its name without the "f_".</summary>
    public T? Get<T>(string fieldName) => table.GetField<ValueField>(fieldName).Get<T>(this);

    /// <summary>Writes a plain field by its name without the "f_".</summary>
    public void Set(string fieldName, object? value) => table.GetField<ValueField>(fieldName).SetChecked(this, value);

    /// <summary>Removes the row and all that is nested under it. Relations to them then read as none.</summary>
    public void Delete() => table.Delete(this);

    public bool Equals(Row? other) => other is not null && other.Table == table && other.Id == id;

    public override bool Equals(object? obj) => Equals(obj as Row);

    public override int GetHashCode() => id.GetHashCode();

    public override string ToString() => $"{table.Name} {(f_name is "" ? id : f_name)}";

    /// <summary>Fills a row that is not yet in its table, leaving alone the one that it may replace.</summary>
    internal void Prepare(Field field, object? value) => _values[field.Slot] = value;
}
