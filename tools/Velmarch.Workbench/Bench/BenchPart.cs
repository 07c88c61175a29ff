using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>One part of the bench, in a process of its own so that each starts with a fresh heap.</summary>
public sealed class BenchPart : ICommand
{
    public const string CommandName = "bench-part";
    public const string Bot = "bot";
    public const string Battle = "battle";
    public const string Campaign = "campaign";

    public string Name => CommandName;

    public string? Usage => null;

    public bool Run(Arguments arguments)
    {
        var part = arguments.Positional(0, "PART");
        return Played(part, () => Play(part));
    }

    /// <summary>
    /// False, with what was logged told on <paramref name="told"/> (the error stream unless given), for a part that
    /// logged an error that no frame failed on, as one that its game logs as it shuts down after the last frame.
    /// </summary>
    public static bool Played(string part, Action play, TextWriter? told = null)
    {
        using var errors = new ErrorLog();
        play();
        if (errors.Take() is not [_, ..] logged)
            return true;
        (told ?? Console.Error).WriteLine($"The {part} part logged an error:\n{string.Join('\n', logged.Take(3))}");
        return false;
    }

    private static void Play(string part)
    {
        switch (part)
        {
            case Bot:
                BotBench.Run();
                break;
            case Battle:
                using (var window = new GameWindow("Velmarch"))
                    BattleBench.Run(window);
                break;
            case Campaign:
                DesktopHost.BeforeTheWindow(ContentFolder.Locate()); // as the window's program starts
                using (var window = new GameWindow("Velmarch"))
                    CampaignBench.Run(window, SharedCampaign.Seed);
                break;
            default:
                throw new UsageException("The bench has no such part.");
        }
    }
}
