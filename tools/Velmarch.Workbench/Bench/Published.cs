using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Programs published as players get them, compiled ahead as one image, so that the bench weighs the game's work and
/// not the run-time compiler's.
/// </summary>
internal static class Published
{
    /// <summary>The window's program, which players start.</summary>
    public static string Game() => Publish(Path.Combine("src", "Velmarch.Desktop"), "Velmarch.Desktop");

    /// <summary>The workbench, compiled as the game is, for the parts of the bench that play the game.</summary>
    public static string Workbench() => Publish(Path.Combine("tools", "Velmarch.Workbench"), "Velmarch.Workbench");

    private static string Publish(string project, string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        var artifacts = folder.Parent!.Parent!.Parent!;
        var configuration = folder.Name.Split('_')[0];
        var output = Path.Combine(artifacts.FullName, "publish", name, folder.Name);
        var host =
            Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        using var publish = Process.Start(
            new ProcessStartInfo(
                host,
                [
                    "publish",
                    Path.Combine(artifacts.Parent!.FullName, project),
                    "--configuration",
                    configuration,
                    "--output",
                    output,
                    "--verbosity",
                    "quiet",
                ]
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
            throw new BenchException($"{name} could not be published: {said}{errors.Result}");

        return Path.Combine(output, OperatingSystem.IsWindows() ? $"{name}.exe" : name);
    }
}
