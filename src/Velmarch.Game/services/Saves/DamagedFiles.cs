namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The unreadable files that the game has come upon since it last told the player of them.</summary>
internal static class DamagedFiles
{
    private static readonly List<DamagedFile> Found = [];

    static DamagedFiles() => Statics.OnReset(Found.Clear);

    /// <summary>
    /// Moves an unreadable file out of the way. A folder that may not be changed, or a file that may not be, stays as it
    /// is: the game goes on without it, and the next save there is refused as well, so nothing is written over it.
    /// </summary>
    public static void SetAside(string file)
    {
        try
        {
            Found.Add(new(file, Host.Data.SetAside(file)));
        }
        catch (IOException refusal)
        {
            Log.Warning($"The unreadable {file} could not be set aside: {refusal.Message}");
            Found.Add(new(file, KeptAs: null, IsFileRefused: Host.Data.TakesNewFiles()));
        }
    }

    /// <summary>Whether the file was found unreadable since the player was last told.</summary>
    public static bool Has(string file) => Found.Exists(found => found.Name == file);

    /// <summary>What was found since the last call, in the order found.</summary>
    public static DamagedFile[] Take()
    {
        DamagedFile[] found = [.. Found];
        Found.Clear();
        return found;
    }
}

/// <param name="KeptAs">Null when it could not be moved.</param>
/// <param name="IsFileRefused">True when the folder takes changes, and only the file itself may not be moved.</param>
internal sealed record DamagedFile(string Name, string? KeptAs, bool IsFileRefused = false);
