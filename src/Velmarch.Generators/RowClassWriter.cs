/*
 * Turns a table's schema into the C# text of a partial row class. Write fills one template from
 * the helpers below: constructors, a static handle for each field, property accessors that go
 * through those handles, reverse lookups for incoming links, makers for owned rows, and a Describe
 * method that builds the table. Handles and Describe both walk table.Fields, so its order ties
 * them together.
 */
namespace Quenbrook.Velmarch.Generators;

/// <summary>Writes the other half of a row class.</summary>
internal static class RowClassWriter
{
    public static string Write(TableSchema table, IEnumerable<(TableSchema Source, FieldSchema Field)> incoming) =>
        $$"""
            partial class {{table.Name}} : Row<{{table.Name}}>, IRowClass
            {
                private static Table? _metaDefault;

            {{Construction(table.Name)}}

                public static Table MetaDefault
                {
                    get
                    {
                        Repo.Instance.EnsureLoaded();
                        return _metaDefault ??= Repo.Instance.GetTable("{{table.Name}}");
                    }
                }

            {{Lines(table.Fields.Select(Handle))}}

            {{Lines(table.Fields.SelectMany(Accessors))}}

            {{Lines(incoming.Select(link => ReverseRelation(link.Source, link.Field)))}}

            {{Lines(OwnedRowMakers(table))}}

                internal static Table Describe(Repository repository) => new(
                    repository, {{table.Id}}, "{{table.Name}}", new Factory(), {{table.Saving}},
                    table =>
                    [
            {{Lines(table.Fields.Select(field => $"        {NewField(field)},"))}}
                    ]);
            }
            """;

    /// <summary>
    /// The shorter constructors chain to the last one, taking MetaDefault for a missing table and
    /// FreshId for a missing id.
    /// </summary>
    private static string Construction(string name) =>
        $$"""
                // These make an object and no more: NewEntity is what adds a row.
                public {{name}}() : this(MetaDefault) { }
                public {{name}}(RowId id) : this(MetaDefault, id) { }
                public {{name}}(Table meta) : this(meta, meta.FreshId()) { }
                public {{name}}(Table meta, RowId id) : base(meta, id) { }

                public sealed class Factory : IRowFactory
                {
                    public Row NewEntity(Table meta) => new {{name}}(meta);
                    public Row NewEntity(Table meta, RowId id) => new {{name}}(meta, id);
                }
            """;

    /// <summary>
    /// Select passes the field's index as slot. Describe lists the fields in the same order; if the
    /// two differed, a handle would cast another field.
    /// </summary>
    private static string Handle(FieldSchema field, int slot) =>
        $"public static {FieldClass(field)} _{field.Name} => ({FieldClass(field)})MetaDefault.Fields[{slot}];";

    private static IEnumerable<string> Accessors(FieldSchema field)
    {
        var (name, subject) = (field.Name, field.Subject);
        var get = $"Get<{subject}>(this)";
        const string Set = "Set(this, value)";

        // A Name field gets a handle but no property, a Nested or Asset one has no setter, and
        // kinds not listed get a plain getter and setter.
        return field.Kind switch
        {
            FieldKind.Name => [],
            FieldKind.Nested => [Property(field, get)],
            FieldKind.Custom => [Property(field, "Get(this)", Set)],
            FieldKind.EnumList => [Property(field, $"GetCopy<{ItemOf(subject)}>(this)", "SetCopy(this, value)")],
            FieldKind.Asset =>
            [
                Property(field, $"Load<{subject}>(this)"),
                $"public void Load{name}Async(Action<{subject}> completedCallback) => _{name}.LoadAsync(this, completedCallback);",
            ],
            FieldKind.RelationList =>
            [
                Property(field, get, Set),
                $"public void {name}_Add({subject}? related) => _{name}.Add(this, related);",
                $"public void {name}_Remove({subject}? related) => _{name}.Remove(this, related);",
            ],
            _ => [Property(field, get, Set)],
        };
    }

    private static string Property(FieldSchema field, string get, string? set = null)
    {
        // A partial property needs its declaration in the other half of the class; an owner link
        // is written whole here.
        var modifiers = field.Kind == FieldKind.Owner ? "public" : "public partial";
        var setter = set is null ? "" : $" set => _{field.Name}.{set};";
        return $"{modifiers} {field.Type} {field.Name} {{ get => _{field.Name}.{get};{setter} }}";
    }

    /// <summary>
    /// Reads through the source class's own static handle, so the list holds the source rows whose
    /// field points at this row.
    /// </summary>
    private static string ReverseRelation(TableSchema source, FieldSchema field) =>
        $"public List<{source.Name}>? {Naming.ReverseRelation(source, field)} => {source.Name}._{field.Name}.RelatedIn<{source.Name}>(this);";

    private static IEnumerable<string> OwnedRowMakers(TableSchema table) =>
        table.Owner is null
            ? []
            :
            [
                $"public static {table.Name} NewEntity({table.Owner} owner) => ({table.Name})MetaDefault.NewRow(null, owner);",
                $"public static {table.Name} NewEntity({table.Owner} owner, RowId entityId) => ({table.Name})MetaDefault.NewRow(entityId, owner);",
            ];

    private static string NewField(FieldSchema field)
    {
        // A Custom field's subject is its class, so it is not passed as an argument. Value-like
        // kinds pass a type; the rest pass the subject as a quoted name.
        var subject = field.Kind switch
        {
            FieldKind.Custom => "",
            FieldKind.Name or FieldKind.Value or FieldKind.EnumList or FieldKind.Asset => $", typeof({field.Subject})",
            _ => $", \"{field.Subject}\"",
        };
        // The default is pasted in as written, so it must already be a valid C# expression.
        var initializer = field.ContentDefault is null ? "" : $" {{ ContentDefault = {field.ContentDefault} }}";
        return $"new {FieldClass(field)}(table, {field.Id}, \"{field.Name}\"{subject}){initializer}";
    }

    /// <summary>
    /// Apart from Name and Custom, the class name is built from the kind: Asset gives AssetField. A
    /// new kind therefore needs a class named to match.
    /// </summary>
    private static string FieldClass(FieldSchema field) =>
        field.Kind switch
        {
            FieldKind.Name => "ValueField",
            FieldKind.Custom => field.Subject,
            var kind => $"{kind}Field",
        };

    /// <summary>
    /// "List&lt;EventType&gt;" splits into "List", "EventType" and "", and the middle one is taken.
    /// A type without angle brackets would throw.
    /// </summary>
    private static string ItemOf(string listType) => listType.Split('<', '>')[1];

    /// <summary>
    /// Indents only the start of each item, and gives an empty string for no items.
    /// </summary>
    private static string Lines(IEnumerable<string> lines) => string.Join("\n", lines.Select(line => "    " + line));
}
