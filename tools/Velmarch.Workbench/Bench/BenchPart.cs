using Quenbrook.Velmarch.Desktop;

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
        switch (arguments.Positional(0, "PART"))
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
        return true;
    }
}
