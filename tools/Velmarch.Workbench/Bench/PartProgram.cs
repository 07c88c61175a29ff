using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>A part of the bench run as a program of its own, whose printed readings are read back.</summary>
public static class PartProgram
{
    /// <summary>
    /// Runs a part's program to its end, killed if it takes longer than that, and reads what it printed. A line that
    /// is just <paramref name="timed"/> reads as the seconds from the program's start to the moment it came.
    /// </summary>
    /// <exception cref="BenchException">The program failed, took too long, or never printed the timed line.</exception>
    public static Readings Run(ProcessStartInfo start, string what, TimeSpan patience, string? timed = null)
    {
        start.RedirectStandardOutput = true;
        var started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var log = start.RedirectStandardError ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
        var isStopped = false;
        using var timer = new Timer(
            _ =>
            {
                isStopped = true;
                process.Kill(entireProcessTree: true);
            },
            null,
            patience,
            Timeout.InfiniteTimeSpan
        );
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
            lines.Add(line == timed ? Readings.Line(timed, Stopwatch.GetElapsedTime(started).TotalSeconds) : line);
        process.WaitForExit();
        var said = $"{string.Join('\n', lines.TakeLast(20))}{log.Result}";
        if (process.ExitCode != 0)
            throw new BenchException(
                isStopped
                    ? $"{what} was stopped after {patience.TotalSeconds:0.##} s:\n{said}"
                    : $"{what} ended with status {process.ExitCode}:\n{said}"
            );
        var readings = Readings.Parse(what, lines);
        if (timed is not null && !readings.Has(timed))
            throw new BenchException($"{what} ended without printing '{timed}':\n{said}");
        return readings;
    }
}
