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
/// holds what the player's would; and each new day on the map, an auto-save is timed against raw writes. The frames
/// until the logo's first are the start, which is timed as a whole beside an empty window's, and are not counted.
/// </summary>
internal static class CampaignBench
{
    /// <summary>Painting every frame would take the campaign's own length.</summary>
    private const int PaintEvery = 10;

    /// <summary>Three frames' time, the most that one may take.</summary>
    private const double SlowFrame = 3.0 / Clock.FramesPerSecond;

    /// <summary>How many of the longest frames are told, with where they came.</summary>
    private const int Told = 10;

    public static void Run(GameWindow window, int seed)
    {
        var timer = new FrameTimer();
        using var game = new HeadlessGame(seed);
        var driver = game.Driver;
        var (width, height) = (window.Mode.Width, window.Mode.Height);
        var rasteriser = new Renderer { StreamsPictures = true }; // as the window's own
        using var nowhere = new SKNoDrawCanvas(width, height);
        var saves = new SaveBench();
        using var peak = new PeakMemory();
        using var transient = new TransientPeak();
        var growth = new GrowthLog();
        using var collections = Collections.IfAsked();
        var programs = new DevicePrograms();
        var (wasCovered, hasStarted, frames, day, slow) = (true, false, 0, 0, 0);
        float? quietUntil = null;
        var longest = new List<(double Seconds, string Came)>();
        var longestPainting = (Seconds: 0.0, Came: "");
        var painted = new List<(string Name, long Pixels, double Milliseconds)>();
        RasterCache.Painted = (name, pixels, milliseconds) => painted.Add((name, pixels, milliseconds));
        var untaken = new System.Collections.Concurrent.ConcurrentDictionary<string, (int Count, long Bytes)>();
        RasterCache.LetGoUntaken = (name, bytes) =>
            untaken.AddOrUpdate(name, (1, bytes), (_, was) => (was.Count + 1, was.Bytes + bytes));
        var awaited = new List<(string Name, double Milliseconds)>();
        RasterCache.Awaited = (name, milliseconds) => awaited.Add((name, milliseconds));
        var spent = new double[Enum.GetValues<DrawWork>().Length];
        var standIns = (Frames: 0, Drawings: 0, Where: new Dictionary<string, int>());
        var unblurred = (Frames: 0, Where: new Dictionary<string, int>());
        var (compiledBefore, pausedBefore) = (TimeSpan.Zero, TimeSpan.Zero);
        var ranBefore = ThreadUsage.Now();
        GameLoop.Add(
            FramePhase.Input,
            () =>
            {
                (compiledBefore, pausedBefore) = (
                    JitInfo.GetCompilationTime(currentThread: true),
                    GC.GetTotalPauseDuration()
                );
                ranBefore = ThreadUsage.Now();
                collections?.FrameStarts(Clock.UnscaledTime);
                TransientPeak.Doing = TransientPeak.Part.Update;
            }
        );
        GameLoop.Add(FramePhase.Motion, () => TransientPeak.Doing = TransientPeak.Part.MotionAndLayout);
        GameLoop.Add(FramePhase.EndOfFrame, () => TransientPeak.Doing = TransientPeak.Part.End);
        Renderer.Spent = spent;
        var slowSpent = new double[spent.Length];
        var (slowFrames, slowCompiled, slowPaused) = (0.0, TimeSpan.Zero, TimeSpan.Zero);
        var (allCompiled, mostCompiled, mostCompiledIn) = (TimeSpan.Zero, TimeSpan.Zero, "");

        driver.FrameEnded += () =>
        {
            Array.Clear(spent);
            TransientPeak.Doing = TransientPeak.Part.Rasterising;
            var started = Stopwatch.GetTimestamp();
            rasteriser.Draw(nowhere, width, height);
            var rasterising = Stopwatch.GetElapsedTime(started).TotalSeconds;
            var stoodIn = Renderer.StandInsLastShown;
            var frame = timer.Last + rasterising;
            if (quietUntil is null)
            {
                QuietStart.AfterFrames(keptPace: frame < 1.0 / Clock.FramesPerSecond); // as the window's program does
                if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
                    quietUntil = Clock.UnscaledTime;
            }
            // The game's thread alone: code compiled again in the background to run faster holds up no frame.
            var compiled = JitInfo.GetCompilationTime(currentThread: true) - compiledBefore;
            var paused = GC.GetTotalPauseDuration() - pausedBefore;

            // The frame that lifts the cover began under it; the one that first shows the logo ends the start.
            var isCovered = IsCovered();
            var isCounted = hasStarted && !isCovered && !wasCovered;
            hasStarted |= WindowStart.LogoShows();
            if (isCounted)
            {
                allCompiled += compiled;
                if (compiled > mostCompiled)
                    (mostCompiled, mostCompiledIn) = (
                        compiled,
                        $"{Clock.UnscaledTime:0.0} s into the campaign, in {Where()}"
                    );
                if (stoodIn > 0)
                {
                    standIns.Frames++;
                    standIns.Drawings += stoodIn;
                    var place = Where();
                    standIns.Where[place] = standIns.Where.GetValueOrDefault(place) + 1;
                }
                if (frame > SlowFrame)
                {
                    slow++;
                    for (var i = 0; i < spent.Length; i++)
                        slowSpent[i] += spent[i];
                    slowFrames += frame;
                    (slowCompiled, slowPaused) = (slowCompiled + compiled, slowPaused + paused);
                }
                if (longest.Count < Told || frame > longest[^1].Seconds)
                {
                    longest.Add(
                        (
                            frame,
                            $"{rasterising * 1000:0} ms of it rasterising, {Clock.UnscaledTime:0.0} s into the campaign, in {Where()}{Longest(painted)}{Waits(awaited)}"
                                + $"; rasterising {Breakdown(spent)}; {compiled.TotalMilliseconds:0} ms compiling on the game's thread, {paused.TotalMilliseconds:0} ms collecting"
                                + $"; {ThreadUsage.Now() - ranBefore}"
                        )
                    );
                    longest.Sort((a, b) => b.Seconds.CompareTo(a.Seconds));
                    if (longest.Count > Told)
                        longest.RemoveAt(Told);
                }
            }
            wasCovered = isCovered;
            TransientPeak.IsLoading = isCovered;

            if (++frames % PaintEvery == 0)
            {
                SDL.SDL3.SDL_PumpEvents();
                TransientPeak.Doing = TransientPeak.Part.PaintingIntoWindow;
                var painting = Stopwatch.GetTimestamp();
                PaintCalls.FrameBegins();
                window.Draw();
                var paintedFor = Stopwatch.GetElapsedTime(painting).TotalSeconds;
                // Only the window's device draws a blur that holds from pixels painted blurred.
                if (isCounted && Renderer.UnblurredLastShown > 0)
                {
                    unblurred.Frames++;
                    var place = Where();
                    unblurred.Where[place] = unblurred.Where.GetValueOrDefault(place) + 1;
                }
                if (!isCovered && paintedFor > longestPainting.Seconds)
                    longestPainting = (paintedFor, $"{Clock.UnscaledTime:0.0} s into the campaign, in {Where()}");
                ProgramCalls.FrameEnded(Where);
                Offscreen.FrameEnded(Where);
                TransientPeak.Doing = TransientPeak.Part.ReadingMemory;
                TransientPeak.Where = Where();
                peak.Sample(Where);
                programs.Sample(Where);
                growth.Sample();
            }
            painted.Clear(); // What the window painted is not timed.
            awaited.Clear();
            TransientPeak.Doing = TransientPeak.Part.Bot;

            if (!isCovered && Today() is { } today && today != day && driver.Sees(UIConst.UIName.TaskUI))
            {
                day = today;
                TransientPeak.Doing = TransientPeak.Part.Saving;
                saves.Measure();
                TransientPeak.Doing = TransientPeak.Part.Bot;
            }
        };

        var outcome = new BotRun(game.Launch(), new BotPlan(GameModel.Normal)).Play();
        transient.Tell(Console.Error);
        using var process = Process.GetCurrentProcess();
        Readings.Print("campaign_won", outcome == Outcome.Won ? 1 : 0);
        Readings.Print("campaign_frames", frames);
        Readings.Print("worst_frame", longest.Count > 0 ? longest[0].Seconds : 0);
        Readings.Print("slow_frames", slow);
        Console.Error.WriteLine(
            $"The {slow} frames longer than three took {slowFrames * 1000:0} ms: rasterising {Breakdown(slowSpent)}; "
                + $"{slowCompiled.TotalMilliseconds:0} ms compiling on the game's thread, {slowPaused.TotalMilliseconds:0} ms collecting"
        );
        Console.Error.WriteLine(
            $"Compiling on the game's thread took {allCompiled.TotalMilliseconds:0} ms over the campaign, at most "
                + $"{mostCompiled.TotalMilliseconds:0.0} ms in one frame, {mostCompiledIn}"
        );
        Console.Error.WriteLine($"The {longest.Count} longest frames:");
        foreach (var (seconds, came) in longest)
            Console.Error.WriteLine($"  {seconds * 1000, 7:0.0} ms, {came}");
        Console.Error.WriteLine(
            $"{standIns.Frames} frames drew {standIns.Drawings} stand-ins for pictures still painting, the most in "
                + string.Join(
                    ", ",
                    standIns
                        .Where.OrderByDescending(pair => pair.Value)
                        .Take(5)
                        .Select(pair => $"{pair.Key} ({pair.Value})")
                )
        );
        Console.Error.WriteLine(
            $"{unblurred.Frames} frames painted into the window drew a picture under a blur that holds sharp or left it "
                + "out, its blurred pixels still painting"
                + string.Concat(unblurred.Where.Select(pair => $"; {pair.Value} in {pair.Key}"))
        );
        Console.Error.WriteLine($"The start held collections off until {quietUntil:0.0} s into the campaign");
        collections?.Tell(Console.Error);
        Console.Error.WriteLine($"The largest resident size read after a painted frame: {peak}");
        Console.Error.WriteLine($"The largest in each half minute, in MB: {peak.ByHalfMinute()}");
        Console.Error.WriteLine(programs);
        Console.Error.WriteLine(ProgramCalls.Tell());
        if (Offscreen.Tell() is { Length: > 0 } offscreen)
            Console.Error.WriteLine(offscreen);
        Console.Error.WriteLine(
            $"Painting into the window took at most {longestPainting.Seconds * 1000:0.0} ms, {longestPainting.Came}"
        );
        growth.Tell(Console.Error);
        var paintings = RasterCache.Paintings;
        Console.Error.WriteLine(
            $"Sprites painted over the campaign: {paintings.All}, {paintings.Ahead} of them ahead, {paintings.Untaken} of those let go undrawn, {paintings.TakenLate} drawn 5 s or more after they were begun"
        );
        Console.Error.WriteLine(
            $"Vector pictures read from their markup, which the pack of pictures lacked: {PicturePack.ReadFromMarkup.Count}"
                + $" (the first {PicturePack.ReadFromMarkup.First ?? "none"}); "
                + $"the SVG library {(IsLoaded("Svg.Skia") ? "loaded" : "never loaded")}, "
                + $"the XML library {(IsLoaded("System.Private.Xml") ? "loaded" : "never loaded")}"
        );
        Console.Error.WriteLine(
            "Painted ahead and let go undrawn most: "
                + string.Join(
                    ", ",
                    untaken
                        .OrderByDescending(pair => pair.Value.Bytes)
                        .Take(12)
                        .Select(pair => $"{pair.Key} {pair.Value.Count}× {pair.Value.Bytes >> 20} MB")
                )
        );
        var trims = NativeHeap.ShownTrims;
        Console.Error.WriteLine(
            $"The C heap's free pages went back after {trims.Count} shown frames, {trims.GivenBack >> 20} MB in all: "
                + $"{trims.Total.TotalMilliseconds:0} ms on the game's thread, at most {trims.Longest.TotalMilliseconds:0.0} ms, "
                + $"{trims.FiveMsOrMore} times 5 ms or more"
        );
        Readings.Print("campaign_peak", process.PeakWorkingSet64);
        Readings.Print("save_day", saves.Day);
        Readings.Print("save", saves.Save);
        Readings.Print("raw_save", saves.Raw);
        TellWhatStaysManaged(frames);
    }

    /// <summary>
    /// Once the peak is read: what the managed heap holds at the campaign's end when all that it let go is collected,
    /// which one run of a build gives as another does, where its size at the peak moves with when the collections came.
    /// </summary>
    private static void TellWhatStaysManaged(int frames)
    {
        // Before the collections of the census itself: what the game made, and how often that was collected.
        var made = GC.GetTotalAllocatedBytes();
        Console.Error.WriteLine(
            $"Over the campaign {made / (double)(1 << 20):0} MB of managed objects were made, "
                + $"{made / 1024.0 / Math.Max(1, frames):0.0} KB a frame; collections of generations 0, 1 and 2: "
                + $"{GC.CollectionCount(0) - GC.CollectionCount(1)}, {GC.CollectionCount(1) - GC.CollectionCount(2)}, "
                + $"{GC.CollectionCount(2)}"
        );
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        Console.Error.WriteLine(
            $"At the campaign's end, collected whole, the managed heap holds {GC.GetGCMemoryInfo().HeapSizeBytes / (double)(1 << 20):0.00} MB"
        );
    }

    /// <summary>The sprites that a frame painted, told by the three that took longest.</summary>
    private static string Longest(List<(string Name, long Pixels, double Milliseconds)> painted) =>
        painted.Count == 0
            ? ""
            : $"; {painted.Count} sprites painted, the longest "
                + string.Join(
                    ", ",
                    painted
                        .OrderByDescending(sprite => sprite.Milliseconds)
                        .Take(3)
                        .Select(sprite => $"{sprite.Name} of {sprite.Pixels / 1000}K pixels {sprite.Milliseconds:0} ms")
                );

    /// <summary>The paintings ahead that a frame waited for, told by the longest wait.</summary>
    private static string Waits(List<(string Name, double Milliseconds)> awaited)
    {
        if (awaited.Count == 0)
            return "";
        var (name, milliseconds) = awaited.MaxBy(wait => wait.Milliseconds);
        return $"; {awaited.Count} taken painted ahead, the longest wait for {name} {milliseconds:0} ms";
    }

    /// <summary>The kinds of work that took a millisecond or more of a frame's rasterising, the longest first.</summary>
    private static string Breakdown(double[] spent) =>
        string.Join(
            ", ",
            Enum.GetValues<DrawWork>()
                .Where(work => spent[(int)work] >= 0.5)
                .OrderByDescending(work => spent[(int)work])
                .Select(work => $"{work} {spent[(int)work]:0} ms")
        );

    private static string Where() =>
        string.Join(", ", SceneTree.Scenes.Skip(1).Select(scene => scene.Name))
        + $" with {string.Join(", ", UIManager.Data.UIStack.Take(3))} on top";

    private static bool IsCovered() => UIManager.instance?.LoadingDisplay is Component { Node.ActiveInHierarchy: true };

    private static int? Today() => CommonService.GetPlayerBasicData()?.f_Date;

    private static bool IsLoaded(string assembly) =>
        AppDomain.CurrentDomain.GetAssemblies().Any(loaded => loaded.GetName().Name == assembly);
}
