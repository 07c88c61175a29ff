using Microsoft.CodeAnalysis;

namespace Quenbrook.Velmarch.Generators;

/// <summary>What a row class declares. The ids are C# expressions.</summary>
internal sealed record TableSchema(
    string Namespace,
    string Name,
    string Id,
    string Saving,
    string? Owner,
    IReadOnlyList<FieldSchema> Fields,
    Location Location
);

/// <summary>One field of a table.</summary>
/// <param name="Type">The type of its property.</param>
/// <param name="Subject">The row class that it points at, the type that it holds, or the field class that stores it.</param>
internal sealed record FieldSchema(
    string Name,
    string Id,
    FieldKind Kind,
    string Type,
    string Subject,
    string? ContentDefault = null
);

internal enum FieldKind
{
    Name,
    Owner,
    Value,
    EnumList,
    Relation,
    RelationList,
    Nested,
    Asset,
    Custom,
}
