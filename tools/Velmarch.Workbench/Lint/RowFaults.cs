using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

internal static class RowFaults
{
    /// <summary>
    /// The faults of each row, headed by its table and key. A file that cannot be read is told once, with the first row
    /// that meets it, and the rows after it are still checked.
    /// </summary>
    public static IEnumerable<string> Faults<TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, IEnumerable<string>> faultsOf
    )
        where TRow : Row
    {
        var unreadable = new HashSet<string>();
        return rows.SelectMany(row => Of(row, faultsOf, unreadable).Select(fault => $"{row}: {fault}"));
    }

    /// <summary>The faults found before a file could not be read stand beside it.</summary>
    private static List<string> Of<TRow>(TRow row, Func<TRow, IEnumerable<string>> faultsOf, HashSet<string> unreadable)
    {
        var faults = new List<string>();
        try
        {
            foreach (var fault in faultsOf(row))
                faults.Add(fault);
        }
        catch (ContentException fault)
        {
            if (unreadable.Add(fault.Message))
                faults.Add(fault.Message);
        }
        return faults;
    }
}
