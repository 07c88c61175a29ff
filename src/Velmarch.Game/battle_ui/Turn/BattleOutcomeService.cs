/*
 * Closes a battle that has been won or lost. Win records the quest, then either ends the campaign
 * or leads to the settlement; both hand their next screen to the story service as a callback,
 * while the bookkeeping in Win carries on without waiting for it. Lose plays no closing story and
 * opens its screen directly, a report for an endless run and the defeat screen otherwise.
 */
using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What follows the last banner of a battle: the run's books are kept, and the next screen opens.</summary>
public sealed class BattleOutcomeService(
    EventBus events,
    UIManager ui,
    RoleService roles,
    HandCardService deck,
    BattleTalentService talents,
    StoryService stories,
    AchievementService achievements
) : IService
{
    public void Win(int rounds)
    {
        var stage = CommonService.Stage;
        var quest = stage.f_CurQuest;
        // The list may still be null, so a new one is built from it. A battle without a quest adds
        // nothing here or to the quest statistics below.
        if (quest is not null)
            stage.f_CompletedQuest = [.. stage.f_CompletedQuest ?? [], quest];

        if (EndsTheCampaign)
            EndCampaign();
        else
            GoToSettlement();

        // EndsTheCampaign is false in an endless run, so GoToSettlement has already recorded the
        // battle when the run's own figures are updated here.
        if (CommonService.IsEndLess())
            StatisticsService.EndQuickFight(rounds);
        if (quest is not null)
            StatisticsService.RecordAccomplishQuest(quest.f_QuestLevel, Camp.NULL);
        achievements.UnlockedAchievement();
    }

    public void Lose()
    {
        // This must precede the report, which depends on the count.
        if (CommonService.IsEndLess())
            CountTheFallen();
        ui.ShowUIWithUIStack(
            CommonService.IsEndLess() ? UIConst.UIName.EndBattleReportUI : UIConst.UIName.BattleDefeatedCGUI,
            UIStackType.PermanentTop,
            datas: [false]
        );
    }

    /// <summary>A lost battle ends the endless run, whose report must not reward a band that fell in it as unbroken.</summary>
    private void CountTheFallen()
    {
        var partners = roles.GetPartners();
        foreach (var mate in CommonService.Player.f_Mates ?? [])
        {
            // The HP of the partner's entity in battle takes precedence over the stored value,
            // which serves only for a mate without one. A mate stored at 12 HP whose entity is at
            // 0 counts as fallen, and a replaced mate counts whatever its HP.
            if (
                RoleSystem.WasReplaced(mate)
                || (partners.Find(partner => partner.Attr.Mate == mate)?.Hp ?? mate.f_CurHP) <= 0
            )
                StatisticsService.EndAddDealCount();
        }
    }

    /// <summary>True in the story's last battle, which a win ends the campaign with.</summary>
    public static bool EndsTheCampaign =>
        IsLastDay() && !CommonService.Stage.f_IsEventBattle && !CommonService.IsEndLess();

    /// <summary>
    /// The last day is the one with no stage configured for the day after at the current
    /// difficulty. On date 9, a row for date 10 that belongs to another difficulty does not prolong
    /// the campaign.
    /// </summary>
    private static bool IsLastDay() =>
        BG_StageConfig.FindEntity(day =>
            day.f_Dates == CommonService.BasicData.f_Date + 1
            && day.f_GameDifficulty == CommonService.GetGameDifficulty()
        )
            is null;

    private void EndCampaign()
    {
        AfterClosingStories(() =>
        {
            AudioManager.Instance.PlayMusic(AudioConst.MusicConst.CampMusic);
            ui.ShowUIWithUIStack(UIConst.UIName.SingleGameEndUI, UIStackType.PermanentTop, datas: [true]);
        });
        events.Publish(new BattleUIEvents(BattleUIEvent.BattleVictory));
    }

    private void GoToSettlement()
    {
        // Without a player entity only the heal is skipped; the rest of the settlement still runs.
        if (roles.GetPlayer() is { } player)
            talents.HealAfterVictory(player);
        RemoveUsedConsumables();
        StatisticsService.RecordOnBattleEnd(roles);
        events.Publish(new StatusEventClass { statusEvent = StatusEvent.HideStatus });
        AfterClosingStories(() =>
        {
            AudioManager.Instance.PlayMusic(AudioConst.MusicConst.BattleEndMusic);
            ui.ShowUIWithUIStack(UIConst.UIName.SettlementUI, UIStackType.PermanentBottomUI);
            ui.RemovePermanentTopUI(UIConst.UIName.BattleStatusUI);
        });
    }

    private void RemoveUsedConsumables()
    {
        // Each consumed card deletes at most one owned card with the same skill, and one that the
        // player does not own is passed over. The type is read from the original skill, so other
        // kinds of card in the pile stay owned.
        foreach (var used in deck.consumeCards.Select(card => card.OriginSkill))
        {
            if (used.f_SkillType == SkillType.Consume)
                CommonService.GetPlayerSkillCards().Find(owned => owned.f_Skill == used)?.Delete();
        }
    }

    private void AfterClosingStories(Action next)
    {
        // The callback is registered before the stories are started, so it is in place however
        // soon they end.
        stories.AddStoryEndCallBack(next);
        events.Publish(new StartStory { triggerPoint = StoryTriggerPoint.OutBattle });
    }
}
