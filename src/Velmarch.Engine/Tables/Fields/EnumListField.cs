namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>A list of enumeration values. Unlike other value lists it is copied both ways, and null when empty.</summary>
public sealed class EnumListField(Table table, RowId id, string name, Type listType)
    : ValueField(table, id, name, listType)
{
    public List<T>? GetCopy<T>(Row row) => CopyOf(Get<List<T>>(row));

    public void SetCopy<T>(Row row, List<T>? values) => Set(row, CopyOf(values));

    private static List<T>? CopyOf<T>(List<T>? values) => values is { Count: > 0 } ? [.. values] : null;
}
