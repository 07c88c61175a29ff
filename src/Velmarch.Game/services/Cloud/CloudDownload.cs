namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Brings the cloud's newest whole set into a folder. No file changes until all have arrived and been checked.</summary>
internal sealed class CloudDownload(ICloudStorage cloud, DataFolder folder)
{
    public async Task<bool> Run()
    {
        if (await ListNewestSet() is not { } saves)
            return false;

        Log.Info("----------- __SDKDownLoadFile 1--------------");
        try
        {
            var files = new Dictionary<string, byte[]>();
            foreach (var save in saves)
                files[FileNameOf(save)] = await Fetch(save);

            folder.WriteAll(files);
            Log.Info("----------- __SDKDownLoadFile 2--------------");
            return true;
        }
        catch (Exception fault) when (CloudFiles.IsTransferFault(fault))
        {
            Log.Error($"File download failed. Error: {CloudFiles.Describe(fault)}");
            return false;
        }
    }

    private async Task<List<CloudSave>?> ListNewestSet()
    {
        Log.Info("----------- _SDK_GetFileInfo 1--------------");
        try
        {
            var saves = await cloud.List();
            var newest = saves
                .GroupBy(save => save.Info.Set)
                .Where(set => set.All(save => save.Info.SetSize == set.Count()))
                .MaxBy(set => set.Key);
            if (newest is null && saves.Count > 0)
                throw new InvalidDataException("The cloud holds only part of an upload.");

            Log.Info("----------- _SDK_GetFileInfo 2--------------");
            return newest?.ToList() ?? [];
        }
        catch (Exception fault) when (CloudFiles.IsTransferFault(fault))
        {
            Log.Warning($"----------- _SDK_GetFileInfo Exception--------------{CloudFiles.Describe(fault)}");
            return null;
        }
    }

    private async Task<byte[]> Fetch(CloudSave save)
    {
        Log.Info($"----------- DownloadAndCopyFile 1--------------{FileNameOf(save)}");
        var file = await cloud.Download(save.Address);
        return CloudFiles.ChecksumOf(file) == save.Info.Checksum
            ? file
            : throw new InvalidDataException($"{FileNameOf(save)} arrived damaged.");
    }

    private static string FileNameOf(CloudSave save) =>
        save.Address.Split('/')[^1] is var name && CloudFiles.IsSaveFile(name)
            ? name
            : throw new InvalidDataException("The cloud holds a file that is no save.");
}
