using System.Diagnostics;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// The bot's campaign, headless as `./dev bot` plays it, and the win that every campaign of the bench must end in.
/// </summary>
public static class BotBench
{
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

    /// <summary>The campaign as `./dev bot` plays it: wall time from the host's start to the outcome.</summary>
    public static void Run()
    {
        var started = Stopwatch.GetTimestamp();
        using var game = new HeadlessGame(BenchPart.Seed);
        PlayToAWin(new BotRun(game.Launch(), BenchPart.Plan));
        Readings.Print("bot_wall", Stopwatch.GetElapsedTime(started).TotalSeconds);
        Readings.Print("bot_game", Clock.UnscaledTime);
    }
}
