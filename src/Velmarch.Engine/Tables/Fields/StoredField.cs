namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>A field that holds a value of its own, and so has a form in content files and in snapshots.</summary>
public abstract class StoredField(Table table, RowId id, string name) : Field(table, id, name)
{
    /// <summary>Names the saved form. A snapshot's column of another format is passed over.</summary>
    protected internal abstract string Format { get; }

    protected internal abstract object? Parse(YamlValue yaml, ContentRow row);

    protected internal abstract void Write(BinaryWriter writer, object value);

    protected internal abstract object? Read(SnapshotReader reader);
}
