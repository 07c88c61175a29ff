namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Replaces the cloud's saves. The old set goes only once the new one is whole.</summary>
/// <param name="paths">Full paths of the files to store.</param>
internal sealed class CloudUpload(ICloudStorage cloud, List<string> paths)
{
    private readonly List<CloudSave> stored = [];

    public async Task<bool> Run()
    {
        // Storing nothing would only wipe the cloud.
        if (paths.Count == 0)
            return false;

        try
        {
            var old = await cloud.List();
            await StoreAll(set: old.Select(save => save.Info.Set).DefaultIfEmpty().Max() + 1);
            await Clear(old);
            return true;
        }
        catch (Exception fault) when (CloudFiles.IsTransferFault(fault))
        {
            Log.Warning($"----------- __SDKUpLoadFile Exception--------------{CloudFiles.Describe(fault)}");
            await Clear(stored);
            return false;
        }
    }

    private async Task StoreAll(int set)
    {
        // Only a picture of its own: a folder or a pipe in its place would fail every upload, or hold it up.
        var cover = Host.Data.IsOwnFile(PathConst.SaveConverPath)
            ? Host.Data.ReadBytes(PathConst.SaveConverPath)
            : null;
        foreach (var path in paths)
        {
            Log.Info($"----------- __SDKUpLoadFile 1--------------{path}");
            var name = Path.GetFileName(path);
            var file = new DataFolder(Path.GetDirectoryName(path) ?? "").ReadBytes(name);
            var info = new CloudSaveInfo(name, Host.Now, set, paths.Count, CloudFiles.ChecksumOf(file));
            stored.Add(await cloud.Store(info, file, cover));
            Log.Info($"----------- __SDKUpLoadFile 2--------------{path}");
        }
    }

    // What a failure leaves here does no harm: a download takes the newest whole set, and the next upload clears it.
    private async Task Clear(IEnumerable<CloudSave> saves)
    {
        Log.Info("----------- _ClearCloudFiles 1--------------");
        try
        {
            foreach (var save in saves)
                await cloud.Delete(save);
            Log.Info("----------- _ClearCloudFiles 2--------------");
        }
        catch (Exception fault) when (CloudFiles.IsTransferFault(fault))
        {
            Log.Warning($"----------- _ClearCloudFiles Exception--------------{CloudFiles.Describe(fault)}");
        }
    }
}
