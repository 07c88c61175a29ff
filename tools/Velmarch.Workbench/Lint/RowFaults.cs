using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

internal static class RowFaults
{
    /// <summary>
    /// The faults of each row, headed by where it is written and by its table and key, each row read through
    /// <paramref name="files"/>: a file that cannot be read is told with the first row that meets it, and the rows after
    /// it are still checked. A rule that reads files gives the record that the lint handed it; one that reads none, a
    /// new record of its own.
    /// </summary>
    public static IEnumerable<string> Faults<TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, IEnumerable<string>> faultsOf,
        UnreadableFiles files
    )
        where TRow : Row =>
        rows.SelectMany(row => files.Read(() => faultsOf(row)).Select(fault => $"{RowOrigins.Head(row)}: {fault}"));
}
