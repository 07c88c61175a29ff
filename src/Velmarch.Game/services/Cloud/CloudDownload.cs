namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// Brings the cloud's newest whole set into a folder. No file changes until all have arrived and each has been opened
/// as the game would open it; then they replace the local ones in one step, which keeps the files it replaced.
/// </summary>
internal sealed class CloudDownload(ICloudStorage cloud, DataFolder folder)
{
    /// <summary>Begins the name of the folder that keeps what a download replaced; a number ends it.</summary>
    public const string KeptFolder = "before-download";

    /// <summary>The first file that this version could not read, when that was why nothing was taken.</summary>
    public string? Refused { get; private set; }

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
            if (FirstUnreadable(files) is { } refused)
            {
                Refused = refused;
                return false;
            }

            Replace(WithTwins(files));
            Log.Info("----------- __SDKDownLoadFile 2--------------");
            return true;
        }
        catch (Exception fault) when (CloudFiles.IsTransferFault(fault))
        {
            Log.Error($"File download failed. Error: {CloudFiles.Describe(fault)}");
            return false;
        }
    }

    private static string? FirstUnreadable(Dictionary<string, byte[]> files)
    {
        foreach (var (name, bytes) in files)
        {
            if (SaveFileCheck.FaultOf(name, bytes) is { } fault)
            {
                Log.Warning($"The cloud's {name} cannot be read by this version, and so nothing was taken: {fault}");
                return name;
            }
        }
        return null;
    }

    /// <summary>
    /// A twin, of an auto-save or of a summary file, must not outlive the file it was a copy of: else it would later
    /// stand in for a damaged one with what the download replaced. An auto-save's twin comes down as a copy of it even
    /// when the cloud has one: a kill between the two writes leaves the auto-save the newer, and the times of the files
    /// that a download writes tell only the order in which it wrote them, not which copy is newer.
    /// </summary>
    private static Dictionary<string, byte[]> WithTwins(Dictionary<string, byte[]> files)
    {
        foreach (var family in (SaveFamily[])[SaveFamily.Story, SaveFamily.Free, SaveFamily.Endless])
        {
            if (files.TryGetValue(family.SlotFile(SaveFamily.AutoSlot), out var autoSave))
                files[family.LatestCopy] = autoSave;
            if (family.Summaries is { } summaries && files.TryGetValue(summaries.File, out var summary))
                files.TryAdd(summaries.Spare, summary);
        }
        return files;
    }

    /// <summary>
    /// A file that is already as the cloud has it is left alone, and so a second download keeps nothing new. The endless
    /// save shares the story's account, and a start takes it from whichever of the two was written last; the cloud does
    /// not tell which was the newer where they were uploaded, so the story's auto-save comes down after an endless save,
    /// and the account goes on from the story's.
    /// </summary>
    private void Replace(Dictionary<string, byte[]> files)
    {
        string[] story = SaveFamily.Story.FilesOf(SaveFamily.AutoSlot);
        string[] endless = SaveFamily.Endless.FilesOf(SaveFamily.AutoSlot);
        var changed = files
            .Where(file =>
                !folder.IsOwnFile(file.Key) || !folder.ReadBytes(file.Key).AsSpan().SequenceEqual(file.Value)
            )
            .ToList();
        if (changed.Exists(file => endless.Contains(file.Key)))
            changed =
            [
                .. changed.Where(file => !story.Contains(file.Key)),
                .. files.Where(file => story.Contains(file.Key)),
            ];
        changed = [.. changed.OrderBy(file => !endless.Contains(file.Key))];
        if (changed.Count > 0 && folder.ReplaceAll(changed.ToDictionary(), KeptFolder) is { } kept)
            Log.Info($"The files that the download replaced are kept in {kept}.");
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
