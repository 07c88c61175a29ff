using System.Text;

namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>A folder of the player's files. A write either happens whole or leaves the old file as it was.</summary>
public class DataFolder(string path)
{
    private const string TemporarySuffix = ".writing";
    private const string SetAsideSuffix = ".damaged";

    /// <summary>
    /// Made and gone at once, where <see cref="TakesNewFiles"/> looks. Named as an unfinished write, so that one left by
    /// a kill is cleared at the next start rather than refusing every later look.
    /// </summary>
    internal const string ProbeName = "velmarch.probe" + TemporarySuffix;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>How many writes have gone through whole, by which a caller knows whether any did between two looks.</summary>
    public int FilesWritten { get; private set; }

    /// <summary>True for a name that stays inside a folder on every platform.</summary>
    public static bool IsPlainName(string name) =>
        name.Trim('.', ' ').Length > 0 && !name.Any(letter => char.IsControl(letter) || "/\\:*?\"<>|".Contains(letter));

    /// <summary>True for the exceptions by which a disk refuses a read or a write.</summary>
    public static bool IsFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string PathOf(string name) =>
        IsPlainName(name)
            ? System.IO.Path.Combine(Path, name)
            : throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));

    /// <summary>True when anything stands under that name: a file, or a folder or a pipe in a file's place.</summary>
    public bool Exists(string name) => File.Exists(PathOf(name)) || Directory.Exists(PathOf(name));

    /// <summary>True for a regular file that is itself here: not a link, a pipe, a device or a folder.</summary>
    public bool IsOwnFile(string name) => FileKind.IsRegular(PathOf(name), throughLinks: false);

    /// <summary>
    /// The names of its own files, in order. Links, pipes and devices are not among them, nor the claim of a running
    /// game.
    /// </summary>
    public IReadOnlyList<string> FileNames() =>
        Directory.Exists(Path)
            ?
            [
                .. Names(Directory.GetFiles(Path).Where(path => FileKind.IsRegular(path, throughLinks: false)))
                    .Where(name => name != FolderClaim.FileName),
            ]
            : [];

    /// <summary>The names of the folders in it, in order; a link to a folder is none.</summary>
    public IReadOnlyList<string> FolderNames() =>
        Directory.Exists(Path)
            ? Names(Directory.GetDirectories(Path).Where(path => new DirectoryInfo(path).LinkTarget is null))
            : [];

    /// <summary>It comes into being with its first file.</summary>
    public DataFolder Subfolder(string name) => new(PathOf(name));

    public DateTimeOffset LastWritten(string name) => File.GetLastWriteTime(PathOf(name));

    /// <summary>
    /// What a file holds. A file that reports no bytes is not opened: an empty one holds none, and a pipe or a device,
    /// which report none too, could keep the read waiting for ever.
    /// </summary>
    /// <exception cref="IOException">There is no such file, or a folder stands in its place.</exception>
    public virtual byte[] ReadBytes(string name)
    {
        var path = PathOf(name);
        if (Directory.Exists(path))
            throw DiskRefusals.FolderInPlace(name);
        return new FileInfo(path).Length == 0 ? [] : File.ReadAllBytes(path);
    }

    public string ReadText(string name)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(name)), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes under a temporary name, flushes to the disk, then renames.</summary>
    /// <exception cref="WriteRefusedException">The disk refused; the old file stands.</exception>
    public virtual void WriteBytes(string name, byte[] bytes)
    {
        var target = PathOf(name);
        var temporary = target + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(Path);
            using (
                var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0)
            )
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
            FilesWritten++;
        }
        catch (Exception refusal) when (IsFault(refusal))
        {
            // A folder of that name is none of this write's making, and stays.
            DeleteLeftover(temporary);
            throw new WriteRefusedException(name, refusal);
        }
    }

    /// <summary>Moves whatever stands at a path in the folder, a file or a folder, to another path in it.</summary>
    /// <exception cref="IOException">Something already stands at the other path, or the disk refused.</exception>
    protected internal virtual void Move(string fromPath, string toPath)
    {
        if (Directory.Exists(fromPath) && new DirectoryInfo(fromPath).LinkTarget is null)
            Directory.Move(fromPath, toPath);
        else
            Rename(fromPath, toPath);
    }

    public void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    public void DeleteFolder(string name)
    {
        if (Directory.Exists(PathOf(name)))
            Directory.Delete(PathOf(name), recursive: true);
    }

    /// <summary>
    /// Moves an unreadable file, or a folder in a file's place, to a name that nothing reads or overwrites, and gives
    /// that name.
    /// </summary>
    /// <exception cref="IOException">The folder or the file may not be changed; the file stays where it was.</exception>
    public virtual string SetAside(string name)
    {
        var aside = name + SetAsideSuffix;
        for (var number = 2; Exists(aside); number++)
            aside = $"{name}{SetAsideSuffix}{number}";
        try
        {
            if (Directory.Exists(PathOf(name)))
                Directory.Move(PathOf(name), PathOf(aside));
            else
                Rename(PathOf(name), PathOf(aside));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        Log.Warning($"{name} could not be read and was set aside as {aside}.");
        return aside;
    }

    /// <summary>
    /// Whether a new file can be made here. Of a refused change, it tells a folder that may not be written from a file
    /// in it that may not be changed: for an immutable file and an immutable folder, the system gives the same error.
    /// </summary>
    public virtual bool TakesNewFiles()
    {
        try
        {
            var probe = PathOf(ProbeName);
            using (
                new FileStream(
                    probe,
                    FileMode.CreateNew,
                    FileAccess.Write,
                    FileShare.None,
                    1,
                    FileOptions.DeleteOnClose
                )
            )
                return true;
        }
        catch (Exception refusal) when (IsFault(refusal))
        {
            return false;
        }
    }

    /// <summary>Whether an unreadable file of that name has been set aside, by this start or an earlier one.</summary>
    public bool WasSetAside(string name) => Exists(name + SetAsideSuffix);

    /// <summary>Claims the folder for this process alone, until the claim is disposed or the process ends.</summary>
    /// <exception cref="FolderInUseException">Another running game holds it.</exception>
    public FolderClaim Claim()
    {
        var claim = FolderClaim.Take(Path);
        if (claim.IsHeld)
            RemoveLeftovers();
        return claim;
    }

    /// <summary>
    /// Removes what a game killed in the middle of a write left. Only the game that holds the folder may: another
    /// could be writing them.
    /// </summary>
    private void RemoveLeftovers()
    {
        foreach (var temporary in Directory.GetFiles(Path, "*" + TemporarySuffix))
            DeleteLeftover(temporary);
    }

    private static void DeleteLeftover(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception fault) when (IsFault(fault))
        {
            Log.Warning($"{temporary} was left behind: {fault.Message}");
        }
    }

    /// <summary>
    /// Moves a file to a free name in the same folder, and never copies it: where the system will not link a file, as
    /// one marked immutable, its own move copies it and then fails to delete it, leaving a second file at every try.
    /// </summary>
    /// <exception cref="IOException">Something already stands at the other path, or the system refused.</exception>
    private static void Rename(string fromPath, string toPath)
    {
        if (System.IO.Path.Exists(toPath) || new FileInfo(toPath).LinkTarget is not null)
            throw new IOException($"The file '{toPath}' already exists.");
        File.Move(fromPath, toPath, overwrite: true);
    }

    private static string[] Names(IEnumerable<string> paths) =>
        [.. paths.Select(path => System.IO.Path.GetFileName(path)).Order(StringComparer.Ordinal)];
}
