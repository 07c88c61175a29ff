/*
 * Setup starts a load without waiting for it; CreateView later stores the handle, lets the
 * subclass use the asset, and adds ViewReadyComponent or ViewFailedComponent. Teardown undoes
 * this, the view first and the handle after. The prefab subclass builds a node from a Template and
 * ties it to the entity, while the raw one only hands the asset to RawResourceComponent.
 */
namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>Loads an asset for each entity of its group, makes the entity's view of it, and marks the entity ready.</summary>
public abstract class AssetResolverSystem<TAsset>(IResourceLoader resourceLoader) : ISetupSystem, ITeardownSystem
    where TAsset : class
{
    public abstract Group Group { get; }

    public void Setup(Entity entity)
    {
        // An entity that already has a view gets no load and no ready mark from here.
        if (entity.Get<ViewComponent>().View is null)
            CreateView(entity).Forget();
    }

    public void Teardown(Entity entity)
    {
        DestroyView(entity);
        if (entity.TryGet<AssetBundleComponent>(out var asset))
            resourceLoader.UnloadAsset(asset.Handle);
    }

    protected abstract string ResourceName(Entity entity);

    protected abstract void OnViewCreated(Entity entity, TAsset asset);

    protected virtual void DestroyView(Entity entity) { }

    private async Task CreateView(Entity entity)
    {
        if (await resourceLoader.LoadAssetAsync<TAsset>(ResourceName(entity)) is not { } handle)
        {
            entity.Add(new ViewFailedComponent());
            return;
        }

        // The ViewComponent can go while the load runs. A Teardown at that time finds no
        // AssetBundleComponent to release, so the handle is released here.
        if (!entity.Has<ViewComponent>())
        {
            resourceLoader.UnloadAsset(handle);
            return;
        }

        try
        {
            // Stored before the view is made, so that Teardown can release the handle even if
            // OnViewCreated throws.
            entity.Add(new AssetBundleComponent(handle));
            OnViewCreated(entity, handle.Result);
            entity.Add(new ViewReadyComponent());
        }
        catch
        {
            entity.Add(new ViewFailedComponent());
            throw;
        }
    }
}

/// <summary>Gives each entity an instance of the template that its <see cref="ResourceComponent"/> names.</summary>
public abstract class AssetBundlePrefabViewResolverSystem(IResourceLoader resourceLoader)
    : AssetResolverSystem<Template>(resourceLoader)
{
    protected override string ResourceName(Entity entity) => entity.Get<ResourceComponent>().ResourceName;

    protected abstract Node? ParentOf(Entity entity);

    protected override void OnViewCreated(Entity entity, Template template)
    {
        var view = template.Build();
        // Linked before the view is stored or parented, since ViewBase throws on a root whose
        // EntityView has no entity.
        view.GetOrAdd<EntityView>().Entity = entity;
        entity.Get<ViewComponent>().View = view;
        view.SetParent(ParentOf(entity), keepWorld: false);
    }

    /// <summary>
    /// View is still null if the entity goes before its load has ended.
    /// </summary>
    protected override void DestroyView(Entity entity) => entity.Get<ViewComponent>().View?.Destroy();
}

/// <summary>Puts an asset into each entity's <see cref="RawResourceComponent"/>.</summary>
public abstract class AssetBundleRawResourceSystem<TAsset>(IResourceLoader resourceLoader)
    : AssetResolverSystem<TAsset>(resourceLoader)
    where TAsset : class
{
    protected override void OnViewCreated(Entity entity, TAsset asset) =>
        entity.Get<RawResourceComponent>().RawResource = asset;
}
