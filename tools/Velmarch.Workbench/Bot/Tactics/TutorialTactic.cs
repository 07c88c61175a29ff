namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Reads every lesson of the tutorial, and goes on to the next.</summary>
public sealed class TutorialTactic : ITactic
{
    public Urgency Urgency => Urgency.Popup;

    public bool TryAct(BotRun run) => run.TryClick("Note/Next");
}
