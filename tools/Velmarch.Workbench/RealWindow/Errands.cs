using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.RealWindow;

/// <summary>What the bot can be sent to do in a real window. Each errand starts with the game and ends on the second day's map.</summary>
public static class Errands
{
    private const int SecondDay = 2;

    /// <summary>Runs an errand beside the game. Its failure ends the process.</summary>
    public static void Begin(string name)
    {
        var game = new WindowGame();
        new Thread(() => Run(name, game)) { IsBackground = true }.Start();
    }

    private static void Run(string name, WindowGame game)
    {
        try
        {
            game.AwaitFirstFrame();
            Play(name, new BotRun(new(game), new(GameModel.Normal, GameDifficulty.Easy)));
            Console.Error.WriteLine($"Errand done: {name}, after {Clock.UnscaledTime:0} s");
            game.Dispose();
        }
        // Any fault ends the process: the window's program would meet it only at a frame, which waits for this turn.
        catch (Exception failure)
        {
            Console.Error.WriteLine($"Errand failed: {(failure is DriveException ? failure.Message : failure)}");
            Environment.Exit(1);
        }
    }

    private static void Play(string name, BotRun run)
    {
        var driver = run.Driver;
        if (name == "first-battle")
            run.PlayUntil(() => driver.Sees(UIConst.UIName.SettlementUI));
        else if (name != "second-day")
            throw driver.Failure($"There is no errand '{name}'.");

        run.PlayUntil(() => driver.Sees(UIConst.UIName.TaskUI) && driver.CanClick("StatusUI/SettingBtn"));
        if (CommonService.BasicData.f_Date != SecondDay)
            throw driver.Failure($"The map shows day {CommonService.BasicData.f_Date}.");
        driver.Wait(2);
    }
}
