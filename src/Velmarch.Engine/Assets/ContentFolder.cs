using System.Collections.Concurrent;
using System.Text;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>The content pack. Keys are looked up in a list of its files, so none can reach outside it.</summary>
public static class ContentFolder
{
    // Kept over restarts, so that a run of tests lists and parses the pack once. A start lists the pack on a spare core
    // while the game's thread opens the window and then mounts it, and both must get the same files.
    private static readonly ConcurrentDictionary<string, ContentFile[]> Listings = new();

    /// <summary>The most cores that a start parses its first files on.</summary>
    private const int ParsingCores = 4;

    private static SortedDictionary<string, ContentFile> _files = new(StringComparer.Ordinal);
    private static ILookup<string, ContentFile>? _byStem;

    /// <summary>The answers of <see cref="Files"/> since the files last changed: assets of some types ask often.</summary>
    private static readonly Dictionary<(string Folder, string Suffix), ContentFile[]> Listed = [];

    static ContentFolder() =>
        Statics.OnReset(() =>
        {
            (_files, _byStem) = (new(StringComparer.Ordinal), null);
            Listed.Clear();
            Revision++;
        });

    /// <summary>Changes whenever a file comes or goes: whoever derives something from the files may keep it till then.</summary>
    public static int Revision { get; private set; }

    /// <summary>The "content" folder beside the program, or in the nearest folder above it.</summary>
    public static string Locate() => Locate(AppContext.BaseDirectory);

    /// <summary>
    /// The nearest "content" folder in or above <paramref name="start"/> that holds the pack's colours; failing that, the
    /// nearest one at all, whose start then names what it lacks.
    /// </summary>
    internal static string Locate(string start)
    {
        string? bare = null;
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, Palette.File)))
                return candidate;
            bare ??= Directory.Exists(candidate) ? candidate : null;
        }

        return bare ?? throw new ContentException($"There is no content folder in or above {start}.");
    }

    /// <summary>Adds a folder's files, over any of the same path.</summary>
    public static void Mount(string root)
    {
        foreach (var file in Listing(root))
            _files[file.Path] = file;
        Changed();
    }

    /// <summary>
    /// Begins parsing, on spare cores, the files of a folder that a start reads first, while the caller goes on opening
    /// the window: the YAML files under <paramref name="folders"/>. Whoever reads a file later takes the parsed result,
    /// or waits for it; a faulty file is left for that read to report.
    /// </summary>
    public static void Prefetch(string root, string[] folders)
    {
        var listing = Listing(root);
        // In the order of the folders, and on a few cores only, which leaves the others to the rest of the start.
        var texts = folders
            .SelectMany(folder => listing.Where(file => file.Extension == ".yaml" && IsUnder(file, folder)))
            .Distinct()
            .ToList();
        var cores = Math.Clamp(Environment.ProcessorCount / 2, 1, ParsingCores);
        for (var core = 0; core < cores; core++)
            Foresight.Begin([
                .. texts.Where((_, index) => index % cores == core).Select(file => (Action)file.ReadYamlAhead),
            ]);
    }

    /// <summary>
    /// Drops the trees that <see cref="Prefetch"/> parsed and nobody has read, for a game whose start is over: the start
    /// reads ahead every screen of the title and every scene, and those that a campaign never opens, as the end of a
    /// game or the free mode's world, held some 200 KB of parsed trees for as long as it ran.
    /// </summary>
    public static void LetGoOfUnreadYaml()
    {
        foreach (var file in _files.Values)
            file.LetGoOfUnreadYaml();
    }

    /// <summary>
    /// The files of a folder on disk at any depth under <paramref name="folder"/> whose names end so, in order of path,
    /// as <see cref="Files"/> will give them once that folder is mounted alone.
    /// </summary>
    public static IReadOnlyList<ContentFile> FilesOnDisk(string root, string folder, string suffix) =>
        [
            .. Listing(root)
                .Where(file => IsUnder(file, folder) && file.Path.EndsWith(suffix, StringComparison.Ordinal))
                .OrderBy(file => file.Path, StringComparer.Ordinal),
        ];

    /// <exception cref="ContentException">There is no such folder.</exception>
    public static void EnsureExists(string root)
    {
        if (!Directory.Exists(root))
            throw new ContentException($"The content folder '{root}' does not exist.");
    }

    private static ContentFile[] Listing(string root)
    {
        EnsureExists(root);
        return Listings.GetOrAdd(
            root,
            root =>
                [.. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Select(path => OnDisk(root, path))]
        );
    }

    /// <summary>Adds or replaces a file in memory only; for fixtures.</summary>
    public static void Add(string path, string text)
    {
        _files[path] = new(path, () => Encoding.UTF8.GetBytes(text));
        Changed();
    }

    /// <summary>Forgets every file whose path begins so; for fixtures.</summary>
    public static void Hide(string prefix)
    {
        foreach (var path in _files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            _files.Remove(path);
        Changed();
    }

    public static ContentFile? At(string path) => _files.GetValueOrDefault(path);

    /// <summary>Every file at any depth under <paramref name="folder"/> whose name ends so, in order of path.</summary>
    public static IReadOnlyList<ContentFile> Files(string folder, string suffix = "")
    {
        if (!Listed.TryGetValue((folder, suffix), out var files))
            Listed[(folder, suffix)] = files = [
                .. _files.Values.Where(file =>
                    IsUnder(file, folder) && file.Path.EndsWith(suffix, StringComparison.Ordinal)
                ),
            ];
        return files;
    }

    /// <summary>
    /// The file under <paramref name="folder"/> that a key names. The key is the end of the file's path; its own
    /// extension, if it has one, is only a hint. A key that is the whole path from the folder always wins.
    /// </summary>
    public static ContentFile? Find(string folder, string key, params string[] extensions) =>
        Match(folder, key, extensions)
        ?? (Path.HasExtension(key) ? Match(folder, Path.ChangeExtension(key, null), extensions) : null);

    private static ContentFile? Match(string folder, string name, string[] extensions)
    {
        _byStem ??= _files.Values.ToLookup(file => file.Stem);
        var matches = _byStem[name[(name.LastIndexOf('/') + 1)..]]
            .Where(file => IsUnder(file, folder) && extensions.Contains(file.Extension))
            .Where(file => $"/{file.Path}".EndsWith($"/{name}{file.Extension}", StringComparison.Ordinal))
            .ToList();
        if (matches.Count <= 1)
            return matches.FirstOrDefault();
        return matches.Find(file => file.Path == $"{folder}/{name}{file.Extension}")
            ?? throw new ContentException(
                $"'{name}' could be {string.Join(" or ", matches)}. Rename one, or add its folder to the key."
            );
    }

    private static void Changed()
    {
        _byStem = null;
        Listed.Clear();
        Revision++;
    }

    private static bool IsUnder(ContentFile file, string folder) =>
        folder.Length == 0
        || file.Path.StartsWith(folder, StringComparison.Ordinal) && file.Path.ElementAtOrDefault(folder.Length) == '/';

    private static ContentFile OnDisk(string root, string path) =>
        ContentFile.OnDisk(root, Path.GetRelativePath(root, path).Replace('\\', '/'));
}
