using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

internal static class RowFaults
{
    /// <summary>The faults of each row, headed by its table and key.</summary>
    public static IEnumerable<string> Faults<TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, IEnumerable<string>> faultsOf
    )
        where TRow : Row => rows.SelectMany(row => faultsOf(row).Select(fault => $"{row}: {fault}"));
}
