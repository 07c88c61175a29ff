using System.Runtime.CompilerServices;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>Assets by type and key. Each is loaded once and then shared.</summary>
public static class AssetStore
{
    private static readonly Dictionary<Type, List<Func<string, object?>>> Sources = [];
    private static readonly Dictionary<(Type, string), object> Cache = [];

    static AssetStore() => Statics.OnReset(Cache.Clear);

    /// <summary>
    /// Adds a source, which gives null for a key that is not its own. Call it from the static constructor of
    /// <typeparamref name="T"/>, which runs before the first load of that type.
    /// </summary>
    public static void AddSource<T>(Func<string, T?> source)
        where T : class => SourcesOf(typeof(T)).Add(source);

    /// <exception cref="ContentException">There is no such asset, or its file is malformed.</exception>
    public static T Load<T>(string key)
        where T : class => (T)Load(typeof(T), key);

    /// <summary>Null when there is no such asset; a malformed one still throws.</summary>
    public static T? Find<T>(string key)
        where T : class => (T?)Find(typeof(T), key);

    /// <summary>Ends on a later frame, in the order asked.</summary>
    public static async Task<T> LoadAsync<T>(string key)
        where T : class
    {
        await Lifetime.Application.NextFrame();
        return Load<T>(key);
    }

    /// <summary>Drops the shared copy; those who hold it keep it.</summary>
    public static void Release<T>(string key)
        where T : class => Cache.Remove((typeof(T), key));

    internal static bool Serves(Type type) => SourcesOf(type).Count > 0;

    internal static object Load(Type type, string key) =>
        Find(type, key)
        ?? throw new ContentException($"There is no {type.Name} with the key '{key}' in the content pack.");

    internal static object? Find(Type type, string key)
    {
        if (Cache.TryGetValue((type, key), out var cached))
            return cached;
        foreach (var source in SourcesOf(type))
        {
            if (source(key) is { } asset)
                return Cache[(type, key)] = asset;
        }

        return null;
    }

    private static List<Func<string, object?>> SourcesOf(Type type)
    {
        if (Sources.TryGetValue(type, out var sources))
            return sources;
        Sources[type] = sources = [];
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return sources;
    }
}
