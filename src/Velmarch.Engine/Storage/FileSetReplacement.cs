namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>
/// Replaces a set of files in a folder as one step, and keeps the files it replaces in a sub-folder of their own. The
/// new files are first written beside the old as "NAME.incoming"; a journal that names them, written whole, is the
/// point of no return: "KEPT.replacing" is finished, "KEPT.undoing" undone, and incoming files that no journal names
/// are dropped. So a kill at any moment leaves what <see cref="Finish"/> ends at the next start.
/// </summary>
public static class FileSetReplacement
{
    private const string Incoming = ".incoming";
    private const string Replacing = ".replacing";
    private const string Undoing = ".undoing";

    /// <summary>What earlier versions wrote downloads to, and left behind when killed; the cloud still holds them.</summary>
    private const string EarlierIncoming = ".staged";

    /// <summary>Replaces the files, and gives the name of the sub-folder that keeps those replaced (null when none was).</summary>
    /// <param name="keepIn">Begins the name of that sub-folder, which a number ends: the latest has the highest.</param>
    /// <exception cref="IOException">The disk refused; every file is as it was.</exception>
    public static string? ReplaceAll(this DataFolder folder, IReadOnlyDictionary<string, byte[]> files, string keepIn)
    {
        var kept = $"{keepIn}-{NextNumber(folder, keepIn)}";
        try
        {
            foreach (var (name, bytes) in files)
                folder.WriteBytes(name + Incoming, bytes);
            folder.WriteText(kept + Replacing, string.Join('\n', files.Keys));
        }
        catch (Exception fault) when (DataFolder.IsFault(fault))
        {
            DropIncoming(folder);
            throw;
        }

        try
        {
            Go(folder, kept, forward: true);
        }
        catch (Exception fault) when (DataFolder.IsFault(fault))
        {
            Log.Warning($"Replacing files failed, and is undone: {fault.Message}");
            folder.Move(folder.PathOf(kept + Replacing), folder.PathOf(kept + Undoing));
            Go(folder, kept, forward: false);
            throw;
        }
        return folder.FolderNames().Contains(kept) ? kept : null;
    }

    /// <summary>Ends what a kill cut short: finishes a replacement that had passed its point of no return, undoes any other.</summary>
    /// <exception cref="IOException">The disk refused; the next start tries again.</exception>
    public static void Finish(DataFolder folder)
    {
        foreach (var name in folder.FileNames())
        {
            if (name.EndsWith(Replacing, StringComparison.Ordinal))
            {
                Log.Warning($"A replacement of files was cut short, and is finished: {name}");
                Go(folder, name[..^Replacing.Length], forward: true);
            }
            else if (name.EndsWith(Undoing, StringComparison.Ordinal))
            {
                Log.Warning($"The undoing of a replacement was cut short, and is finished: {name}");
                Go(folder, name[..^Undoing.Length], forward: false);
            }
        }
        DropIncoming(folder);
        foreach (var name in folder.FileNames().Where(name => name.EndsWith(EarlierIncoming, StringComparison.Ordinal)))
            folder.Delete(name);
    }

    /// <summary>The files in the folder that only a replacement cut short leaves, and <see cref="Finish"/> clears.</summary>
    public static IEnumerable<string> LeftOvers(DataFolder folder) =>
        folder.FileNames().Where(name => ((string[])[Incoming, Replacing, Undoing]).Any(name.EndsWith));

    /// <summary>Takes each file's steps on, or back. A step already taken is not taken again.</summary>
    private static void Go(DataFolder folder, string kept, bool forward)
    {
        var journal = kept + (forward ? Replacing : Undoing);
        var keep = folder.Subfolder(kept);
        foreach (var name in folder.ReadText(journal).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var (incoming, present, old) = (folder.PathOf(name + Incoming), folder.PathOf(name), keep.PathOf(name));
            if (forward && Stands(incoming))
            {
                if (Stands(present) && !Stands(old))
                {
                    Directory.CreateDirectory(keep.Path);
                    folder.Move(present, old);
                }
                folder.Move(incoming, present);
            }
            else if (!forward)
            {
                if (!Stands(incoming) && Stands(present))
                    folder.Move(present, incoming);
                if (Stands(old))
                    folder.Move(old, present);
            }
        }

        // Only then may the incoming files go, which an undo taken again would take for new ones.
        folder.Delete(journal);
        if (forward)
            return;
        DropIncoming(folder);
        if (Directory.Exists(keep.Path) && !Directory.EnumerateFileSystemEntries(keep.Path).Any())
            Directory.Delete(keep.Path);
    }

    private static void DropIncoming(DataFolder folder)
    {
        foreach (var name in folder.FileNames().Where(name => name.EndsWith(Incoming, StringComparison.Ordinal)))
            folder.Delete(name);
    }

    private static int NextNumber(DataFolder folder, string keepIn) =>
        folder
            .FolderNames()
            .Concat(folder.FileNames())
            .Where(name => name.StartsWith(keepIn + "-", StringComparison.Ordinal))
            .Select(name => int.TryParse(name[(keepIn.Length + 1)..].Split('.')[0], out var number) ? number : 0)
            .DefaultIfEmpty()
            .Max() + 1;

    /// <summary>True when anything stands at the path: a file, a folder, a pipe, a link even to nothing.</summary>
    private static bool Stands(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
