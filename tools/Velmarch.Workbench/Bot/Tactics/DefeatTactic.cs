namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Rallies after a few defeats, then gives the run up; and closes the report that ends an endless run.</summary>
public sealed class DefeatTactic : ITactic
{
    private const int MostRallies = 3;

    private int _rallies;

    public Urgency Urgency => Urgency.Battle;

    public bool TryAct(BotRun run)
    {
        if (run.Driver.Sees(UIConst.UIName.EndBattleReportUI))
            return End(
                run,
                "EndBattleReport/Button",
                run.Driver.Sees("EndBattleReport/Victory") ? Outcome.Won : Outcome.Lost
            );

        if (NodeQuery.First("ReBattle/ConfirmBtn") is not { } rally)
            return false;

        // The free mode has no end, so no defeat ends it either.
        var goesOn = rally.Get<Button>().Interactable && (_rallies < MostRallies || run.Plan.Mode == GameModel.Freedom);
        if (!goesOn)
            return End(run, "ReBattle/CancelBtn", Outcome.Lost);
        if (!run.TryClick(rally))
            return false;
        _rallies++;
        return true;
    }

    private static bool End(BotRun run, string button, Outcome outcome)
    {
        if (!run.TryClick(button))
            return false;
        run.Driver.Until(UIConst.UIName.OpenGameUI);
        run.Tactic<TitleTactic>().Verdict = outcome;
        return true;
    }
}
