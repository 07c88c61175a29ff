using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

internal static class RowFaults
{
    /// <summary>The faults of each row, headed by its table and key.</summary>
    public static IEnumerable<string> Faults<TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, IEnumerable<string>> faultsOf
    )
        where TRow : Row => rows.SelectMany(row => Of(row, faultsOf).Select(fault => $"{row}: {fault}"));

    /// <summary>A row's file that cannot be read is that row's fault, and the next rows are still read.</summary>
    private static List<string> Of<TRow>(TRow row, Func<TRow, IEnumerable<string>> faultsOf)
    {
        try
        {
            return [.. faultsOf(row)];
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }
}
