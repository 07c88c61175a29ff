/*
 * Runs the bench's measurements and turns their raw readings into the ratios that BenchFigure
 * lists. Run chooses the parts from the "only" option, and each Measure method writes its figures
 * into one dictionary that Run creates and passes along. The bot, battle and campaign readings
 * come from child processes through RunPart, while the start is measured through StartBench. Start
 * must come before campaign, because the campaign's memory ratio divides by the empty window's
 * peak that the start stores. Figures go to standard output and everything else to the error
 * stream.
 */
using System.Diagnostics;
using System.Reflection;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Measures each performance figure together with its yardstick, in one run, and prints them. A figure above its
/// limit is told on the error stream; only a figure that could not be measured fails the command.
/// </summary>
public sealed class BenchCommand : ICommand
{
    private const double Frame = 1.0 / Clock.FramesPerSecond;
    private const string Bot = BenchPart.Bot;
    /// <summary>
    /// Has no counterpart in BenchPart, since the start is not run through RunPart.
    /// </summary>
    private const string Start = "start";
    private const string Battle = BenchPart.Battle;
    private const string Campaign = BenchPart.Campaign;
    private static readonly TimeSpan LongestPart = TimeSpan.FromMinutes(15);

    public string Name => "bench";

    public string Usage => "[--only bot|start|battle|campaign]";

    public bool Run(Arguments arguments)
    {
        // A missing attribute gives null, which is not true, so the bench then goes ahead.
        if (typeof(BenchCommand).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
        {
            Console.Error.WriteLine("The bench measures the Release build; run it without VELMARCH_CONFIGURATION.");
            return false;
        }

        var only = arguments.Option("only");
        // Rejects an unknown part before anything is measured; null means all four.
        if (only is not (null or Bot or Start or Battle or Campaign))
            throw new UsageException($"The bench has no part '{only}'.");
        bool Measures(string part) => only is null || only == part;

        var figures = new Dictionary<string, double>();
        // A part that was not asked for counts as whole. The bot's campaign is headless, so it
        // runs before a display is needed.
        var isWhole = !Measures(Bot) || Try("bot time", () => MeasureBotTime(figures));
        if (Measures(Start) || Measures(Battle) || Measures(Campaign))
        {
            // Stays open until the parts below have finished.
            using var display = OpenDisplay();
            if (display is null)
                isWhole = false;
            else
            {
                // The campaign's memory is told against the empty window's, which the start measures.
                if (Measures(Start) || Measures(Campaign))
                    isWhole &= Try("start", () => MeasureStart(figures));
                if (Measures(Battle))
                    isWhole &= Try("battle", () => MeasureBattle(figures));
                if (Measures(Campaign))
                    isWhole &= Try("campaign", () => MeasureCampaign(figures));
            }
        }

        foreach (var figure in BenchFigure.All.Where(figure => figures.ContainsKey(figure.Name)))
            Console.WriteLine($"{figure.Name}={BenchFigure.Format(figures[figure.Name])}");
        // An unmeasured figure reads as 0, which is above no limit, so it raises no warning. A
        // value equal to its limit passes.
        foreach (var figure in BenchFigure.All.Where(figure => figures.GetValueOrDefault(figure.Name) > figure.Limit))
            Console.Error.WriteLine(
                $"{figure.Name} is above its limit of {BenchFigure.Format(figure.Limit)}: {figure.Measures}."
            );
        // A run of everything must also have filled in each listed figure. Going above a limit
        // does not change the result.
        return isWhole && (only is not null || BenchFigure.All.All(figure => figures.ContainsKey(figure.Name)));
    }

    private static void MeasureBotTime(Dictionary<string, double> figures)
    {
        var part = RunPart(BenchPart.Bot);
        Tell($"a headless campaign: {part["bot_wall"]:0.0} s for {part["bot_game"] / 60:0.0} minutes of play");
        // Both readings are in seconds: 3 s of wall time for 600 s of play gives 0.005.
        figures["bot_time_ratio"] = part["bot_wall"] / part["bot_game"];
    }

    private static void MeasureStart(Dictionary<string, double> figures)
    {
        var (game, empty, emptyPeak) = StartBench.Run();
        Tell($"start: the logo after {game * 1000:0} ms, an empty window after {empty * 1000:0} ms");
        figures["start_ratio"] = game / empty;
        figures["empty_peak"] = emptyPeak;
    }

    private static void MeasureBattle(Dictionary<string, double> figures)
    {
        var part = RunPart(BenchPart.Battle);
        Tell(
            $"battle: a frame {part["battle_frame"] * 1000:0.00} ms, "
                + $"the bare loop {part["bare_frame"] * 1000:0.00} ms; "
                + $"fought without drawing, {part["battle_update_p99"] * 1000:0.00} ms at the 99th percentile; "
                + $"idle frames allocate {part["idle_map_bytes"]:0.#} bytes on the map "
                + $"and {part["idle_battle_bytes"]:0.#} in battle"
        );
        figures["frame_ratio"] = part["battle_frame"] / part["bare_frame"];
        // The reading is in seconds, so at 60 frames a second 1.5 ms gives 0.09 of a frame.
        figures["update_share"] = part["battle_update_p99"] / Frame;
        // The worse of the two idle screens stands for both.
        figures["idle_bytes"] = Math.Max(part["idle_map_bytes"], part["idle_battle_bytes"]);
    }

    private static void MeasureCampaign(Dictionary<string, double> figures)
    {
        var part = RunPart(BenchPart.Campaign);
        // NaN marks that the start failed; the memory ratio is then left out, but the campaign's
        // other figures are still stored.
        var empty = figures.GetValueOrDefault("empty_peak", double.NaN);
        Tell(
            $"campaign: {part["campaign_frames"]} frames, the longest {part["worst_frame"] * 1000:0.0} ms; "
                + $"{part["left_out_frames"]} left a picture out; "
                + $"peak memory {part["campaign_peak"] / (1 << 20):0} MB, of an empty window {empty / (1 << 20):0} MB, "
                + $"pictures at most {part["pictures_peak"] / (1 << 20):0} MB; "
                + $"on day {part["save_day"]} an auto-save {part["save"] * 1000:0.00} ms, "
                + $"raw {part["raw_save"] * 1000:0.00} ms"
        );
        figures["worst_frame_ratio"] = part["worst_frame"] / Frame;
        if (!double.IsNaN(empty))
            figures["memory_ratio"] = part["campaign_peak"] / empty;
        figures["save_ratio"] = part["save"] / part["raw_save"];
    }

    /// <summary>Null when there is none, told on the error stream with why.</summary>
    private static XDisplay? OpenDisplay()
    {
        try
        {
            return XDisplay.Open();
        }
        catch (BenchException fault)
        {
            Console.Error.WriteLine($"{fault.Message}\nThe window's figures are missing.");
            return null;
        }
    }

    /// <summary>
    /// Turns a BenchException into a message and false, so the other parts can go on; other
    /// exceptions pass through to the caller.
    /// </summary>
    private static bool Try(string what, Action measure)
    {
        try
        {
            measure();
            return true;
        }
        catch (BenchException fault)
        {
            Console.Error.WriteLine($"The bench could not measure the {what}: {fault.Message}");
            return false;
        }
    }

    /// <summary>
    /// Starts the workbench again with the bench-part command and the part's name. The keys read
    /// from the result must match the names that the part prints.
    /// </summary>
    private static Readings RunPart(string name) =>
        PartProgram.Run(
            new ProcessStartInfo(Published.Workbench(), [BenchPart.CommandName, name]),
            $"its {name} part",
            LongestPart
        );

    private static void Tell(string line) => Console.Error.WriteLine(line);
}
