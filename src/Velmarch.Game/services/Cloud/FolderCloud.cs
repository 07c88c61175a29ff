using System.Text.Json;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// A cloud in a folder, which may be on a synced drive and shared with other things. Each upload has a sub-folder,
/// and a file counts as stored once the note beside it is written.
/// </summary>
public sealed class FolderCloud(DataFolder root) : ICloudStorage
{
    private const string SetPrefix = "velmarch-saves-";
    private const string NoteSuffix = ".note";

    private static readonly JsonSerializerOptions NoteFormat = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public Task<IReadOnlyList<CloudSave>> List()
    {
        var sets = root.FolderNames()
            .Where(name => name.StartsWith(SetPrefix, StringComparison.Ordinal) && DataFolder.IsPlainName(name));
        return Task.FromResult<IReadOnlyList<CloudSave>>([.. sets.SelectMany(SavesIn)]);
    }

    public Task<CloudSave> Store(CloudSaveInfo info, byte[] file, byte[]? cover)
    {
        var set = $"{SetPrefix}{info.Set}";
        var folder = root.Subfolder(set);
        if (cover is not null && !folder.Exists(PathConst.SaveConverPath))
            folder.WriteBytes(PathConst.SaveConverPath, cover);
        folder.WriteBytes(info.Name, file);
        folder.WriteText(info.Name + NoteSuffix, JsonSerializer.Serialize(info, NoteFormat));
        return Task.FromResult(new CloudSave(info, $"{set}/{info.Name}"));
    }

    public Task Delete(CloudSave save)
    {
        var (set, name) = Split(save.Address);
        var folder = root.Subfolder(set);
        folder.Delete(name + NoteSuffix);
        folder.Delete(name);
        if (!folder.FileNames().Any(IsNote))
            root.DeleteFolder(set);
        return Task.CompletedTask;
    }

    public Task<byte[]> Download(string address)
    {
        var (set, name) = Split(address);
        return Task.FromResult(root.Subfolder(set).ReadBytes(name));
    }

    private static bool IsNote(string name) =>
        name.EndsWith(NoteSuffix, StringComparison.Ordinal) && CloudFiles.IsSaveFile(name[..^NoteSuffix.Length]);

    private static (string Set, string Name) Split(string address) =>
        address.Split('/') is [var set, var name]
            ? (set, name)
            : throw new InvalidDataException("That is no address in this cloud.");

    private IEnumerable<CloudSave> SavesIn(string set)
    {
        var folder = root.Subfolder(set);
        foreach (var note in folder.FileNames().Where(IsNote))
        {
            if (ReadNote(folder, note) is { } info)
                yield return new CloudSave(info, $"{set}/{note[..^NoteSuffix.Length]}");
        }
    }

    // Without its note a file is missing from its set, which then does not count as whole.
    private static CloudSaveInfo? ReadNote(DataFolder folder, string note)
    {
        try
        {
            return JsonSerializer.Deserialize<CloudSaveInfo>(folder.ReadBytes(note), NoteFormat);
        }
        catch (JsonException)
        {
            Log.Warning($"The cloud's {note} is unreadable.");
            return null;
        }
    }
}
