namespace Quenbrook.Velmarch.Workbench.Bot;

/// <summary>Has the bot fight one battle for each of a range of seeds, and counts the outcomes.</summary>
public sealed class SkirmishCommand : ICommand
{
    public string Name => "skirmish";

    public string Usage => "--seeds A-B [--monkey]";

    public bool Run(Arguments arguments) =>
        BotCommand.Report([.. BotCommand.ReadSeeds(arguments).Select(seed => Play(seed, arguments.Flag("monkey")))]);

    private static Outcome Play(int seed, bool isMonkey)
    {
        using var game = new HeadlessGame(seed);
        var skirmish = new Skirmish(game.Launch(), isMonkey);
        return BotCommand.Attempt(seed, skirmish.Play);
    }
}
