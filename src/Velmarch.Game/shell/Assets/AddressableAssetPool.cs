namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Hands out assets, and instances of templates. A key's first load ends on a later frame; after that it is served
/// without yielding. Each scene has its own pool, whose pending loads end silently with the scene.
/// </summary>
public sealed class AddressableAssetPool(IResourceLoader resourceLoader, Lifetime scope) : IDisposable
{
    private const string TemplateExtension = ".prefab";

    /// <summary>Finished and running loads alike. A load that fails takes itself out, so that it can be tried again.</summary>
    private readonly Dictionary<(Type, string), Task<object?>> _loads = [];
    private readonly Dictionary<string, InstancePool> _instancePools = [];
    private readonly List<IDisposable> _handles = [];
    private readonly Lifetime _lifetime = scope.CreateChild();

    public IReadOnlyList<Pool> Pools { get; private set; } = [];

    /// <summary>Where instances go that are given no parent; the active scene's root while there is none.</summary>
    public Node? PoolMount { get; private set; }

    public bool Initialized { get; private set; }

    /// <summary>The asset; null when it cannot be loaded, which is logged, or when the request is cancelled.</summary>
    public async Task<T?> TakeAsset<T>(string key, CancellationToken cancellation = default)
        where T : class
    {
        if (!_loads.TryGetValue((typeof(T), key), out var load))
            _loads[(typeof(T), key)] = load = Load<T>(key);
        var asset = await load;
        return cancellation.IsCancellationRequested ? null : (T?)asset;
    }

    /// <summary>An active instance, which the caller may return or simply destroy.</summary>
    /// <returns>Null when the template cannot be loaded, or when the parent was destroyed meanwhile.</returns>
    public Task<Node?> Take(string key, Node? parent = null, bool isIgnoreExtension = true) =>
        Take(key, CancellationToken.None, parent, isIgnoreExtension);

    /// <inheritdoc cref="Take(string, Node?, bool)"/>
    public async Task<Node?> Take(
        string key,
        CancellationToken cancellation,
        Node? parent = null,
        bool isIgnoreExtension = true
    )
    {
        key += isIgnoreExtension ? "" : TemplateExtension;
        var template = await TakeAsset<Template>(key, cancellation);
        return template is null || parent is { IsDestroyed: true }
            ? null
            : PoolOf(key, template).Allocate(parent ?? PoolMount);
    }

    /// <summary>
    /// The component of an instance that belongs to <paramref name="owner"/>. When the owner ends, the instance is
    /// destroyed, and a caller still waiting for it is dropped.
    /// </summary>
    /// <exception cref="ContentException">The template cannot be loaded.</exception>
    public async Task<T> TakeFor<T>(ILifetimeOwner owner, string key, Node parent)
        where T : class => (await TakeFor(owner, key, parent)).Get<T>();

    /// <inheritdoc cref="TakeFor{T}"/>
    public async Task<Node> TakeFor(ILifetimeOwner owner, string key, Node parent)
    {
        var lifetime = owner.Lifetime;
        var template =
            await TakeAsset<Template>(key).Within(lifetime).Within(parent)
            ?? throw new ContentException($"'{parent.Path}' cannot be filled without '{key}'.");
        var instance = template.Instantiate(parent);
        instance.Active = true;
        lifetime.OnEnd(() =>
        {
            // Hidden at once, so that it takes no room beside its successors for the rest of the frame.
            instance.Active = false;
            instance.Destroy();
        });
        return instance;
    }

    /// <summary>Gives an instance back. Harmless for one that is already back, destroyed, or from no pool.</summary>
    public void Return(Node? instance) => instance?.Find<PooledInstance>()?.Return();

    public int GetIncrementSize(string key) => Pools.FirstOrDefault(pool => pool.Asset == key)?.IncrementSize ?? 1;

    /// <summary>Takes its settings from the mount's <see cref="PoolConfig"/>, and makes the instances they ask for.</summary>
    public async Task Initialize(Node poolMount)
    {
        PoolMount = poolMount;
        Pools = poolMount.Get<PoolConfig>().Pools;
        await Task.WhenAll(Pools.Where(pool => pool.PreLoadCount > 0).Select(Preload));
        Initialized = true;
    }

    public void Dispose()
    {
        _lifetime.End();
        foreach (var pool in _instancePools.Values)
            pool.Empty();
        _handles.ForEach(resourceLoader.UnloadAsset);
        _instancePools.Clear();
        _handles.Clear();
        _loads.Clear();
    }

    private async Task<object?> Load<T>(string key)
        where T : class
    {
        var handle = await resourceLoader.LoadAssetAsync<T>(key).Within(_lifetime);
        if (handle is null)
            _loads.Remove((typeof(T), key));
        else
            _handles.Add(handle);
        return handle?.Result;
    }

    private async Task Preload(Pool settings)
    {
        if (await TakeAsset<Template>(settings.Asset) is { } template)
            PoolOf(settings.Asset, template, settings.Parent).PreAllocate(settings.PreLoadCount);
    }

    private InstancePool PoolOf(string key, Template template, Node? shelf = null)
    {
        if (!_instancePools.TryGetValue(key, out var pool))
            _instancePools[key] = pool = new InstancePool(template, GetIncrementSize(key), shelf ?? PoolMount);
        return pool;
    }
}
