namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The account's cloud saves, one to a file. Nothing that comes out of it is to be trusted.</summary>
public interface ICloudStorage
{
    Task<IReadOnlyList<CloudSave>> List();

    Task<CloudSave> Store(CloudSaveInfo info, byte[] file, byte[]? cover);

    Task Delete(CloudSave save);

    Task<byte[]> Download(string address);
}

/// <summary>What the cloud keeps beside a file.</summary>
/// <param name="Set">Numbers the upload that the file belongs to; a later upload has a higher number.</param>
/// <param name="SetSize">How many files that upload has, by which an interrupted one is told from a whole one.</param>
/// <param name="Checksum">Of the file's bytes.</param>
public sealed record CloudSaveInfo(string Name, DateTimeOffset ModifiedAt, int Set, int SetSize, ulong Checksum)
{
    public string Summary { get; init; } = "description";
    public double PlayedTime { get; init; } = 60000;
    public int ProgressValue { get; init; } = 100;
}

/// <summary>A stored file. The last segment of its address is its file name.</summary>
public sealed record CloudSave(CloudSaveInfo Info, string Address);
