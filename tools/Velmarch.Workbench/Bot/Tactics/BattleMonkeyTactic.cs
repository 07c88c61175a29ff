namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>On a monkey run, now and then clicks and drags about the battle at random, whoever's turn it is.</summary>
public sealed class BattleMonkeyTactic : ITactic
{
    private const float Chance = 0.3f;
    private const int LongestPause = 25;

    /// <summary>The strip of the hand and its buttons.</summary>
    private static readonly Rect Controls = new(0, 0, Screen.Width, 330);

    /// <summary>All but the status bar, whose menu could end the run.</summary>
    private static readonly Rect Field = new(0, 0, Screen.Width, 990);

    public Urgency Urgency => Urgency.Popup;

    /// <summary>Never claims to have acted, so that its noise cannot hide a stall.</summary>
    public bool TryAct(BotRun run)
    {
        while (run.Plan.IsMonkey && HandShortcuts.Hand is not null && run.Random.Range(0f, 1f) < Chance)
            Fidget(run).Frames(run.Random.Range(0, LongestPause));
        return false;
    }

    private static Driver Fidget(BotRun run)
    {
        var (from, to) = (PointIn(Controls, run.Random), PointIn(Field, run.Random));
        var gesture = run.Random.Range(0, 8);
        run.Driver.Note($"monkey gesture {gesture} from {from} to {to}");
        switch (gesture)
        {
            case 0:
                return run.Driver.Click(to);
            case 1:
                return run.Driver.Click(to, PointerButton.Right);
            case 2:
                run.TryClick(BattleTactic.SpeedButton);
                return run.Driver;
            case 3 or 4:
                return run.Driver.Click(from);
            default:
                return run.Driver.Drag(from, to);
        }
    }

    private static Vector2 PointIn(Rect area, Rng random) =>
        new(random.Range(area.Left, area.Right), random.Range(area.Bottom, area.Top));
}
