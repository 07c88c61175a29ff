using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>What a part of the bench prints, "name=value" a line, and reads back.</summary>
public static class Readings
{
    public static void Print(string name, double value) =>
        Console.WriteLine($"{name}={value.ToString("R", CultureInfo.InvariantCulture)}");

    public static Dictionary<string, double> Parse(IEnumerable<string> lines) =>
        lines
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2 && double.TryParse(pair[1], CultureInfo.InvariantCulture, out _))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));

    /// <summary>The value at that share of the sorted values, such as 0.99 for the 99th percentile.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    public static double Median(IReadOnlyCollection<double> values) => Percentile(values, 0.5);
}
