using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// A display for the parts that need a window: the one the bench was started on, or else a virtual one of its own,
/// at the size at which the game is usually tried out.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private const string Size = "1280x720x24";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The signal that asks a process to end, so that a server clears its lock and socket.</summary>
    private const int Terminate = 15;

    private readonly Process? _server;

    private XDisplay(Process? server) => _server = server;

    /// <summary>Null when there is no display and none can be started.</summary>
    public static XDisplay? Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return new(null);
        if (!OperatingSystem.IsLinux() || FindProgram("Xvfb") is not { } program)
            return null;

        // The server picks a free number itself and tells it on its output once it takes connections.
        var server = Process.Start(
            new ProcessStartInfo(program, ["-displayfd", "1", "-screen", "0", Size, "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || !int.TryParse(number.Result, out var display))
        {
            Stop(server);
            return null;
        }

        Environment.SetEnvironmentVariable("DISPLAY", $":{display}");
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        return new(server);
    }

    public void Dispose()
    {
        if (_server is not null)
            Stop(_server);
    }

    /// <summary>Asked to end first; killed if it does not.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited && kill(server.Id, Terminate) != 0 || !server.WaitForExit(Patience))
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);

    private static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
