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
    private const int IdleFrames = 600;

    /// <summary>A screen that has just opened is still moving in; it is idle once that has settled.</summary>
    private const int Settling = 600;

    /// <summary>The game's frames and the bare loop's take turns, so that a busy machine slows both alike.</summary>
    private const int Rounds = 10;
    private const int RoundFrames = 60;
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
        // A battle of fewer roles would read as a quicker frame.
        var roles = VelmarchGame.Get<StageService>().GetAllRoles().Count(role => role.IsOnField);
        if (roles != 2 * FieldPosition.PerSide)
            throw new BenchException($"the battle has {roles} roles on the field, not {2 * FieldPosition.PerSide}.");
        Readings.Print("idle_battle_bytes", AllocatedPerFrame(game, window));

        using (var bare = new BareLoop(window, SpriteCensus.Take(window.Mode.Width, window.Mode.Height)))
            CompareFrames(game, window, bare);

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

    /// <summary>Bytes per frame, its drawing included, once everything is warm.</summary>
    private static double AllocatedPerFrame(HeadlessGame game, GameWindow window)
    {
        Frames(game, window, Settling);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(game, window, IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    /// <summary>Seconds per frame, the game's with drawing and presenting: the medians of the rounds.</summary>
    private static void CompareFrames(HeadlessGame game, GameWindow window, BareLoop bare)
    {
        Frames(game, window, WarmUp);
        bare.Measure(WarmUp);
        var (full, bareFrames) = (new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            var started = Stopwatch.GetTimestamp();
            Frames(game, window, RoundFrames);
            full.Add(Stopwatch.GetElapsedTime(started).TotalSeconds / RoundFrames);
            bareFrames.Add(bare.Measure(RoundFrames));
        }
        Readings.Print("battle_frame", Percentiles.Median(full));
        Readings.Print("bare_frame", Percentiles.Median(bareFrames));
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
        var run = new BotRun(driver, SharedCampaign.Plan);
        var end = Clock.UnscaledTime + LongestFight;
        run.PlayUntil(() =>
            driver.Sees(UIConst.UIName.SettlementUI)
            || driver.Sees(UIConst.UIName.BattleDefeatedCGUI)
            || Clock.UnscaledTime > end
        );
        return Percentiles.At(frames, 0.99);
    }
}
