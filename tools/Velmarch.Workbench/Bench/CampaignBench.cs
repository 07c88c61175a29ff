using System.Diagnostics;
using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot;
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// A whole campaign played by the bot, with a window: every frame is timed with its first-time loading and the
/// rasterising of what it shows, but without painting; every few frames are painted into the window, so that memory
/// holds what the player's would; and each new day on the map, an auto-save is timed against raw writes.
/// </summary>
internal static class CampaignBench
{
    /// <summary>Painting every frame would take the campaign's own length.</summary>
    private const int PaintEvery = 10;

    /// <summary>Three frames' time, the most that one may take.</summary>
    private const double SlowFrame = 3.0 / Clock.FramesPerSecond;

    public static void Run(GameWindow window, int seed)
    {
        var timer = new FrameTimer();
        using var game = new HeadlessGame(seed);
        var driver = game.Driver;
        var (width, height) = (window.Mode.Width, window.Mode.Height);
        var rasteriser = new Renderer();
        using var nowhere = new SKNoDrawCanvas(width, height);
        var saves = new SaveBench();
        var (worst, wasCovered, frames, day, slow) = (0.0, true, 0, 0, 0);
        var worstCame = "";

        driver.FrameEnded += () =>
        {
            var started = Stopwatch.GetTimestamp();
            rasteriser.Draw(nowhere, width, height);
            var frame = timer.Last + Stopwatch.GetElapsedTime(started).TotalSeconds;

            // The frame that lifts the cover began under it.
            var isCovered = IsCovered();
            if (!isCovered && !wasCovered)
            {
                slow += frame > SlowFrame ? 1 : 0;
                if (frame > worst)
                    (worst, worstCame) = (frame, $"{Clock.UnscaledTime:0} s into the campaign, in {Where()}");
            }
            wasCovered = isCovered;

            if (++frames % PaintEvery == 0)
            {
                SDL.SDL3.SDL_PumpEvents();
                window.Draw();
            }

            if (!isCovered && Today() is { } today && today != day && driver.Sees(UIConst.UIName.TaskUI))
            {
                day = today;
                saves.Measure();
            }
        };

        var outcome = new BotRun(game.Launch(), new BotPlan(GameModel.Normal)).Play();
        using var process = Process.GetCurrentProcess();
        Readings.Print("campaign_won", outcome == Outcome.Won ? 1 : 0);
        Readings.Print("campaign_frames", frames);
        Readings.Print("worst_frame", worst);
        Readings.Print("slow_frames", slow);
        Console.Error.WriteLine($"The longest frame came {worstCame}.");
        Readings.Print("campaign_peak", process.PeakWorkingSet64);
        Readings.Print("save_day", saves.Day);
        Readings.Print("save", saves.Save);
        Readings.Print("raw_save", saves.Raw);
    }

    private static string Where() =>
        string.Join(", ", SceneTree.Scenes.Skip(1).Select(scene => scene.Name))
        + $" with {string.Join(", ", UIManager.Data.UIStack.Take(3))} on top";

    private static bool IsCovered() => UIManager.instance?.LoadingDisplay is Component { Node.ActiveInHierarchy: true };

    private static int? Today() => CommonService.GetPlayerBasicData()?.f_Date;
}
