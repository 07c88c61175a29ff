/*
 * Turns a row class, seen as Roslyn symbols with its table attribute, into a TableSchema whose
 * ids, types and defaults are C# source text. Control enters at the overload of Read for classes,
 * which puts the implied name and owner fields first and then runs the overload for properties
 * over the partial ones. That one asks Classify for kind and subject. Both form ids through Id,
 * and nothing is kept between calls.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quenbrook.Velmarch.Generators;

/// <summary>Reads a table's schema off its row class.</summary>
internal static class SchemaReader
{
    private static readonly SymbolDisplayFormat Annotated =
        SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
            SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
        );

    public static TableSchema Read(INamedTypeSymbol rowClass, AttributeData table)
    {
        var owner = (Named(table, "Owner")?.Value as INamedTypeSymbol)?.Name;
        var fields = new List<FieldSchema> { Implicit(Naming.NameField, "NameId", FieldKind.Name, "string") };
        if (owner is not null)
            fields.Add(Implicit(Naming.OwnerLink(owner), "OwnerLinkId", FieldKind.Owner, owner));
        // The fields follow the order of the members, and a property that isn't partial is no
        // field.
        fields.AddRange(rowClass.GetMembers().OfType<IPropertySymbol>().Where(p => p.IsPartialDefinition).Select(Read));

        return new TableSchema(
            rowClass.ContainingNamespace.ToDisplayString(),
            rowClass.Name,
            Id(table.ConstructorArguments.FirstOrDefault(), rowClass.Name),
            Named(table, "Saving")?.ToCSharpString() ?? "Saving.WithOwner",
            owner,
            fields,
            rowClass.Locations[0]
        );

        FieldSchema Implicit(string name, string idArgument, FieldKind kind, string type) =>
            new(name, Id(Named(table, idArgument), $"{rowClass.Name}.{name}"), kind, type + "?", type);
    }

    private static FieldSchema Read(IPropertySymbol property)
    {
        var field = Find(property, "FieldAttribute");
        var type = property.Type.ToDisplayString(Annotated);
        var (kind, subject) = Classify(property);
        // A default is cast and put in parentheses: 2 on a float property becomes "(float)(2)",
        // and a negative number can't be read as a subtraction from a type name.
        return new FieldSchema(
            property.Name,
            Id(field?.ConstructorArguments.FirstOrDefault(), $"{property.ContainingType.Name}.{property.Name}"),
            kind,
            type,
            subject,
            Named(field, "ContentDefault") is { } value ? $"({type})({value.ToCSharpString()})" : null
        );
    }

    /// <summary>A property without a setter lists nested rows or loads an asset; the type tells the rest.</summary>
    private static (FieldKind Kind, string Subject) Classify(IPropertySymbol property)
    {
        var type = property.Type;
        var item = type is INamedTypeSymbol { Name: "List" } list ? list.TypeArguments[0] : null;

        if (item is not null && IsRowClass(item))
            return (property.IsReadOnly ? FieldKind.Nested : FieldKind.RelationList, item.Name);
        if (IsRowClass(type))
            return (FieldKind.Relation, type.Name);
        // Row classes and lists of them have returned by now, so any other read-only property ends
        // here, a list of enums included.
        if (property.IsReadOnly)
            return (FieldKind.Asset, FullName(type));
        if (Find(type, "StoredByAttribute")?.ConstructorArguments[0].Value is ITypeSymbol fieldClass)
            return (FieldKind.Custom, FullName(fieldClass));
        return (item?.TypeKind == TypeKind.Enum ? FieldKind.EnumList : FieldKind.Value, FullName(type));
    }

    /// <summary>
    /// Spaces split the hex into arguments: "1a 2b" gives new RowId(0x1a, 0x2b). Without a string
    /// the id is derived from the name, so a rename reaches it.
    /// </summary>
    private static string Id(TypedConstant? halves, string name) =>
        halves?.Value is string hex ? $"new RowId(0x{hex.Replace(" ", ", 0x")})" : $"RowId.Derive(\"{name}\")";

    private static bool IsRowClass(ITypeSymbol type) => Find(type, "TableAttribute") is not null;

    private static string FullName(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    private static AttributeData? Find(ISymbol symbol, string attribute) =>
        symbol.GetAttributes().FirstOrDefault(data => data.AttributeClass?.Name == attribute);

    /// <summary>
    /// The cast to a nullable makes an argument that isn't set come back as null, not as an empty
    /// TypedConstant, so that callers can use ?? and "is".
    /// </summary>
    private static TypedConstant? Named(AttributeData? attribute, string name) =>
        attribute?.NamedArguments.Where(pair => pair.Key == name).Select(p => (TypedConstant?)p.Value).FirstOrDefault();
}
