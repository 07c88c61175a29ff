/*
 * Keeps the target row object itself in the slot, while content names it by key and a snapshot by
 * id.
 */
namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Points at one row, or at none.</summary>
public class RelationField(Table table, RowId id, string name, string target) : LinkField(table, id, name, target)
{
    protected internal override string Format => "row";

    /// <summary>
    /// Live is asked anew at each read, so the result can become null while the slot still holds
    /// the row.
    /// </summary>
    public T? Get<T>(Row row)
        where T : Row => (T?)((Row?)Stored(row))?.Live;

    public void Set(Row row, Row? related) => Store(row, related);

    public override IEnumerable<Row> TargetsOf(Row row) => Get<Row>(row) is { } related ? [related] : [];

    protected internal override object? Parse(YamlValue yaml, ContentRow row) => row.Resolve(Target, yaml);

    protected internal override void Write(BinaryWriter writer, object value) => writer.Write(((Row)value).Id);

    protected internal override object? Read(SnapshotReader reader) => reader.ReadRow(Target);
}
