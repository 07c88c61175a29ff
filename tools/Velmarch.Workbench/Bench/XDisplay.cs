using System.ComponentModel;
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

    /// <summary>The server's last lines on its error stream, kept to tell why it made no display.</summary>
    private const int LinesKept = 5;

    /// <summary>The signal that asks a process to end, so that a server clears its lock and socket.</summary>
    private const int Terminate = 15;

    private readonly Process? _server;

    private XDisplay(Process? server) => _server = server;

    /// <exception cref="BenchException">There is no display and none could be started; the message says why.</exception>
    public static XDisplay Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return new(null);
        if (!OperatingSystem.IsLinux() || FindProgram("Xvfb") is not { } program)
            throw new BenchException("There is no display, and no Xvfb to make one.");
        return Start(program);
    }

    /// <summary>Starts an X server from that program, which picks a free display number itself, and uses it.</summary>
    /// <exception cref="BenchException">It told no display; the message carries the last it wrote on its error stream.</exception>
    public static XDisplay Start(string program)
    {
        // The server tells the number on its output once it takes connections.
        Process server;
        try
        {
            server = Process.Start(
                new ProcessStartInfo(program, ["-displayfd", "1", "-screen", "0", Size, "-nolisten", "tcp"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
        }
        catch (Win32Exception fault)
        {
            throw new BenchException($"There is no display, and {program} could not be started: {fault.Message}");
        }
        var said = new Queue<string>();
        server.ErrorDataReceived += (_, line) =>
        {
            lock (said)
            {
                if (line.Data is not { Length: > 0 } data)
                    return;
                said.Enqueue(data);
                if (said.Count > LinesKept)
                    said.Dequeue();
            }
        };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(Patience) && int.TryParse(number.Result, out var display))
        {
            Environment.SetEnvironmentVariable("DISPLAY", $":{display}");
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            return new(server);
        }

        Stop(server);
        lock (said)
            throw new BenchException(
                said.Count == 0
                    ? $"There is no display, and {program} made none, saying nothing."
                    : $"There is no display, and {program} made none:\n{string.Join('\n', said)}"
            );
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
