using System.Text.Json;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// A cloud in a folder, which may be on a synced drive and shared with other things. Each upload has a sub-folder,
/// and a file counts as stored once the note beside it is written. Links in it lead out of it, and are never followed.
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
        var set = FolderFor(info.Set);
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
        var folder = SetFolder(set);
        folder.Delete(name + NoteSuffix);
        folder.Delete(name);
        if (!folder.FileNames().Any(IsNote))
            root.DeleteFolder(set);
        return Task.CompletedTask;
    }

    public Task<byte[]> Download(string address)
    {
        var (set, name) = Split(address);
        var folder = SetFolder(set);
        return folder.IsOwnFile(name)
            ? Task.FromResult(folder.ReadBytes(name))
            : throw new InvalidDataException($"The cloud's {name} is no file of its own.");
    }

    private static bool IsNote(string name) =>
        name.EndsWith(NoteSuffix, StringComparison.Ordinal) && CloudFiles.IsSaveFile(name[..^NoteSuffix.Length]);

    private static (string Set, string Name) Split(string address) =>
        address.Split('/') is [var set, var name]
            ? (set, name)
            : throw new InvalidDataException("That is no address in this cloud.");

    private DataFolder SetFolder(string set) =>
        root.FolderNames().Contains(set)
            ? root.Subfolder(set)
            : throw new InvalidDataException($"The cloud's {set} is no folder of its own.");

    /// <summary>The set's own folder, or a new one; never a name that something else has taken, such as a link.</summary>
    private string FolderFor(int set)
    {
        var name = $"{SetPrefix}{set}";
        for (var number = 2; IsTaken(root.PathOf(name)) && !root.FolderNames().Contains(name); number++)
            name = $"{SetPrefix}{set}.{number}";
        return name;
    }

    private static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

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
