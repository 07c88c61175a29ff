using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// One part of the bench, in a process of its own so that each starts with a fresh heap, and the campaign that the
/// parts play.
/// </summary>
public sealed class BenchPart : ICommand
{
    public const string CommandName = "bench-part";
    public const string Bot = "bot";
    public const string Battle = "battle";
    public const string Campaign = "campaign";

    /// <summary>The campaign that the bot plays; the same one for every figure.</summary>
    public const int Seed = 1;

    public static readonly BotPlan Plan = new(GameModel.Normal);

    /// <summary>
    /// Plays the campaign to its end, which must be a win: one that was lost or given up would read as a short, lean
    /// run.
    /// </summary>
    /// <exception cref="BenchException">The campaign did not end in a win.</exception>
    public static void PlayToAWin(BotRun run)
    {
        var outcome = run.Play();
        if (outcome != Outcome.Won)
            throw new BenchException(
                $"The campaign ended {outcome}, not in a win, after {Clock.UnscaledTime / 60:0} minutes of play"
                    + (run.Summary is { } summary ? $": {summary}" : ".")
            );
    }

    public string Name => CommandName;

    public string? Usage => null;

    public bool Run(Arguments arguments)
    {
        switch (arguments.Positional(0, "PART"))
        {
            case Bot:
                BotBench.Run();
                break;
            case Battle:
                using (var window = new GameWindow("Velmarch"))
                    BattleBench.Run(window);
                break;
            case Campaign:
                DesktopHost.BeforeTheWindow(ContentFolder.Locate()); // as the window's program starts
                using (var window = new GameWindow("Velmarch"))
                    CampaignBench.Run(window, Seed);
                break;
            default:
                throw new UsageException("The bench has no such part.");
        }
        return true;
    }
}
