namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Numbers, texts and enumerations, and lists and maps of them, which are handed out as stored.</summary>
public class ValueField(Table table, RowId id, string name, Type valueType) : StoredField(table, id, name)
{
    public Type ValueType => valueType;

    protected internal override string Format => Codec.Format;

    private ValueCodec Codec => field ??= ValueCodec.Of(valueType);

    public T? Get<T>(Row row) => Stored(row) is { } value ? (T)value : default;

    public void Set<T>(Row row, T value) => Store(row, value);

    /// <summary>For callers that the compiler can't hold to the field's type.</summary>
    internal void SetChecked(Row row, object? value)
    {
        if (value is not null && value.GetType() != valueType)
            throw new InvalidCastException($"{this} holds a {valueType}, not a {value.GetType()}.");
        Store(row, value);
    }

    protected internal override object? Parse(YamlValue yaml, ContentRow row)
    {
        // A lone number is a vector elsewhere, which would turn the one pair [1, 5] into the two [1, 1] and [5, 5].
        if (valueType == typeof(List<Vector2>) && yaml.OneOrMany.Any(pair => !pair.IsList))
            throw yaml.Fault("Expected a list of pairs: [[x, y], ...].");

        var value = ValueReader.Read(valueType, yaml);
        if (value is Enum && !Enum.IsDefined(valueType, value))
            throw yaml.Fault($"Expected one of {string.Join(", ", Enum.GetNames(valueType))}, not '{yaml.Text}'.");
        return value;
    }

    protected internal override void Write(BinaryWriter writer, object value) => Codec.Write(writer, value);

    protected internal override object? Read(SnapshotReader reader) => Codec.Read(reader);
}
