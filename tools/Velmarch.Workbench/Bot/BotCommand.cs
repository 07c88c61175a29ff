/*
 * Turns a range of seeds and a plan from the command line into outcomes, then prints totals and
 * reports whether the runs all ended in a win or a loss. A single seed is played in this process;
 * several are spread over child processes that run this same command with one seed each, so a
 * child takes the single-seed path and starts no more. The parent learns a child's outcome only
 * from its printed text, which ties the wording in Attempt to the parsing in PlayApart.
 */
namespace Quenbrook.Velmarch.Workbench.Bot;

/// <summary>Plays a range of seeds by pointer, each in a process of its own, and counts the outcomes.</summary>
public sealed class BotCommand : ICommand
{
    /// <summary>
    /// Read both ways: ReadPlan goes from name to model, PlayApart from model back to name for the
    /// child's command line, so the models must stay distinct.
    /// </summary>
    private static readonly Dictionary<string, GameModel> Modes = new()
    {
        ["story"] = GameModel.Normal,
        ["endless"] = GameModel.Endless,
        ["free"] = GameModel.Freedom,
    };

    public string Name => "bot";

    public string Usage =>
        "--mode story|endless|free --seeds A-B [--difficulty easy|normal|hard] [--monkey] [--jobs N] [--data DIR, a new folder]";

    public bool Run(Arguments arguments)
    {
        var plan = ReadPlan(arguments);
        var seeds = ReadSeeds(arguments);
        var data = arguments.Option("data");
        // PlayApart hands no folder on to its children, so the option can only work for a seed
        // played here.
        if (data is not null && seeds.Length > 1)
            throw new UsageException("--data keeps the saves of one seed.");
        // The saves of an earlier run would start this one elsewhere than its seed does.
        if (data is not null && Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any())
            throw new UsageException($"--data takes a new folder; {data} holds files already.");
        Outcome[] outcomes = seeds is [var only]
            ? [PlayHere(only, plan, data)]
            :
            [
                .. seeds
                    .AsParallel()
                    .WithDegreeOfParallelism(arguments.Number("jobs", Environment.ProcessorCount))
                    .Select(seed => PlayApart(seed, plan)),
            ];
        return Report(outcomes);
    }

    /// <summary>
    /// Both ends count: "3-7" gives bounds 3 and 7, so five numbers from 3. A lone "5" is its own
    /// first and last bound and gives one seed.
    /// </summary>
    internal static int[] ReadSeeds(Arguments arguments)
    {
        var bounds = (arguments.Option("seeds") ?? "1").Split('-').Select(Arguments.ParseNumber).ToArray();
        return [.. Enumerable.Range(bounds[0], bounds[^1] - bounds[0] + 1)];
    }

    /// <summary>Prints the totals. True when every run came to an end.</summary>
    internal static bool Report(Outcome[] outcomes)
    {
        var count = outcomes.ToLookup(outcome => outcome);
        Console.WriteLine(
            $"runs: {outcomes.Length}, won: {count[Outcome.Won].Count()}, lost: {count[Outcome.Lost].Count()}, "
                + $"stalled: {count[Outcome.Stalled].Count()}, errors: {count[Outcome.Error].Count()}"
        );
        // A single stalled or failed run makes the whole command unsuccessful; a lost game does
        // not.
        return outcomes.All(outcome => outcome is Outcome.Won or Outcome.Lost);
    }

    private static BotPlan ReadPlan(Arguments arguments) =>
        new(
            Modes.TryGetValue(arguments.Option("mode") ?? "", out var mode)
                ? mode
                : throw new UsageException("--mode is story, endless or free."),
            Enum.TryParse<GameDifficulty>(
                arguments.Option("difficulty") ?? "normal",
                ignoreCase: true,
                out var difficulty
            )
                ? difficulty
                : throw new UsageException("--difficulty is easy, normal or hard."),
            arguments.Flag("monkey")
        );

    /// <param name="data">A save folder that is kept afterwards; null for one of its own.</param>
    private static Outcome PlayHere(int seed, BotPlan plan, string? data)
    {
        using var game = new HeadlessGame(seed, data);
        var bot = new BotRun(game.Launch(), plan);
        // The closing text is built only after play returns, so it reads the final time and
        // summary; a run that fails prints the failure's message instead.
        return Attempt(
            seed,
            bot.Play,
            () => $"{bot.Played / 60:0} minutes played{(bot.Summary is { } summary ? $"; {summary}" : "")}"
        );
    }

    /// <summary>Plays, and prints how it went, with what <paramref name="tell"/> adds.</summary>
    internal static Outcome Attempt(int seed, Func<Outcome> play, Func<string>? tell = null)
    {
        // Only a DriveException becomes an outcome. Any other exception passes through with no
        // seed line printed, which a parent process then counts as an error.
        try
        {
            var outcome = play();
            Console.WriteLine(
                tell is null
                    ? $"seed {seed}: {outcome} after {Clock.UnscaledTime / 60:0} minutes"
                    : $"seed {seed}: {outcome}, {tell()}"
            );
            return outcome;
        }
        catch (DriveException failure)
        {
            var outcome = failure.IsStall ? Outcome.Stalled : Outcome.Error;
            Console.WriteLine($"seed {seed}: {outcome}\n{failure.Message}");
            return outcome;
        }
    }

    private static Outcome PlayApart(int seed, BotPlan plan)
    {
        // The text is split at spaces below, so no value put in here may contain one.
        var options =
            $"--mode {Modes.First(mode => mode.Value == plan.Mode).Key} --difficulty {plan.Difficulty}{(plan.IsMonkey ? " --monkey" : "")}";
        using var child = ChildProcess.Start($"bot --seeds {seed} {options}".Split(' '));
        // Read to the end before waiting, since a child blocked on a full pipe would never exit.
        // The cut at "runs: " drops the child's own totals.
        var report = child.StandardOutput.ReadToEnd().Split("runs: ")[0];
        child.WaitForExit();
        Console.Write(report);
        // "seed 7: Won, 12 minutes played" gives Won for seed 7. The line must open the output;
        // with no match, as when the child died early, the result is Error.
        return Enum.GetValues<Outcome>()
            .FirstOrDefault(
                outcome => report.StartsWith($"seed {seed}: {outcome}", StringComparison.Ordinal),
                Outcome.Error
            );
    }
}
