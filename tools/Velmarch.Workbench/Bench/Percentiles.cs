namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>Where a share of the figures measured lies.</summary>
public static class Percentiles
{
    /// <summary>The value at that share of the sorted values, such as 0.99 for the 99th percentile.</summary>
    public static double At(IReadOnlyCollection<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    public static double Median(IReadOnlyCollection<double> values) => At(values, 0.5);
}
