using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>The one campaign that every part of the bench plays, and the win that it must end in.</summary>
public static class SharedCampaign
{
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
}
