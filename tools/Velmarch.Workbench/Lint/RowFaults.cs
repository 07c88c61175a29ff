using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

internal static class RowFaults
{
    /// <summary>
    /// The faults of each row, headed by where it is written and by its table and key. A file that cannot be read is
    /// told once in all the passes that share <paramref name="files"/>, with the first row that meets it, and the rows
    /// after it are still checked.
    /// </summary>
    public static IEnumerable<string> Faults<TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, IEnumerable<string>> faultsOf,
        UnreadableFiles? files = null
    )
        where TRow : Row
    {
        files ??= new();
        return rows.SelectMany(row =>
            files.Read(() => faultsOf(row)).Select(fault => $"{RowOrigins.Head(row)}: {fault}")
        );
    }
}

/// <summary>
/// The files that a check could not read, each told once however many rows and passes meet it. A fault that names its
/// file and line is told once for that place: each emblem drawn on a broken shape meets the shape's fault under its own
/// name. Only a fault of a file's own content, as its reader meets it, belongs here: one of how a user fits a file, or
/// of a key that names nothing, is that user's, and is told for each.
/// </summary>
internal sealed class UnreadableFiles
{
    private readonly HashSet<string> _told = [];

    /// <summary>
    /// What a check finds: the faults found before a file could not be read stand beside it. A check of one file each
    /// leaves the others of its row to be read.
    /// </summary>
    public List<string> Read(Func<IEnumerable<string>> check)
    {
        var faults = new List<string>();
        try
        {
            foreach (var fault in check())
                faults.Add(fault);
        }
        catch (ContentException fault)
        {
            faults.AddRange(Tell(fault));
        }
        return faults;
    }

    /// <summary>The fault, the first time that its place is met; nothing after.</summary>
    public IEnumerable<string> Tell(ContentException fault) => _told.Add(PlaceOf(fault)) ? [fault.Message] : [];

    /// <summary>What a load meets, as <see cref="Read"/> does.</summary>
    public List<string> Attempt(Action load) =>
        Read(() =>
        {
            load();
            return [];
        });

    /// <summary>The fault if the check of one file finds it, or that the file cannot be read.</summary>
    public List<string> When(Func<bool> isFault, string fault) => Read(() => isFault() ? [fault] : []);

    private static string PlaceOf(ContentException fault) =>
        fault.NamesItsPlace ? fault.Message[..fault.Message.IndexOf(": ", StringComparison.Ordinal)] : fault.Message;
}
