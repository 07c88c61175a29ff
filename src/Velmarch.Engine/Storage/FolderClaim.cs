namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>
/// A data folder's lock, held open while the game runs: two games on one folder would each save over the other.
/// The system frees it when the process ends, however it ends.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public const string FileName = "velmarch.lock";

    private readonly FileStream? _lock;

    private FolderClaim(FileStream? held) => _lock = held;

    /// <summary>
    /// A folder that cannot hold the lock (it may not be written) is played without one: it takes no save from
    /// either game anyway.
    /// </summary>
    /// <exception cref="FolderInUseException">Another running game holds it.</exception>
    internal static FolderClaim Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException fault) when (DiskRefusals.Of(fault) == DiskRefusal.InUse)
        {
            throw new FolderInUseException(folder, fault);
        }
        catch (Exception fault) when (DataFolder.IsFault(fault))
        {
            Log.Warning($"The data folder cannot be locked against a second game: {fault.Message}");
            return new(null);
        }
    }

    /// <summary>False when the folder could not hold the lock.</summary>
    public bool IsHeld => _lock is not null;

    public void Dispose() => _lock?.Dispose();
}

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class FolderInUseException(string folder, Exception cause)
    : IOException($"Another copy of the game is already running on {folder}.", cause)
{
    public string Folder { get; } = folder;
}
