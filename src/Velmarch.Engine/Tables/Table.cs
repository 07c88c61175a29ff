namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The fields of one row class, and its rows in order.</summary>
public sealed class Table
{
    private const string FieldPrefix = "f_";

    private readonly Field[] _fields;
    private readonly List<Row> _rows = [];
    private readonly Dictionary<RowId, Row> _rowsById = [];

    public Table(
        Repository repository,
        RowId id,
        string name,
        IRowFactory factory,
        Saving saving,
        Func<Table, Field[]> makeFields
    )
    {
        (Repository, Id, Name, Factory, Saving) = (repository, id, name, factory, saving);
        _fields = makeFields(this);
        for (var slot = 0; slot < _fields.Length; slot++)
            _fields[slot].Slot = slot;
    }

    public Repository Repository { get; }

    public RowId Id { get; }

    /// <summary>The name of the row class.</summary>
    public string Name { get; }

    public Saving Saving { get; }

    public IReadOnlyList<Field> Fields => _fields;

    public IReadOnlyList<Row> Rows => _rows;

    public ValueField NameField => (ValueField)_fields[0];

    /// <summary>Null unless the table is nested.</summary>
    public OwnerField? OwnerLink => _fields is [_, OwnerField link, ..] ? link : null;

    public bool IsSaved => Saving != Saving.WithOwner || OwnerLink is { Target.IsSaved: true };

    /// <summary>The fields by which a row may keep other saved rows in a snapshot: what it owns or points at.</summary>
    internal Field[] SavedLinks =>
        field ??= [.. _fields.Where(each => each is NestedField or LinkField { Target.IsSaved: true })];

    internal IRowFactory Factory { get; }

    /// <summary>The ids of the content rows, by the keys that they were written under.</summary>
    internal Dictionary<string, RowId> ContentKeys { get; } = [];

    /// <summary>Where each content row is written, by its id.</summary>
    internal Dictionary<RowId, (string File, int Line)> ContentPlaces { get; } = [];

    public Row this[int index] =>
        index >= 0 && index < _rows.Count
            ? _rows[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {_rows.Count} rows.");

    public Row? Find(RowId id) => _rowsById.GetValueOrDefault(id);

    /// <summary>Finds a row by its content key or its id text.</summary>
    public Row? Resolve(string? idOrKey) =>
        idOrKey is not null && (ContentKeys.TryGetValue(idOrKey, out var id) || RowId.TryParse(idOrKey, out id))
            ? Find(id)
            : null;

    /// <summary>Finds a field by the name of its property.</summary>
    public Field? FindField(string name) => Array.Find(_fields, field => field.Name == name);

    /// <summary>Gets a field by its name without the "f_".</summary>
    public TField GetField<TField>(string name)
        where TField : Field =>
        FindField(FieldPrefix + name) as TField
        ?? throw new ArgumentException($"{Name} has no {typeof(TField).Name} named '{name}'.", nameof(name));

    /// <summary>An id that no row of this table has.</summary>
    public RowId FreshId()
    {
        RowId id;
        do id = RowId.Draw();
        while (id.IsEmpty || _rowsById.ContainsKey(id));
        return id;
    }

    /// <summary>Adds a row at the end, with every field at zero or null.</summary>
    public Row NewRow(RowId? id = null, Row? owner = null)
    {
        if (id is { } given && (given.IsEmpty || _rowsById.ContainsKey(given)))
            throw new ArgumentException($"A new {Name} row can't take the id {given}.", nameof(id));

        var row = id is null ? Factory.NewEntity(this) : Factory.NewEntity(this, id.Value);
        if (OwnerLink is { } link)
            row.Prepare(link, owner);
        Append(row);
        Repository.Events.AnnounceAdded(row);
        return row;
    }

    internal void Delete(Row row)
    {
        if (row.Live is not { } live)
            return;

        foreach (var nested in _fields.OfType<NestedField>())
            nested.Get<Row>(live)?.ForEach(child => child.Delete());

        _rows.RemoveAt(live.Position);
        _rowsById.Remove(live.Id);
        for (var position = live.Position; position < _rows.Count; position++)
            _rows[position].Position = position;
        live.Position = Row.Outside;
        OwnerLink?.ForgetOwners();
        Repository.Events.AnnounceDeleted(live);
    }

    /// <summary>Swaps in other rows. The old ones keep their values, which callers may still hold.</summary>
    internal void Replace(List<Row> newRows)
    {
        _rows.ForEach(row => row.Position = Row.Outside);
        _rows.Clear();
        _rowsById.Clear();
        OwnerLink?.ForgetOwners();
        newRows.ForEach(Append);
    }

    private void Append(Row row)
    {
        row.Position = _rows.Count;
        _rows.Add(row);
        _rowsById.Add(row.Id, row);
        OwnerLink?.ForgetOwners();
    }
}
