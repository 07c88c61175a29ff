/*
 * Carries the fight from its start through the rounds, driven by events. The first stage action
 * after Init runs StartFight, which publishes a RoundUpdate. Round messages put up a banner, and
 * the ReportOverEvents that follows it begins the round it names. The button runs AskToEndTurn,
 * which publishes SelectCard; SelectCardOver then brings EndTurn, which publishes RoundEnd.
 * Model.battleStart, Model.RoundCount and Model.IsOver gate these steps.
 */
using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The start of the fight, and the start and end of each round.
public sealed partial class BattleUIViewModel
{
    private const int HighestRoundShown = 99;
    private const string OurRoundPennant = "ABR_Battle_BattleRes202319.atlas[Battle_img_frame_01]";
    private const string EnemyRoundPennant = "ABR_Battle_BattleRes202319.atlas[Battle_img_frame_01_01]";
    private const float PennantPunch = 0.08f;

    /// <summary>Nothing that the player has done is still on its way or being shown.</summary>
    private bool IsTurnSettled =>
        !plays.IsReleasePending
        && !AnimationMessageSystem.IsPlaying
        && View.Hand is { IsAtRest: true, isSelecting: false };

    /// <summary>
    /// Init only triggers the story. Another action starts the fight, and later ones do nothing
    /// because Model.battleStart is then set.
    /// </summary>
    private void OnStageAction(StageActionEvent message)
    {
        if (message.stageAction == StageActions.Init)
            Events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InBattle });
        else if (!Model.battleStart)
            StartFight();
    }

    private void StartFight()
    {
        // Set before the events below go out, so a stage action raised by one of their handlers
        // cannot start the fight again.
        Model.battleStart = true;
        View.Hand.BattleStartAnimation();
        Events.Publish<UpdateInitAnimation>();
        // Enemies still waiting off the field are included, and the player comes last. The
        // RoundUpdate follows these moments, so battle-start effects are announced before the
        // first round.
        foreach (var role in roleService.GetEnemies().Append(Player))
            Events.Publish(new HolyRelicTimeEvent(role, TimePoints.BattleStart));
        Events.Publish(new RoleActionEvents(Player, TimePoints.BattleStart));
        Events.Publish(new RoundUpdate(IsPlayerRound: true));
    }

    /// <summary>
    /// Only the player's RoundStart counts, so a player turn and the enemy turn after it make one
    /// round. BeginPlayerRound takes a count of 1 as the opening round, so this has to run before
    /// it.
    /// </summary>
    private void CountRound(UpdateDataContainer moment)
    {
        if (moment is not { TimePoint: TimePoints.RoundStart, Role.IsPlayer: true })
            return;
        Model.RoundCount++;
        holyRelicDataService.AddValue(HolyRelicCountType.RoundCount, 1);
        StatisticsService.RecordBattleRound();
    }

    private void OnFlowMessage(BattleUIEvents message)
    {
        switch (message.BattleUIEnevt)
        {
            case BattleUIEvent.OurRoundReport:
                // The hand and the button stay closed while the banner is up; BeginPlayerRound
                // opens them.
                AllowActions(false);
                View.BattleReport.Report(ReportType.OurRound);
                break;
            case BattleUIEvent.EnemyRoundReport:
                View.BattleReport.Report(ReportType.EnemyRound);
                break;
            case BattleUIEvent.HandCardLimit:
                Events.Toast("Language_65");
                break;
            case BattleUIEvent.SelectCardOver:
                EndTurn();
                break;
            case BattleUIEvent.OnBattleStatuExitClick:
                View.CardsLayout.HideShow();
                View.Rage.GetRage(UltimateService.RoundRage);
                break;
            // An Over that comes once Model.IsOver is set matches no case and is dropped.
            // EndBattle is started without waiting, as this handler is not async.
            case BattleUIEvent.Over when !Model.IsOver:
                EndBattle().Forget();
                break;
        }
    }

    /// <summary>Each banner is a step of the presentation queue, which goes on from here whatever happens.</summary>
    private async Task OnBannerGone(ReportOverEvents banner)
    {
        try
        {
            switch (banner.reportType)
            {
                // If the battle ended under the banner, no round begins, but AnimationComplete
                // still goes out.
                case ReportType.OurRound when !Model.IsOver:
                    BeginPlayerRound();
                    break;
                case ReportType.EnemyRound:
                    BeginEnemyRound();
                    break;
                case ReportType.BattleVictory:
                    // Awaited, so that the queue moves on only when the leaving is done.
                    await LeaveInVictory();
                    break;
                case ReportType.BattleDefeated:
                    outcome.Lose();
                    break;
            }
        }
        finally
        {
            Events.Publish<AnimationComplete>();
        }
    }

    private void BeginPlayerRound()
    {
        // Only the text stops at 99: in round 120 it shows 99 while Model.RoundCount stays 120.
        View.RoundText.Arguments = [Math.Min(Model.RoundCount, HighestRoundShown)];
        ShowPennant(OurRoundPennant, "OurAction");
        // Without a current quest, the first round takes the ordinary draw too.
        if (Model.RoundCount == 1 && CommonService.Stage.f_CurQuest is { } quest)
            talents.FirstRound(quest);
        else
            handCardService.DrawCard(BattleTalentService.CardsPerRound, isRoundStart: true);
        handCardService.RecoverCost();

        // A relic that answers the draw can end the battle.
        AllowActions(!Model.IsOver);
        AllowPiles(true);
        // Has to follow AllowActions, which puts the button's highlight out; this lights it again
        // if the button is open and no card in hand can be played.
        RefreshCounters();
        View.Rage.GetRage(UltimateService.RoundRage);
        ultimates.CutAllLinks();
    }

    private void BeginEnemyRound()
    {
        ShowPennant(EnemyRoundPennant, "EnemyAction");
        handCardService.ClearRoundCardNumber();
        foreach (var partner in stageService.GetPartner())
        {
            partner.Attr.CurSkill = null;
            Events.Publish(new ChangeMateSkill(partner));
        }
    }

    /// <summary>Each side's pennant, at the largest that the punch of its coming draws it.</summary>
    private void ReservePennants(PictureSet set)
    {
        foreach (var key in (string[])[OurRoundPennant, EnemyRoundPennant])
        {
            var pennant = AssetStore.Load<Sprite>(key);
            // PennantPunch is the same strength that ShowPennant punches with. A different one
            // there would make the reserved size wrong.
            set.Reserve(pennant, View.RoundBG.SizeShowing(pennant) * NodeTweens.PunchedScale(PennantPunch));
        }
    }

    private void ShowPennant(string sprite, string sideKey)
    {
        View.RoundBG.Sprite = AssetStore.Load<Sprite>(sprite);
        View.RoundCampText.Set(GameText.GeneralTable, sideKey);
        View.RoundObj.Alpha = 1;
        View.RoundObj.Node.PunchScale(0.3f, PennantPunch);
    }

    /// <summary>The button counts once, and takes effect when the cards already played have had theirs.</summary>
    private async Task AskToEndTurn()
    {
        // A press during a card selection is ignored and locks nothing, so the player can finish
        // and press again.
        if (View.Hand.isSelecting)
            return;
        AllowActions(false);
        // The end of the battle also ends the wait, since the hand may never come to rest after
        // it. The check below then drops the request.
        await this.Until(() => IsTurnSettled || Model.IsOver);
        if (Model.IsOver)
            return;
        talents.ShieldAtRoundEnd();
        // The turn is not over yet: EndTurn runs when SelectCardOver comes back.
        Events.Publish(new BattleUIEvents(BattleUIEvent.SelectCard));
    }

    private void EndTurn()
    {
        AllowActions(false);
        AllowPiles(false);
        Player.Get<PlayerControlComponent>().SuckBlood = false;
        // Both corrections hold for one round, so they go back to zero here.
        var corrections = Player.Get<HolyRelicComponent>();
        (corrections.CostCorrection, corrections.DrawCardCorrection) = (0, 0);
        holyRelicDataService.ClearOneRoundValue();
        if (!holyRelicDataService.IsRetainCost)
            handCardService.ResetCost();
        handCardService.ResetSkill();
        // Comes after the resets, so the counters show what is left for the next round.
        RefreshCounters();
        Events.Publish(new BattleUIEvents(BattleUIEvent.RoundEnd));
    }
}
