/*
 * Closes a battle in two stages. EndBattle locks the controls, waits for the running animations,
 * then queues the result banner and removes the stage's info. LeaveInVictory later saves the rage,
 * pauses briefly, hides the panel and reports the win to outcome.
 */
using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// From the deciding blow to the last banner.
public sealed partial class BattleUIViewModel
{
    private const int FramesBeforeResult = 10;
    private const float SecondsAfterVictory = 1;

    /// <summary>The pictures of the screen that a win opens, found at the deciding blow and kept until it shows them.</summary>
    private List<Sprite> _settlement = [];

    private async Task EndBattle()
    {
        var isWon = stageService.Info?.StageState == StageState.Victory;
        if (isWon && !BattleOutcomeService.EndsTheCampaign)
            _settlement = SettlementForesight.ReadAhead();
        achievementService.RecordRoundTotal(Model.RoundCount);
        talents.HealAtBattleOver();
        // Set before the first await, so the battle counts as over while its last animations still
        // run.
        Model.IsOver = true;
        AllowActions(false);
        View.CardsLayout.HideShow();
        UI.RemoveUIByName(UIConst.UIName.RoleSelectUI);

        await this.While(() => AnimationMessageSystem.IsPlaying);
        await this.Frames(FramesBeforeResult);
        // Read afresh, as the stage may have changed during the waits: with no info left, or
        // combat on again, no result is announced.
        if (stageService.Info?.StageState is not { } state || state == StageState.InCombat)
            return;

        if (state == StageState.Victory)
        {
            Events.Publish(new HolyRelicTimeEvent(Player, TimePoints.BattleEnd));
            QueueResult(ReportType.BattleVictory);
            Events.Publish<CloseSet>();
        }
        else
        {
            QueueResult(ReportType.BattleDefeated);
        }
        stageService.GetStage()?.Remove<StageInfoComponent>();
    }

    /// <summary>
    /// Queued as an animation message, so the banner takes its turn among the other animations. A
    /// defeat hides the panel at once; a victory keeps it until LeaveInVictory.
    /// </summary>
    private void QueueResult(ReportType result) =>
        Events.Publish(
            new AnimationMessage(() =>
            {
                View.BattleReport.Report(result);
                View.Hand.BattleEndAnimation();
                View.PlayerControlPanel.Active = result == ReportType.BattleVictory;
            })
        );

    private async Task LeaveInVictory()
    {
        if (!BattleOutcomeService.EndsTheCampaign)
            _settlement = SettlementForesight.ReadAhead();
        View.Rage.SaveRage();
        // Time runs at normal speed again before the pause begins.
        Clock.TimeScale = 1;
        await this.Delay(SecondsAfterVictory);
        View.PlayerControlPanel.Active = false;
        outcome.Win(Model.RoundCount);
    }
}
