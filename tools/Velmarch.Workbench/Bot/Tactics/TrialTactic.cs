/*
 * Plays the trial screen one click at a time: it confirms if it can, otherwise opens an untried
 * trial, otherwise leaves. Trials already opened are remembered for as long as the instance lives.
 */
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Tries each of the clerk's open trials once.</summary>
public sealed class TrialTactic : ITactic
{
    private const string Ledger = UIConst.UIName.CampTrailUI;

    private readonly HashSet<BG_Events> _tried = [];

    public static bool HasOpenTrial =>
        (CommonService.GameConfig.f_TrialsConfiguration ?? [])
            .Select(trial => trial.f_EventTrial?[0])
            .Any(trial =>
                CommonService.CheckTrialActiveByEvents(trial) && !CommonService.CheckTrialCompletedByIndex(trial)
            );

    public Urgency Urgency => Urgency.Screen;

    public bool TryAct(BotRun run)
    {
        if (NodeQuery.First(Ledger) is not { } ledger)
            return false;

        return run.TryClick($"{Ledger}/ConfirmBtn")
            || ledger.FindAll<CampTrialData>(includeInactive: false).Any(entry => Try(run, entry))
            || run.TryClick($"{Ledger}/BtnReturn");
    }

    /// <summary>
    /// The trial is recorded last, only once the click has succeeded, so an entry that could not be
    /// clicked stays eligible for a later call.
    /// </summary>
    private bool Try(BotRun run, CampTrialData entry) =>
        entry is { IsActive: true, IsCompleted: false, Event: { } trial }
        && !_tried.Contains(trial)
        && run.TryClick(entry.Node)
        && _tried.Add(trial);
}
