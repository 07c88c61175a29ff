using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Times the shipped program's starts to their first frame, in turns with an empty window's, whose memory is also the
/// yardstick of the campaign's.
/// </summary>
public static class StartBench
{
    private const int Rounds = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The medians of the rounds: seconds to the logo and to the empty window, and the empty window's peak.
    /// </summary>
    public static (double Game, double Empty, double EmptyPeak) Run()
    {
        var program = Published.Game();
        var data = Directory.CreateTempSubdirectory("velmarch-bench-");
        try
        {
            Consent(data.FullName);
            var (games, empties, peaks) = (new List<double>(), new List<double>(), new List<double>());
            for (var round = 0; round < Rounds; round++)
            {
                var empty = Start(program, data.FullName, WindowStart.EmptyWindow);
                empties.Add(empty[WindowStart.Shown]);
                peaks.Add(empty[WindowStart.Peak]);
                games.Add(Start(program, data.FullName, WindowStart.Game)[WindowStart.Shown]);
            }
            return (Percentiles.Median(games), Percentiles.Median(empties), Percentiles.Median(peaks));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The game asks for consent on its very first start, which is not the start being timed.</summary>
    private static void Consent(string data)
    {
        using var game = new HeadlessGame(dataFolder: data);
        game.Launch();
        Host.Preferences.SetInt(Quenbrook.Velmarch.Game.Project.StartGO.ConsentKey, 1);
        Host.Preferences.Save();
    }

    private static Readings Start(string program, string data, string part)
    {
        var start = new ProcessStartInfo(program, ["--data", data]) { RedirectStandardError = true };
        start.Environment[WindowStart.Variable] = part;
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(WindowStart).Assembly.Location;
        return PartProgram.Run(start, $"the {part} start", Patience, timed: WindowStart.Shown);
    }
}
