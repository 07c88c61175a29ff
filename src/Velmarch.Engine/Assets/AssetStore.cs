using System.Runtime.CompilerServices;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>
/// Assets by type and key. Each is loaded once and then shared, until <see cref="UnloadUnused"/> lets go of those that
/// nothing holds any more.
/// </summary>
public static class AssetStore
{
    private static readonly Dictionary<Type, List<Func<string, object?>>> Sources = [];
    private static readonly HashSet<Type> Pinned = [];

    /// <summary>
    /// Under it: the static constructor that adds a type's sources may run on a spare core, as the template's does when
    /// a start looks up the component classes of layouts there.
    /// </summary>
    private static readonly Lock Registering = new();
    private static readonly Dictionary<(Type, string), object> Cache = [];

    /// <summary>Let go of by the last unloading. One that something still holds is given out again.</summary>
    private static readonly Dictionary<(Type, string), WeakReference<object>> Unused = [];

    static AssetStore() =>
        Statics.OnReset(() =>
        {
            Cache.Clear();
            Unused.Clear();
        });

    /// <summary>
    /// Adds a source, which gives null for a key that is not its own. Call it from the static constructor of
    /// <typeparamref name="T"/>, which runs before the first load of that type.
    /// </summary>
    /// <param name="pinned">
    /// True for a type whose assets carry state that others rely on without holding them: they are never unloaded.
    /// </param>
    public static void AddSource<T>(Func<string, T?> source, bool pinned = false)
        where T : class
    {
        var sources = SourcesOf(typeof(T));
        lock (Registering)
        {
            sources.Add(source);
            if (pinned)
                Pinned.Add(typeof(T));
        }
    }

    /// <exception cref="ContentException">There is no such asset, or its file is malformed.</exception>
    public static T Load<T>(string key)
        where T : class => (T)Load(typeof(T), key);

    /// <summary>Null when there is no such asset; a malformed one still throws.</summary>
    public static T? Find<T>(string key)
        where T : class => (T?)Find(typeof(T), key);

    /// <summary>The asset if it is loaded and shared now; null otherwise, and nothing is loaded.</summary>
    public static T? Held<T>(string key)
        where T : class =>
        Cache.TryGetValue((typeof(T), key), out var cached)
        || Unused.TryGetValue((typeof(T), key), out var unused) && unused.TryGetTarget(out cached)
            ? (T)cached
            : null;

    /// <summary>Ends on a later frame, in the order asked.</summary>
    public static async Task<T> LoadAsync<T>(string key)
        where T : class
    {
        await Lifetime.Application.NextFrame();
        return Load<T>(key);
    }

    /// <summary>Drops the shared copy; those who hold it keep it, and the next load reads it afresh.</summary>
    public static void Release<T>(string key)
        where T : class
    {
        Cache.Remove((typeof(T), key));
        Unused.Remove((typeof(T), key));
    }

    /// <summary>
    /// Lets go of every asset but the pinned ones. An asset that something still holds is given out again as the same
    /// object; one that the collector has taken is loaded afresh when next asked for.
    /// </summary>
    public static void UnloadUnused()
    {
        foreach (var key in Unused.Where(entry => !entry.Value.TryGetTarget(out _)).Select(entry => entry.Key).ToList())
            Unused.Remove(key);
        HashSet<Type> pinned;
        lock (Registering)
            pinned = [.. Pinned];
        foreach (var (key, asset) in Cache.Where(entry => !pinned.Contains(entry.Key.Item1)).ToList())
        {
            Cache.Remove(key);
            Unused[key] = new(asset);
        }

        Unloaded?.Invoke();
    }

    /// <summary>
    /// After <see cref="UnloadUnused"/>, which a scene calls while it loads: a moment when a pause goes unseen, for the
    /// host to give memory that was freed back to the system.
    /// </summary>
    public static event Action? Unloaded;

    internal static bool Serves(Type type) => SourcesOf(type).Count > 0;

    internal static object Load(Type type, string key) =>
        Find(type, key)
        ?? throw new ContentException(
            $"There is no {type.Name} with the key '{key}' in the content pack. Add it, or mend the key."
        );

    internal static object? Find(Type type, string key)
    {
        if (Cache.TryGetValue((type, key), out var cached))
            return cached;
        if (Unused.Remove((type, key), out var unused) && unused.TryGetTarget(out var alive))
            return Cache[(type, key)] = alive;
        foreach (var source in SourcesOf(type))
        {
            if (source(key) is { } asset)
                return Cache[(type, key)] = asset;
        }

        return null;
    }

    /// <summary>
    /// The type's sources, once its static constructor, which adds them, has run: one under way on another thread is
    /// waited for, where its list was handed out still empty.
    /// </summary>
    private static List<Func<string, object?>> SourcesOf(Type type)
    {
        List<Func<string, object?>>? sources;
        lock (Registering)
        {
            if (!Sources.TryGetValue(type, out sources))
                Sources[type] = sources = [];
        }
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return sources;
    }
}
