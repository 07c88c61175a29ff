using R3;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>A loaded asset. Disposing the handle lets the store forget the asset.</summary>
public sealed record AssetHandle<T>(string Key, T Result) : IDisposable
    where T : class
{
    public void Dispose() => AssetStore.Release<T>(Key);
}

/// <summary>Loads assets and scenes by key. Every load ends on a later frame, in the order asked.</summary>
public interface IResourceLoader
{
    /// <summary>A failure is logged and gives null.</summary>
    Task<AssetHandle<T>?> LoadAssetAsync<T>(string key)
        where T : class;

    void UnloadAsset(IDisposable handle);

    /// <summary>Adds the scene to those loaded, unless <paramref name="requester"/> ends first.</summary>
    Task<Scene> LoadSceneAsync(string key, ILifetimeOwner requester);

    /// <summary>Progress from 0 to 1.</summary>
    Observable<float> DownloadDependenciesAsync(params IEnumerable<string> keys);
}

/// <summary>Loads from the content pack.</summary>
public sealed class AssetBundleLoader : IResourceLoader
{
    public async Task<AssetHandle<T>?> LoadAssetAsync<T>(string key)
        where T : class
    {
        try
        {
            return new(key, await AssetStore.LoadAsync<T>(key));
        }
        catch (ContentException fault)
        {
            Log.Error($"load asset failed!!!   {key}\n{fault.Message}");
            return null;
        }
    }

    public void UnloadAsset(IDisposable handle) => handle.Dispose();

    public async Task<Scene> LoadSceneAsync(string key, ILifetimeOwner requester)
    {
        await requester.NextFrame();
        return SceneTree.Load(key);
    }

    /// <summary>Complete from the start: the whole pack is installed with the game.</summary>
    public Observable<float> DownloadDependenciesAsync(params IEnumerable<string> keys) => Observable.Return(1f);
}
