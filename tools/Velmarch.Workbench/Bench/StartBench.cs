using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Starts the shipped program several times, in turns with the same program showing only an empty window, and
/// times each from the process's start until its first frame is on the screen. The empty window's memory, the
/// yardstick of the campaign's, is read from the program as built, which is what the campaign runs on.
/// </summary>
public sealed class StartBench
{
    private const int Rounds = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string _program = DesktopProgram();
    private readonly string _built = BuiltProgram();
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
                EmptyStarts.Add(Start(_program, WindowStart.EmptyWindow).Seconds);
                GameStarts.Add(Start(_program, WindowStart.Game).Seconds);
                EmptyPeaks.Add(
                    Start(_built, WindowStart.EmptyWindow).Peak
                        ?? throw new BenchException("The empty window did not tell its memory.")
                );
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

    /// <summary>
    /// The program as players get it: the window's project published in the workbench's configuration, into the
    /// artifacts beside the workbench's build. Publishing again after no change takes a few seconds.
    /// </summary>
    private static string DesktopProgram()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        var artifacts = folder.Parent!.Parent!.Parent!;
        var project = Path.Combine(artifacts.Parent!.FullName, "src", "Velmarch.Desktop");
        var configuration = folder.Name.Split('_')[0];
        var output = Path.Combine(artifacts.FullName, "publish", "Velmarch.Desktop", folder.Name);
        var host =
            Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        using var publish = Process.Start(
            new ProcessStartInfo(
                host,
                ["publish", project, "--configuration", configuration, "--output", output, "--verbosity", "quiet"]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var errors = publish.StandardError.ReadToEndAsync();
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new BenchException($"The game could not be published: {said}{errors.Result}");

        var name = OperatingSystem.IsWindows() ? "Velmarch.Desktop.exe" : "Velmarch.Desktop";
        return Path.Combine(output, name);
    }

    /// <summary>The window's program as built, for the empty window's memory.</summary>
    private static string BuiltProgram()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        var name = OperatingSystem.IsWindows() ? "Velmarch.Desktop.exe" : "Velmarch.Desktop";
        var program = Path.Combine(folder.Parent!.Parent!.FullName, "Velmarch.Desktop", folder.Name, name);
        return File.Exists(program)
            ? program
            : throw new BenchException($"The game is not built: {program} is missing.");
    }
}

/// <summary>A figure could not be measured.</summary>
public sealed class BenchException(string message) : Exception(message);
