using System.Runtime.ExceptionServices;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Moves the saved tables between the repository and files, setting aside any file that turns out damaged.</summary>
internal static class Snapshots
{
    /// <summary>Writes the present state to each file, and gives back what it wrote.</summary>
    public static byte[] Write(params string[] files)
    {
        RandomService.KeepStreams();
        var snapshot = Repo.Instance.Save();
        WriteAs(snapshot, files);
        return snapshot;
    }

    /// <summary>
    /// Writes a state taken a moment ago, which nothing has changed since. A copy that the disk refuses, as a damaged
    /// one that may not be changed, keeps none of the others from taking the state; the first refusal is then thrown.
    /// </summary>
    public static void WriteAs(byte[] snapshot, params string[] files)
    {
        Exception? refusal = null;
        foreach (var file in files)
        {
            try
            {
                Host.Data.WriteBytes(file, snapshot);
            }
            catch (Exception fault) when (DataFolder.IsFault(fault))
            {
                refusal ??= fault;
            }
        }
        if (refusal is not null)
            ExceptionDispatchInfo.Throw(refusal);
    }

    /// <summary>Loads the newest sound one of several copies of a save. When none is sound, nothing changes.</summary>
    public static bool LoadBestOf(params string[] copies) => NewestFirst(copies).Any(TryLoad);

    /// <summary>
    /// Loads the first sound one of several copies, and checks the others too: a damaged copy must be set aside
    /// before the next save writes over it.
    /// </summary>
    /// <param name="lost">The copies that were missing or damaged.</param>
    /// <returns>The copy loaded, or null when none is sound.</returns>
    public static string? LoadAndAudit(string[] copies, out string[] lost)
    {
        string[] newestFirst = [.. NewestFirst(copies)];
        // Worst first, so that the best sound copy is the one left in the repository.
        string[] failed = [.. newestFirst.Reverse().Where(file => !TryLoad(file))];
        lost = failed;
        return newestFirst.FirstOrDefault(file => !failed.Contains(file));
    }

    /// <summary>Runs <paramref name="look"/> on the state in a save, then puts the present state back.</summary>
    public static bool Peek(string[] copies, Action look)
    {
        var present = Repo.Instance.Save();
        if (!LoadBestOf(copies))
            return false;

        try
        {
            look();
            return true;
        }
        finally
        {
            Repo.Instance.Load(present);
        }
    }

    /// <summary>
    /// A kill between the copies of a save leaves the first newer than the rest. Copies written in the same moment of
    /// the clock keep the order given, which is the order in which they are written.
    /// </summary>
    public static IEnumerable<string> NewestFirst(IEnumerable<string> copies) =>
        copies.OrderByDescending(file =>
            Host.Data.Exists(file) ? Host.Data.LastWritten(file) : DateTimeOffset.MinValue
        );

    private static bool TryLoad(string file)
    {
        if (!Host.Data.Exists(file))
            return false;

        try
        {
            Repo.Instance.Load(Host.Data.ReadBytes(file));
            return true;
        }
        catch (Exception fault) when (fault is SnapshotException || DataFolder.IsFault(fault))
        {
            Log.Warning($"The save {file} is unreadable: {fault.Message}");
            DamagedFiles.SetAside(file);
            return false;
        }
    }
}
