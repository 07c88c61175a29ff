using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Times the shipped program's starts to their first frame, in turns with an empty window's, whose memory is also the
/// yardstick of the campaign's.
/// </summary>
public sealed class StartBench
{
    private const int Rounds = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string _program = Published.Game();
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("velmarch-bench-");

    public List<double> GameStarts { get; } = [];
    public List<double> EmptyStarts { get; } = [];
    public List<double> EmptyPeaks { get; } = [];

    public void Run()
    {
        try
        {
            Consent();
            for (var round = 0; round < Rounds; round++)
            {
                var (seconds, peak) = Start(_program, WindowStart.EmptyWindow);
                EmptyStarts.Add(seconds);
                EmptyPeaks.Add(peak ?? throw new BenchException("The empty window did not tell its memory."));
                GameStarts.Add(Start(_program, WindowStart.Game).Seconds);
            }
        }
        finally
        {
            _data.Delete(recursive: true);
        }
    }

    /// <summary>The game asks for consent on its very first start, which is not the start being timed.</summary>
    private void Consent()
    {
        using var game = new HeadlessGame(dataFolder: _data.FullName);
        game.Launch();
        Host.Preferences.SetInt(Quenbrook.Velmarch.Game.Project.StartGO.ConsentKey, 1);
        Host.Preferences.Save();
    }

    private (double Seconds, double? Peak) Start(string program, string part)
    {
        var start = new ProcessStartInfo(program, ["--data", _data.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[WindowStart.Variable] = part;
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(WindowStart).Assembly.Location;

        var started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var log = process.StandardError.ReadToEndAsync();
        using var timer = new Timer(_ => process.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        double? seconds = null;
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == WindowStart.Shown)
                seconds ??= Stopwatch.GetElapsedTime(started).TotalSeconds;
            lines.Add(line);
        }

        process.WaitForExit();
        if (seconds is null || process.ExitCode != 0)
            throw new BenchException($"The {part} start failed (exit code {process.ExitCode}): {log.Result}");
        return (seconds.Value, Readings.Parse(lines).TryGetValue(WindowStart.Peak, out var peak) ? peak : null);
    }
}
