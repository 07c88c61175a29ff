using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// A display for the parts that need a window: the one the bench was started on, or else a virtual one of its own,
/// at the size at which the game is usually tried out.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private const string Size = "1280x720x24";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Process? _server;

    private XDisplay(Process? server) => _server = server;

    /// <summary>Null when there is no display and none can be started.</summary>
    public static XDisplay? Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return new(null);
        if (!OperatingSystem.IsLinux() || FindProgram("Xvfb") is not { } program)
            return null;

        var number = Enumerable.Range(90, 100).First(number => !File.Exists($"/tmp/.X{number}-lock"));
        var server = Process.Start(
            new ProcessStartInfo(program, [$":{number}", "-screen", "0", Size, "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
            }
        )!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + Patience;
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited || DateTime.UtcNow > deadline)
            {
                Stop(server);
                return null;
            }
            Thread.Sleep(50);
        }

        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        return new(server);
    }

    public void Dispose()
    {
        if (_server is not null)
            Stop(_server);
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
