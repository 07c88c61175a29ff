using System.Diagnostics;
using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// An idle map, then a battle of eight roles with a full hand: what an idle frame allocates, how long a full frame
/// takes beside the bare loop, and then, while the bot fights it out, how long the frames take without drawing.
/// </summary>
internal static class BattleBench
{
    private const int WarmUp = 120;
    private const int IdleFrames = 120;
    private const int TimedFrames = 600;
    private const float LongestFight = 10 * 60;

    private static readonly string[] Enemies = ["Reiver", "Crossbowman", "Garrick", "Reiver"];

    public static void Run(GameWindow window)
    {
        var timer = new FrameTimer();
        using var game = new HeadlessGame();
        var driver = game.Launch();

        driver.StartOnMap().Wait(3);
        Readings.Print("idle_map_bytes", AllocatedPerFrame(game, window));

        driver.StartBattle(
            new BattleSetup("ReiverBand") { Enemies = Enemies, Mates = [.. Mates().Take(FieldPosition.PerSide - 1)] }
        );
        FillTheHand(driver);
        Readings.Print("roles", VelmarchGame.Get<StageService>().GetAllRoles().Count(role => role.IsOnField));
        Readings.Print("hand", VelmarchGame.Get<HandCardService>().handCards.Count);
        Readings.Print("idle_battle_bytes", AllocatedPerFrame(game, window));
        Readings.Print("battle_frame", FullFrame(game, window));

        var sizes = SpriteCensus.Take(window.Mode.Width, window.Mode.Height);
        Readings.Print("sprites", sizes.Count);
        using (var bare = new BareLoop(window, sizes))
            Readings.Print("bare_frame", bare.Measure(WarmUp, TimedFrames));

        Readings.Print("battle_update_p99", UpdateWhileFighting(driver, timer));
    }

    private static IEnumerable<string> Mates() =>
        BG_Role
            .FindEntities(role => role is { f_NpcType: NpcTypes.Mate, f_SkillUp: not null })
            .Select(role => role.f_name);

    private static void FillTheHand(Driver driver)
    {
        var deck = VelmarchGame.Get<HandCardService>();
        driver.UntilHandIsReady();
        var cards = BG_Skill.FindEntities(card => card.f_ShowExclusiveRole == BG_Role.GetEntity(0)).ToList();
        for (var i = 0; deck.handCards.Count < HandCardService.HandCardsUpperLimit; i++)
            deck.GetCard(cards[i % cards.Count], 1);
        driver.UntilHandIsReady().Wait(2);
    }

    /// <summary>The most that one frame allocates, its drawing included, once everything is warm.</summary>
    private static double AllocatedPerFrame(HeadlessGame game, GameWindow window)
    {
        Frames(game, window, WarmUp);
        var most = 0L;
        for (var frame = 0; frame < IdleFrames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(game, window, 1);
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return most;
    }

    /// <summary>Seconds per frame: the game's frame, its drawing and presenting.</summary>
    private static double FullFrame(HeadlessGame game, GameWindow window)
    {
        Frames(game, window, WarmUp);
        var started = Stopwatch.GetTimestamp();
        Frames(game, window, TimedFrames);
        return Stopwatch.GetElapsedTime(started).TotalSeconds / TimedFrames;
    }

    private static void Frames(HeadlessGame game, GameWindow window, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            GameLoop.Tick();
            window.Draw();
        }
        if (game.TakeErrors() is [var error, ..])
            throw new DriveException($"The game logged an error: {error}", isStall: false);
    }

    private static double UpdateWhileFighting(Driver driver, FrameTimer timer)
    {
        var frames = new List<double>();
        driver.FrameEnded += () => frames.Add(timer.Last);
        var run = new BotRun(driver, new BotPlan(GameModel.Normal));
        var end = Clock.UnscaledTime + LongestFight;
        run.PlayUntil(() =>
            driver.Sees(UIConst.UIName.SettlementUI)
            || driver.Sees(UIConst.UIName.BattleDefeatedCGUI)
            || Clock.UnscaledTime > end
        );
        Readings.Print("battle_frames", frames.Count);
        return Readings.Percentile(frames, 0.99);
    }
}
