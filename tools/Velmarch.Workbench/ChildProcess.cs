using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench;

/// <summary>Runs one of the workbench's own commands in a new process.</summary>
public static class ChildProcess
{
    /// <summary>The caller must read its standard output.</summary>
    public static Process Start(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        string[] assembly =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(ChildProcess).Assembly.Location] : [];
        return Process.Start(
            new ProcessStartInfo(program, [.. assembly, .. arguments]) { RedirectStandardOutput = true }
        )!;
    }
}
