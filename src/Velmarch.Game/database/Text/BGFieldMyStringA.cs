using System.Text;

namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A field whose values are references into the string tables.</summary>
public abstract class BGFieldMyStringA(Table table, RowId id, string name) : StoredField(table, id, name)
{
    protected BGFieldMyStringA(Table table, string name)
        : this(table, RowId.Derive($"{table.Name}.{name}"), name) { }

    public bool CanBeUsedAsKey => true;

    protected override string Format => "localised";

    public MyLocalizationString? this[int index]
    {
        get => Get(Table[index]);
        set => Set(Table[index], value);
    }

    /// <summary>An empty reference has no bytes, and so comes back absent.</summary>
    public static byte[]? ValueToBytes(string? reference) =>
        string.IsNullOrEmpty(reference) ? null : Encoding.UTF8.GetBytes(reference);

    public static MyLocalizationString? ValueFromBytes(ArraySegment<byte> bytes) =>
        bytes.Count == 0 ? null : new(Encoding.UTF8.GetString(bytes));

    public static string ValueToString(string? reference) => reference ?? "";

    public static MyLocalizationString ValueFromString(string text) => new(text);

    public MyLocalizationString? Get(Row row) => (MyLocalizationString?)Stored(row);

    /// <summary>Another object counts as a change, even with the same reference.</summary>
    public void Set(Row row, MyLocalizationString? text) => Store(row, text);

    public byte[]? ToBytes(int index) => ValueToBytes(this[index]?.value);

    public void FromBytes(int index, ArraySegment<byte> bytes) => this[index] = ValueFromBytes(bytes);

    public string ToString(int index) => ValueToString(this[index]?.value);

    public void FromString(int index, string text) => this[index] = ValueFromString(text);

    /// <summary>Visits the index of each row that has a text.</summary>
    public void ForEachValue(Action<int> action)
    {
        foreach (var index in Enumerable.Range(0, Table.Rows.Count).Where(index => this[index] is not null))
            action(index);
    }

    /// <summary>Shares a row's text with a row of this table, unannounced. Does nothing if either is missing.</summary>
    public void CopyValue(BGFieldMyStringA source, RowId sourceId, int sourceIndex, RowId targetId)
    {
        if (sourceIndex != -1 && Table.Find(targetId) is { } target)
            StoreSilently(target, source[sourceIndex]);
    }

    /// <summary>A map gives the text itself, by language. Anything else is kept as written, reference or not.</summary>
    protected override object? Parse(YamlValue yaml, ContentRow row) =>
        yaml.IsMap ? ValueFromString(row.AddInlineText(this, yaml))
        : yaml.Text is "" ? null
        : ValueFromString(yaml.Text);

    protected override void Write(BinaryWriter writer, object value) =>
        writer.WriteBlock(ValueToBytes(((MyLocalizationString)value).value));

    protected override object? Read(SnapshotReader reader) => ValueFromBytes(reader.ReadBlock());
}
