using System.Diagnostics;
using System.Runtime;
using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Workbench.Bot;
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// A whole campaign played by the bot: each frame timed with its rasterising, every few painted into the window so
/// that memory holds what the player's would, and each new day's auto-save timed against raw writes.
/// </summary>
internal static class CampaignBench
{
    /// <summary>Painting every frame would take the campaign's own length.</summary>
    private const int PaintEvery = 10;

    private const int Told = 10;

    public static void Run(GameWindow window, int seed)
    {
        var timer = new FrameTimer();
        using var game = new HeadlessGame(seed);
        var driver = game.Driver;
        var (width, height) = (window.Mode.Width, window.Mode.Height);
        var rasteriser = new Renderer { IsWindow = true }; // as the window's own
        using var nowhere = new SKNoDrawCanvas(width, height);
        var saves = new SaveBench();
        var (wasCovered, hasStarted, frames, day, quiet) = (true, false, 0, 0, false);
        var longest = (Seconds: 0.0, Came: "");
        var (leftOut, sprites) = (0, new Dictionary<string, int>());
        var mostPictures = 0L;

        driver.FrameEnded += () =>
        {
            var started = Stopwatch.GetTimestamp();
            rasteriser.Draw(nowhere, width, height);
            var rasterising = Stopwatch.GetElapsedTime(started).TotalSeconds;
            var pictures = PictureStats.LastShown;
            var frame = timer.Last + rasterising;
            if (!quiet)
            {
                StartWithoutCollections.AfterFrames(keptPace: frame < 1.0 / Clock.FramesPerSecond); // as the window's program does
                quiet = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion;
            }

            // The frame that lifts the cover shows what it hid, but its work began under it; the one that first shows
            // the logo ends the start.
            var isCovered = IsCovered();
            var isShown = hasStarted && !isCovered;
            hasStarted |= WindowStart.LogoShows();
            if (isShown && pictures.LeftOut > 0)
            {
                leftOut++;
                foreach (var sprite in pictures.Amiss.Distinct())
                {
                    var drawing = $"{sprite.Name} of {sprite.Size.X:0} × {sprite.Size.Y:0}";
                    sprites[drawing] = sprites.GetValueOrDefault(drawing) + 1;
                }
            }
            if (isShown && !wasCovered && frame > longest.Seconds)
                longest = (
                    frame,
                    $"{rasterising * 1000:0} ms of it rasterising, "
                        + $"{Clock.UnscaledTime:0.0} s into the campaign, in {Where()}"
                );
            wasCovered = isCovered;

            if (++frames % PaintEvery == 0)
            {
                SDL.SDL3.SDL_PumpEvents();
                window.Draw();
                mostPictures = Math.Max(mostPictures, PictureStats.Bytes);
            }

            if (
                !isCovered
                && Today() is { } today
                && today != day
                && driver.Sees(UIConst.UIName.TaskUI)
                && !StoryHolds()
            )
            {
                day = today;
                saves.Measure();
            }
        };

        SharedCampaign.PlayToAWin(new BotRun(game.Launch(), SharedCampaign.Plan));
        using var process = Process.GetCurrentProcess();
        Readings.Print("campaign_frames", frames);
        Readings.Print("worst_frame", longest.Seconds);
        Readings.Print("left_out_frames", leftOut);
        Readings.Print("pictures_peak", mostPictures);
        Readings.Print("campaign_peak", process.PeakWorkingSet64);
        Readings.Print("save_day", saves.Day);
        Readings.Print("save", saves.Save);
        Readings.Print("raw_save", saves.Raw);
        Console.Error.WriteLine($"The longest frame: {longest.Seconds * 1000:0.0} ms, {longest.Came}");
        if (sprites.Count > 0)
            Console.Error.WriteLine(
                "The sprites most often left out: "
                    + string.Join(
                        ", ",
                        sprites
                            .OrderByDescending(pair => pair.Value)
                            .Take(Told)
                            .Select(pair => $"{pair.Key} ({pair.Value})")
                    )
            );
    }

    private static string Where()
    {
        var scenes = string.Join(", ", SceneTree.Scenes.Skip(1).Select(scene => scene.Name));
        var top = UIManager.Data.UIStack.Take(3).ToList();
        return top.Count == 0 ? scenes : $"{scenes} with {string.Join(", ", top)} on top";
    }

    private static bool IsCovered() => UIManager.instance?.LoadingDisplay is Component { Node.ActiveInHierarchy: true };

    private static int? Today() => CommonService.GetPlayerBasicData()?.f_Date;

    /// <summary>A day's story holds the saves back until it is told, so the day's save is timed after it.</summary>
    private static bool StoryHolds() => VelmarchGame.Get<StorySystem>().SavingWouldRetell;
}
