using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Reads the outcome from the end-of-run report, skips its timeline and leaves for the title.</summary>
public sealed class RunEndTactic : ITactic
{
    public Urgency Urgency => Urgency.Popup;

    public bool TryAct(BotRun run)
    {
        if (!run.Driver.Sees("SingleGameEndUI"))
            return false;

        var isWon = VelmarchGame.Get<SingleGameEndUIViewModel>().isWin;
        run.Tactic<TitleTactic>().Verdict = isWon ? Outcome.Won : Outcome.Lost;
        return run.TryClick("SingleGameEndUI/black") || run.TryClick("SingleGameEndUI/sure");
    }
}
