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

    /// <summary>The signal that asks a process to end.</summary>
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

        var number = Enumerable.Range(90, 100).First(IsFree);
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

    /// <summary>
    /// True for a number that no running server holds. The lock and socket of one that died without clearing them are
    /// cleared here, so that waiting for the socket waits for the new server's own.
    /// </summary>
    private static bool IsFree(int number)
    {
        var (lockFile, socket) = ($"/tmp/.X{number}-lock", $"/tmp/.X11-unix/X{number}");
        if (!File.Exists(lockFile))
            return !File.Exists(socket);
        if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var holder) || Directory.Exists($"/proc/{holder}"))
            return false;
        File.Delete(lockFile);
        File.Delete(socket);
        return true;
    }

    /// <summary>Asked to end first, so that the server clears its lock and socket; killed if it does not.</summary>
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
