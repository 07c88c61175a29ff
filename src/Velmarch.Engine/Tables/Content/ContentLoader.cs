namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>
/// Reads content files into rows. All rows are declared before any is filled, so a relation may point ahead or into
/// another file; the tables and the string tables change only once all is well. A loader that reads ahead, on a spare
/// core, makes rows for empty tables without looking at them, and changes nothing until it is told to take them in.
/// </summary>
internal sealed class ContentLoader(Repository repository, bool isAhead = false)
{
    public const string IndexKey = "index";
    private const string IdKey = "id";

    private readonly Dictionary<Table, IncomingRows> _incoming = [];
    private readonly List<(string Table, string Key, YamlValue Languages)> _texts = [];
    private Dictionary<Table, List<Row>>? _ordered;

    /// <summary>Makes and fills the rows of the documents, changing nothing.</summary>
    public void Read(IEnumerable<YamlValue> documents)
    {
        foreach (var (name, rows) in documents.SelectMany(document => document.Entries))
        {
            var table = repository.FindTable(name) ?? throw rows.Fault($"There is no table named '{name}'.");
            DeclareAll(table, rows, owner: null);
        }

        foreach (var row in _incoming.Values.SelectMany(rows => rows.Rows))
            Fill(row);

        _ordered = _incoming.ToDictionary(entry => entry.Key, entry => entry.Value.InOrder());
    }

    /// <summary>Puts the rows that were read into their tables, and their texts into the string tables.</summary>
    public void TakeIn()
    {
        foreach (var (table, key, languages) in _texts)
            Localizer.Tables.Add(table, key, languages);
        foreach (var (table, rows) in _ordered ?? throw new InvalidOperationException("Nothing has been read."))
        {
            table.Replace(rows);
            foreach (var row in _incoming[table].Rows)
            {
                table.ContentKeys[row.Key] = row.Row.Id;
                table.ContentPlaces[row.Row.Id] = (row.Yaml.File, row.Yaml.Line);
            }
        }
    }

    /// <summary>A text written in a row, for the string tables once the rows are taken in.</summary>
    public void AddText(string table, string key, YamlValue languages) => _texts.Add((table, key, languages));

    public Row? Find(Table table, string key) =>
        _incoming.GetValueOrDefault(table)?.Find(key) ?? (isAhead ? null : table.Resolve(key));

    /// <summary>The rows of a map are named after their keys; those of a list are only numbered.</summary>
    private void DeclareAll(Table table, YamlValue rows, ContentRow? owner)
    {
        if (!rows.IsList)
        {
            foreach (var (name, row) in rows.Entries)
                Declare(table, name, row, owner).Prepare(table.NameField, name);
            return;
        }

        // Without an owner to tell them apart, two lists of one table would number their rows alike.
        var first = owner is null ? (isAhead ? 0 : table.Rows.Count) + Incoming(table).Rows.Count() : 0;
        foreach (var (position, row) in rows.Items.Index())
            Declare(table, $"{first + position}", row, owner);
    }

    private Row Declare(Table table, string name, YamlValue yaml, ContentRow? owner)
    {
        var ownerKey = OwnerKey(table, yaml, owner);
        var key = ownerKey is null ? name : $"{ownerKey}/{name}";
        var id = yaml[IdKey] is { } given ? RowId.Read(given) : RowId.Derive($"{table.Name}/{key}");
        if (id.IsEmpty)
            throw yaml.Fault("The empty id stands for no row. Give another, or none.");

        var row = new ContentRow(this, table.Factory.NewEntity(table, id), key, yaml);
        Incoming(table).Add(row);
        foreach (var field in table.Fields.Where(field => field.ContentDefault is not null))
            row.Row.Prepare(field, field.ContentDefault);
        if (table.OwnerLink is { } link)
            row.Row.Prepare(link, owner?.Row);

        foreach (var (fieldName, value) in yaml.Entries)
        {
            if (table.FindField(fieldName) is NestedField nested)
                DeclareAll(nested.Nested, value, row);
        }

        return row.Row;
    }

    /// <summary>A nested row stands inside its owner, or anywhere else if it names the owner.</summary>
    private static string? OwnerKey(Table table, YamlValue yaml, ContentRow? owner)
    {
        if (table.OwnerLink is not { } link)
            return null;
        if (owner is not null && yaml[link.Name] is { } needless)
            throw needless.Fault($"This row already stands inside its owner. Remove {link.Name}.");
        return owner?.Key ?? yaml.Required(link.Name).Text;
    }

    private static void Fill(ContentRow row)
    {
        var table = row.Row.Table;
        foreach (var (name, value) in row.Yaml.Entries)
        {
            var field = table.FindField(name);
            if (field is StoredField stored)
                row.Row.Prepare(stored, value.IsNull ? null : stored.Parse(value, row));
            else if (field is null && name is not (IdKey or IndexKey))
                throw value.Fault($"{table.Name} has no field '{name}'. Use one of: {FieldNames(table)}.");
        }
    }

    private static string FieldNames(Table table) => string.Join(", ", table.Fields.Select(field => field.Name));

    private IncomingRows Incoming(Table table) =>
        _incoming.TryGetValue(table, out var rows) ? rows : _incoming[table] = new IncomingRows(table, isAhead);
}
