using System.Diagnostics;
using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>What a part of the bench prints, "name=value" a line, and reads back.</summary>
public static class Readings
{
    public static void Print(string name, double value) => Console.WriteLine(Line(name, value));

    public static Dictionary<string, double> Parse(IEnumerable<string> lines) =>
        lines
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2 && double.TryParse(pair[1], CultureInfo.InvariantCulture, out _))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs a part's program to its end, killed if it takes longer than that, and reads what it printed. A line that
    /// is just <paramref name="timed"/> reads as the seconds from the program's start to the moment it came.
    /// </summary>
    /// <exception cref="BenchException">The program failed, or never printed the timed line.</exception>
    public static Dictionary<string, double> Of(
        ProcessStartInfo start,
        string what,
        TimeSpan patience,
        string? timed = null
    )
    {
        start.RedirectStandardOutput = true;
        var started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var log = start.RedirectStandardError ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
        using var timer = new Timer(
            _ => process.Kill(entireProcessTree: true),
            null,
            patience,
            Timeout.InfiniteTimeSpan
        );
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
            lines.Add(line == timed ? Line(timed, Stopwatch.GetElapsedTime(started).TotalSeconds) : line);
        process.WaitForExit();
        var readings = Parse(lines);
        if (process.ExitCode != 0 || (timed is not null && !readings.ContainsKey(timed)))
            throw new BenchException(
                $"{what} ended with status {process.ExitCode}:\n{string.Join('\n', lines.TakeLast(20))}{log.Result}"
            );
        return readings;
    }

    /// <summary>The value at that share of the sorted values, such as 0.99 for the 99th percentile.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    public static double Median(IReadOnlyCollection<double> values) => Percentile(values, 0.5);

    private static string Line(string name, double value) =>
        $"{name}={value.ToString("R", CultureInfo.InvariantCulture)}";
}
