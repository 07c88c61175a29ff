/*
 * Gathers keyed YAML entries from the art files on first need, then builds and keeps one object
 * per key through the given reader. That reader may itself look up other keys, so builds can nest.
 * A reset drops entries and objects alike.
 */
namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>The entries of every file under "art" whose name ends alike. Each is read when first asked for.</summary>
internal sealed class Catalog<T>
    where T : class
{
    private readonly string _suffix;
    private readonly Func<string, YamlValue, T> _read;
    private readonly Dictionary<string, T> _made = [];
    private readonly HashSet<string> _reading = [];
    private OrderedDictionary<string, YamlValue>? _entries;

    /// <summary>A catalog lasts as long as the program: keep it in a static field.</summary>
    public Catalog(string suffix, Func<string, YamlValue, T> read)
    {
        (_suffix, _read) = (suffix, read);
        Statics.OnReset(() =>
        {
            _entries = null;
            _made.Clear();
        });
    }

    public IEnumerable<string> Keys => Entries.Keys;

    private OrderedDictionary<string, YamlValue> Entries => _entries ??= Gather();

    public T? Find(string key) =>
        _made.TryGetValue(key, out var made) ? made
        : Entries.TryGetValue(key, out var entry) ? _made[key] = Read(key, entry)
        : null;

    private T Read(string key, YamlValue entry)
    {
        // If 'a' needs 'b' and 'b' needs 'a', the second request for 'a' finds it not yet stored
        // and fails here instead of recursing without end.
        if (!_reading.Add(key))
            throw entry.Fault($"'{key}' contains itself.");
        try
        {
            return _read(key, entry);
        }
        finally
        {
            // Needed after a fault too, or the next try at this key would report that it contains
            // itself.
            _reading.Remove(key);
        }
    }

    private OrderedDictionary<string, YamlValue> Gather()
    {
        var entries = new OrderedDictionary<string, YamlValue>();
        foreach (
            var (key, entry) in ContentFolder
                .Files(SpriteFiles.Folder, _suffix)
                .SelectMany(file => file.TakeYaml().Entries)
        )
        {
            // A key may occur once across all the files, since lookups name no file.
            if (!entries.TryAdd(key, entry))
                throw entry.Fault($"'{key}' is already given at {entries[key].File}:{entries[key].Line}.");
        }

        return entries;
    }
}
