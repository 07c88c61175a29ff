using System.Diagnostics;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>The bot's campaign, headless as `./dev bot` plays it.</summary>
public static class BotBench
{
    /// <summary>The campaign as `./dev bot` plays it: wall time from the host's start to the outcome.</summary>
    public static void Run()
    {
        var started = Stopwatch.GetTimestamp();
        using var game = new HeadlessGame(SharedCampaign.Seed);
        SharedCampaign.PlayToAWin(new BotRun(game.Launch(), SharedCampaign.Plan));
        Readings.Print("bot_wall", Stopwatch.GetElapsedTime(started).TotalSeconds);
        Readings.Print("bot_game", Clock.UnscaledTime);
    }
}
