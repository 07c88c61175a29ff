using System.Diagnostics;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Bot;

public enum Outcome
{
    Won,
    Lost,
    Stalled,
    Error,
}

/// <summary>What a run is asked to play.</summary>
public sealed record BotPlan(GameModel Mode, GameDifficulty Difficulty = GameDifficulty.Normal, bool IsMonkey = false);

/// <summary>One play-through: asks the tactics in turn for an action, until one of them declares the outcome.</summary>
public sealed class BotRun(Driver driver, BotPlan plan)
{
    private const float IdleLimit = 90;
    private const float LongestRun = 6 * 60 * 60;
    private const float Pause = 0.2f;

    private readonly ITactic[] _tactics = InTurn(Discovery.All<ITactic>());

    /// <summary>
    /// How long a screen may wait for its pictures, by the clock, before it counts as frozen, as a player would take it.
    /// A driven game runs its frames as fast as it can, so a wait in game time says nothing of how long the paintings
    /// have had.
    /// </summary>
    public TimeSpan HeldLimit { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Seconds of play that one day of a run may last before the run counts as going round in circles. The bot's
    /// longest days last some four minutes in every mode, and seven where it rallies after defeats.
    /// </summary>
    public float LongestDay { get; init; } = 15 * 60;

    /// <summary>Asked in the order of their urgency: every tactic of the workbench, unless a test gives its own.</summary>
    public IReadOnlyList<ITactic> Tactics
    {
        get => _tactics;
        init => _tactics = InTurn(value);
    }

    public Driver Driver => driver;
    public BotPlan Plan => plan;

    /// <summary>The bot's own dice, apart from the game's.</summary>
    public Rng Random { get; } = new(driver.Seed);

    /// <summary>A tactic sets it when the run is over.</summary>
    public Outcome? Outcome { get; set; }

    /// <summary>What a tactic wants told beside the outcome.</summary>
    public string? Summary { get; set; }

    /// <summary>Seconds of play in all, restarts included.</summary>
    public float Played { get; private set; }

    /// <summary>Another tactic, for the few that share a plan.</summary>
    public T Tactic<T>()
        where T : ITactic => _tactics.OfType<T>().Single();

    /// <summary>Clicks the first match that the pointer can reach now, if there is one.</summary>
    public bool TryClick(string path) => NodeQuery.All(path).Any(TryClick);

    /// <inheritdoc cref="TryClick(string)"/>
    public bool TryClick(Node node)
    {
        if (Aim.At(node) is not { } point)
            return false;
        driver.Note($"click {node.Path}");
        driver.Click(point);
        return true;
    }

    public Outcome Play()
    {
        PlayUntil(() => Outcome is not null);
        return Outcome!.Value;
    }

    /// <summary>Plays up to a moment, for a test or a picture that needs a game in progress.</summary>
    public void PlayUntil(Func<bool> reached)
    {
        var (idle, total) = (0f, 0f);
        long? heldSince = null;
        var (day, onDay) = (Today(), 0f);
        while (!reached())
        {
            var before = Clock.UnscaledTime;
            var acted = _tactics.Any(tactic => tactic.TryAct(this));
            if (!reached())
                driver.Wait(Pause);
            var spent = Math.Max(Clock.UnscaledTime - before, Pause);
            // Waiting for a screen to show is neither idling nor a day's play: it is timed by the clock instead.
            var held = acted ? null : PictureSet.ToLook.FirstOrDefault(set => set.IsHeld);
            heldSince = held is null ? null : heldSince ?? Stopwatch.GetTimestamp();
            (idle, total) = (
                acted ? 0
                : held is null ? idle + spent
                : idle,
                total + spent
            );
            Played += spent;
            (day, onDay) =
                Today() is var today && today != day ? (today, 0)
                : held is null ? (day, onDay + spent)
                : (day, onDay);
            if (held is not null && Stopwatch.GetElapsedTime(heldSince!.Value) > HeldLimit)
                throw driver.Failure(
                    $"'{held.Node.Path}' has waited {HeldLimit.TotalSeconds:0} s for its pictures.",
                    isStall: true,
                    pictured: false
                );
            if (idle > IdleLimit)
                throw driver.Failure($"There has been nothing to do for {IdleLimit} s.", isStall: true);
            if (total > LongestRun)
                throw driver.Failure(
                    $"The run has gone on for {LongestRun / 3600:0} hours of play without an end, now on {Top()}.",
                    isStall: true
                );
            if (onDay > LongestDay)
                throw driver.Failure(
                    $"The run goes round in circles: it has stayed {(day is null ? "with no run under way" : $"on day {day}")} "
                        + $"for {LongestDay / 60:0.#} minutes of play, now on {Top()}.",
                    isStall: true
                );
        }
    }

    private static ITactic[] InTurn(IEnumerable<ITactic> tactics) => [.. tactics.OrderBy(tactic => tactic.Urgency)];

    private static int? Today() => CommonService.GetPlayerBasicData()?.f_Date;

    private static string Top() => UIManager.Data.TopUI is { Length: > 0 } top ? top : "no screen";
}
