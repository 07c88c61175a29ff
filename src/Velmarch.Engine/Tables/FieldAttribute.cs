namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>What a property of a row class can't say through its name and type.</summary>
/// <param name="id">Snapshots find the field by it, so a field that has one can be renamed.</param>
[AttributeUsage(AttributeTargets.Property)]
public sealed class FieldAttribute(string? id = null) : Attribute
{
    public string? Id => id;

    /// <summary>The value of a content row that leaves the field out. Rows made in play start at zero.</summary>
    public object? ContentDefault { get; init; }
}
