namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>
/// Every table of a schema: the design data and the player's progress alike. It reads the content pack's rows the first
/// time that a table is asked for.
/// </summary>
public sealed class Repository
{
    private const string ContentPath = "tables";

    private readonly Table[] _tables;
    private readonly Dictionary<string, Table> _tablesByName;
    private bool _isLoaded;

    /// <summary>True once the content's rows are in.</summary>
    public bool IsLoaded => _isLoaded;

    /// <summary>The saved tables as the content gave them.</summary>
    private byte[]? _unplayed;

    /// <summary>
    /// The pack's rows as read on a spare core, with the repository and files they were read for; taken once by that
    /// repository, or dropped. It outlasts a reset, which is what a host's start does while the rows are read.
    /// </summary>
    private static volatile Task<(Repository Repository, IReadOnlyList<ContentFile> Files, ContentLoader Rows)>? _ahead;

    public Repository(Func<Repository, Table[]> describeTables)
    {
        _tables = describeTables(this);
        _tablesByName = _tables.ToDictionary(table => table.Name);
        Statics.OnReset(() =>
        {
            Reset();
            (Events, AssetMonitor) = (new(), new());
        });
    }

    public IReadOnlyList<Table> Tables => _tables;

    public RepositoryEvents Events { get; private set; } = new();

    public AssetLoadMonitor AssetMonitor { get; private set; } = new();

    /// <summary>The schema decides them, so they are found once.</summary>
    private Table[] SavedTables => field ??= [.. _tables.Where(table => table.IsSaved)];

    /// <summary>Finds a table by the name of its row class.</summary>
    public Table? FindTable(string name) => _tablesByName.GetValueOrDefault(name);

    public Table GetTable(string name) => _tablesByName[name];

    /// <exception cref="ContentException">A file of the pack is at fault.</exception>
    public void EnsureLoaded()
    {
        if (_isLoaded)
            return;
        if (TakeAhead() is { } rows)
            TakeIn(rows);
        else
            Import(ParsePack());
    }

    /// <summary>
    /// Begins reading these files of the pack on a spare core, while the caller goes on, as a host opening its window;
    /// the repository is made there too, since it describes many tables. It makes rows that no table holds and changes
    /// nothing, and the game's thread may meanwhile start, reset or mount. The repository's first load takes the rows in
    /// if the pack still lists the same files and every table is empty; otherwise it reads the pack itself, and meets
    /// any fault of a file anew.
    /// </summary>
    public static void ReadAhead(Func<Repository> repository, IReadOnlyList<ContentFile> files) =>
        _ahead = Task.Run(() =>
        {
            // The files are parsed while the repository may still be in the making on another core.
            var documents = files.Select(file => file.TakeYaml()).ToList();
            var into = repository();
            var rows = new ContentLoader(into, isAhead: true);
            rows.Read(documents);
            return (into, files, rows);
        });

    /// <summary>Drops every row. The next use starts again from the content pack.</summary>
    public void Reset()
    {
        foreach (var table in _tables)
        {
            table.Replace([]);
            table.ContentKeys.Clear();
            table.ContentPlaces.Clear();
        }

        (_isLoaded, _unplayed) = (false, null);
    }

    /// <summary>Starts again from these rows alone, leaving the content pack unread; for fixtures.</summary>
    public void LoadContent(string yaml)
    {
        Reset();
        _isLoaded = true;
        AddContent(yaml);
    }

    /// <summary>Adds rows after those there are, to which they may refer; for fixtures.</summary>
    public void AddContent(string yaml)
    {
        EnsureLoaded();
        Import([YamlValue.Parse(yaml, "fixture")]);
    }

    /// <summary>A snapshot of the saved tables.</summary>
    public byte[] Save()
    {
        EnsureLoaded();
        return SnapshotWriter.Write(SavedTables);
    }

    /// <summary>Replaces the rows of the saved tables by those of a snapshot.</summary>
    /// <exception cref="SnapshotException">The bytes can't be read; nothing has changed.</exception>
    public void Load(ReadOnlySpan<byte> snapshot)
    {
        EnsureLoaded();
        foreach (var (table, rows) in SnapshotReader.Read(snapshot, SavedTables))
            table.Replace(rows);
    }

    /// <summary>Reads a snapshot as <see cref="Load"/> would, and changes nothing.</summary>
    /// <exception cref="SnapshotException">The bytes can't be read.</exception>
    public void Check(ReadOnlySpan<byte> snapshot)
    {
        EnsureLoaded();
        _ = SnapshotReader.Read(snapshot, SavedTables);
    }

    /// <summary>Puts the saved tables back as the content gave them. The design rows stay the objects they are.</summary>
    public void ResetProgress()
    {
        EnsureLoaded();
        Load(_unplayed);
    }

    /// <summary>
    /// Parsing is most of the load time and touches no state of the game, so the files share the cores. Nothing else
    /// reads the tables' files, and their parsed trees are some megabytes, so the rows are made from trees taken, which
    /// a load after a reset parses again.
    /// </summary>
    private static IEnumerable<YamlValue> ParsePack() =>
        ContentFolder
            .Files(ContentPath, ".yaml")
            .Select(file => Task.Run(file.TakeYaml))
            .ToList()
            .Select(parse => parse.GetAwaiter().GetResult());

    private void Import(IEnumerable<YamlValue> documents)
    {
        var rows = new ContentLoader(this);
        rows.Read(documents);
        TakeIn(rows);
    }

    private void TakeIn(ContentLoader rows)
    {
        rows.TakeIn();
        _isLoaded = true;
        _unplayed ??= Save();
    }

    /// <summary>
    /// The rows read ahead, if they were read well for this repository from the files that the pack lists now, and
    /// every table is empty.
    /// </summary>
    private ContentLoader? TakeAhead()
    {
        if (_ahead is not { } ahead)
            return null;
        try
        {
            var (repository, files, rows) = ahead.GetAwaiter().GetResult();
            if (repository != this)
                return null;
            _ahead = null;
            var isEmpty = _tables.All(table => table.Rows.Count == 0 && table.ContentKeys.Count == 0);
            return isEmpty && files.SequenceEqual(ContentFolder.Files(ContentPath, ".yaml")) ? rows : null;
        }
        catch (Exception)
        {
            // Reading the pack again here meets the same fault, and reports it where the game expects it.
            _ahead = null;
            return null;
        }
    }
}
