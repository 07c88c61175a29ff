using System.Diagnostics;
using System.Runtime;
using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot;
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// A whole campaign played by the bot, with a window: every frame is timed with its first-time loading and the
/// rasterising of what it shows, but without painting; every few frames are painted into the window, so that memory
/// holds what the player's would; each frame that leaves a picture out or paints one itself is counted; and
/// each new day on the map, an auto-save is timed against raw writes. The frames until the logo's first are the start,
/// which is timed as a whole beside an empty window's, and are not counted.
/// </summary>
internal static class CampaignBench
{
    /// <summary>Painting every frame would take the campaign's own length.</summary>
    private const int PaintEvery = 10;

    /// <summary>Three frames' time, the most that one may take.</summary>
    private const double SlowFrame = 3.0 / Clock.FramesPerSecond;

    /// <summary>How many of the longest frames, and of the places that drew pictures amiss, are told.</summary>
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
        var (wasCovered, hasStarted, frames, day, slow, quiet) = (true, false, 0, 0, 0, false);
        var longest = new List<(double Seconds, string Came)>();
        var (leftOut, amiss) = (0, new Dictionary<string, int>());
        var sprites = new Dictionary<string, int>();
        var (painting, paintedHere, paintedIn) = (0, new Dictionary<string, int>(), new Dictionary<string, int>());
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
                QuietStart.AfterFrames(keptPace: frame < 1.0 / Clock.FramesPerSecond); // as the window's program does
                quiet = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion;
            }

            // The frame that lifts the cover began under it; the one that first shows the logo ends the start.
            var isCovered = IsCovered();
            var isCounted = hasStarted && !isCovered && !wasCovered;
            hasStarted |= WindowStart.LogoShows();
            if (isCounted)
            {
                if (!pictures.IsWhole)
                {
                    leftOut++;
                    var place = Where();
                    amiss[place] = amiss.GetValueOrDefault(place) + 1;
                    foreach (var sprite in pictures.Amiss.Distinct())
                    {
                        var drawing = $"{sprite.Name} of {sprite.Size.X:0} × {sprite.Size.Y:0}";
                        sprites[drawing] = sprites.GetValueOrDefault(drawing) + 1;
                    }
                }
                if (pictures.Painted.Count > 0)
                {
                    painting++;
                    var place = Where();
                    paintedIn[place] = paintedIn.GetValueOrDefault(place) + 1;
                    foreach (var sprite in pictures.Painted)
                    {
                        var drawing = $"{sprite.Name} of {sprite.Size.X:0} × {sprite.Size.Y:0}";
                        paintedHere[drawing] = paintedHere.GetValueOrDefault(drawing) + 1;
                    }
                }
                if (frame > SlowFrame)
                    slow++;
                if (longest.Count < Told || frame > longest[^1].Seconds)
                {
                    longest.Add(
                        (
                            frame,
                            $"{rasterising * 1000:0} ms of it rasterising, {Clock.UnscaledTime:0.0} s into the campaign, in {Where()}"
                        )
                    );
                    longest.Sort((a, b) => b.Seconds.CompareTo(a.Seconds));
                    if (longest.Count > Told)
                        longest.RemoveAt(Told);
                }
            }
            wasCovered = isCovered;

            if (++frames % PaintEvery == 0)
            {
                SDL.SDL3.SDL_PumpEvents();
                window.Draw();
                mostPictures = Math.Max(mostPictures, PictureStats.Bytes);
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
        Readings.Print("worst_frame", longest.Count > 0 ? longest[0].Seconds : 0);
        Readings.Print("slow_frames", slow);
        Readings.Print("left_out_frames", leftOut);
        Readings.Print("painting_frames", painting);
        Readings.Print("pictures_peak", mostPictures);
        Readings.Print("campaign_peak", process.PeakWorkingSet64);
        Readings.Print("save_day", saves.Day);
        Readings.Print("save", saves.Save);
        Readings.Print("raw_save", saves.Raw);
        Console.Error.WriteLine($"The {longest.Count} longest frames:");
        foreach (var (seconds, came) in longest)
            Console.Error.WriteLine($"  {seconds * 1000, 7:0.0} ms, {came}");
        TellMost("Frames that left a picture out, the most in ", amiss, Told);
        TellMost("The sprites most often left out: ", sprites, 3 * Told);
        TellMost("Frames that painted a picture themselves, the most in ", paintedIn, Told);
        TellMost("The sprites that frames most often painted themselves: ", paintedHere, 3 * Told);
    }

    /// <summary>Tells the most counted, each with its count, after the heading; nothing when none was counted.</summary>
    private static void TellMost(string heading, Dictionary<string, int> counts, int most)
    {
        if (counts.Count > 0)
            Console.Error.WriteLine(
                heading
                    + string.Join(
                        ", ",
                        counts
                            .OrderByDescending(pair => pair.Value)
                            .Take(most)
                            .Select(pair => $"{pair.Key} ({pair.Value})")
                    )
            );
    }

    private static string Where() =>
        string.Join(", ", SceneTree.Scenes.Skip(1).Select(scene => scene.Name))
        + $" with {string.Join(", ", UIManager.Data.UIStack.Take(3))} on top";

    private static bool IsCovered() => UIManager.instance?.LoadingDisplay is Component { Node.ActiveInHierarchy: true };

    private static int? Today() => CommonService.GetPlayerBasicData()?.f_Date;
}
