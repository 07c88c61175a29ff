namespace Quenbrook.Velmarch.Workbench;

/// <summary>Kills a game that does nothing but load and save, and checks what the next one finds.</summary>
public sealed class KillTestCommand : ICommand
{
    private const int Lanes = 4;

    // Long enough to reach past the first walk after the warm-up, into the download that follows it.
    private const int LongestLifeMilliseconds = 240;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public string Name => "killtest";

    public string Usage => "N";

    public bool Run(Arguments arguments)
    {
        var kills = Arguments.ParseNumber(arguments.Positional(0, "N"));
        var lanes = Enumerable
            .Range(0, kills)
            .CountBy(kill => kill % Lanes)
            .AsParallel()
            .Select(lane => RunLane(lane.Key, lane.Value))
            .ToList();
        var lost = lanes.Sum(lane => lane.Losses.Count);
        Console.WriteLine($"kills during a download: {lanes.Sum(lane => lane.KillsInDownloads)}");
        Console.WriteLine($"kills: {kills}, lost: {lost}");
        return lost == 0;
    }

    /// <summary>Kills one game after another on the same folder, and counts the losses.</summary>
    private static SaveLedger RunLane(int lane, int kills)
    {
        var folder = Directory.CreateTempSubdirectory("velmarch-killtest-");
        var (ledger, timing) = (new SaveLedger(), new Rng(lane));

        // One game more than there are kills to count: it reads what the last kill left.
        for (var round = 0; round <= kills; round++)
            RunAndKill(folder.FullName, ledger, timing.Range(0, LongestLifeMilliseconds));

        // A kill must never leave a file that has to be set aside, even where its twin made up for it.
        ledger.Losses.AddRange(folder.GetFiles("*.damaged*").Select(file => $"{file.Name} was left unreadable"));
        ledger.Losses.ForEach(loss => Console.Error.WriteLine($"{folder.FullName}: {loss}"));
        if (ledger.Losses.Count == 0)
            folder.Delete(recursive: true);
        return ledger;
    }

    private static void RunAndKill(string folder, SaveLedger ledger, int lifeMilliseconds)
    {
        using var game = ChildProcess.Start(KillTestVictim.CommandName, folder, $"{ledger.NextMark}");
        using var timer = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var hasReadEverySave = false;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line != KillTestVictim.Ready)
            {
                ledger.Enter(line);
                continue;
            }

            hasReadEverySave = true;
            timer.Change(lifeMilliseconds, Timeout.Infinite);
        }

        game.WaitForExit();
        ledger.GameEnded();
        if (!hasReadEverySave)
            ledger.Losses.Add($"the game did not start (exit code {game.ExitCode})");
    }
}
