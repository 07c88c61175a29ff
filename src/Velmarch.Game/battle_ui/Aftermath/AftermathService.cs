/*
 * Carries the outcome of a won battle from the fighting entities into the stored run.
 * MapReturnService calls RecordVictory first and CulTalent later, so the heal is added to wounds
 * that are already recorded. The steps share the player, basic and stage rows of CommonService,
 * and several read a value that a later step overwrites, so their order matters.
 */
using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Writes a won battle into the run: the deck, the day, the event, and everyone's wounds.</summary>
public sealed class AftermathService(
    RoleService roles,
    CultivateService talents,
    CampService camp,
    DifficultyService difficulty,
    RPGRandomEventService freeEvents
) : IService
{
    private const int LastTutorialDay = 4;

    private static BG_Player Player => CommonService.Player;
    private static BG_BasicData Basic => CommonService.BasicData;
    private static BG_Stage Stage => CommonService.Stage;

    public void RecordVictory()
    {
        Basic.f_CardSkill?.FindAll(card => card.f_Skill?.f_SkillType == SkillType.State).DeleteAll();

        // Read before the flag is cleared below, since the flag decides both whether a day passes
        // and how the battles are counted.
        var takesADay = !Stage.f_IsEventBattle;
        if (takesADay)
            PassDay();
        Stage.f_IsEventBattle = false;
        // Counts the event battles won since the last day passed: a victory that takes a day gives
        // 0, and two event battles after it give 1 and then 2. The counter two lines down rises
        // with every victory recorded here and is not reset.
        Stage.f_BattleCount = takesADay ? 0 : Stage.f_BattleCount + 1;
        Stage.f_BattleComplete = true;
        Stage.f_BatteCount++;

        // Must follow PassDay, which empties f_RandomEventCompleted. An event finished in this
        // battle then waits in the fresh list until the next day passes.
        CompleteEvent();
        if (CommonService.IsEndLess())
            Player.f_EndlessBattle?.Find(node => node == CommonService.endlessBattle)?.f_IsCompleted = 1;
        // A trial leaves the stored health of the player and mates as it was before the battle.
        if (CommonService.CurTrialEvent is null)
            RecordWounds();
    }

    /// <summary>The heal that a talent gives the fighters after each victory.</summary>
    public void CulTalent()
    {
        // The cast drops any fraction. With a heal of 5, health of 48 out of 50 becomes 50, not
        // 53.
        var heal = (int)talents.GetTalentEffect(TalentType.EveryData_HP);
        Basic.f_CurHp = Math.Min(Basic.f_MaxHp, Basic.f_CurHp + heal);
        foreach (var mate in Player.FightingMates)
            mate.f_CurHP = Math.Min(mate.f_MaxHp, mate.f_CurHP + heal);
    }

    private static void ClearOffers()
    {
        Basic.f_StoreSold?.Clear();
        Basic.f_PubSolds?.Clear();
        Basic.f_StoreData.DeleteAll();
        Basic.f_PubData.DeleteAll();
        Stage.f_SaveQuest.DeleteAll();
        Stage.f_SaveEvent.DeleteAll();
        Stage.f_MapRefreshCompleted = false;
        CommonService.refCampRole = true;
    }

    private void PassDay()
    {
        // Compared before the date advances, so teaching ends with the victory that turns day 4
        // into day 5.
        if (Basic.f_Date == LastTutorialDay)
            CommonService.systemData.f_TeachingEnable = false;
        Basic.f_Date++;
        camp.RemoveAllCampVisit();
        if (CommonService.IsEnhance())
            Player.f_Score++;
        PayDailyMoney();

        Stage.f_SucceedEvents = [.. Stage.f_SucceedEvents ?? [], .. Stage.f_RandomEventCompleted ?? []];
        Stage.f_RandomEventCompleted = null;
        HolyRelicRunend.ChangeHolyRelicDayLayer(-1);
        // Takes the date after its increase, so the seeds belong to the day that begins.
        RandomService.UpdataDaySeeds(Basic.f_Date);
        ClearOffers();
    }

    private void PayDailyMoney()
    {
        if (Player.f_TalentActived?.Contains(TalentType.EveryDay_ExtraMoney) == true)
            return;
        var money = (int)talents.GetTalentEffect(TalentType.EveryDay_ExtraMoney);
        Basic.f_Money += money;
        Basic.f_TotalMoney += money;
    }

    private void CompleteEvent()
    {
        if (CommonService.CurTrialEvent is { } trial)
        {
            // A trial goes straight to the succeeded events, and only once however often it is
            // won.
            if (Stage.f_SucceedEvents?.Contains(trial) != true)
                Stage.f_SucceedEvents = [.. Stage.f_SucceedEvents ?? [], trial];
        }
        else if (Stage.f_CurEvent is { } current)
        {
            if (CommonService.IsFreedom())
                freeEvents.CompleteFreedomEvent(Player, current);
            else
                Stage.f_RandomEventCompleted = [.. Stage.f_RandomEventCompleted ?? [], current];
        }
    }

    private void RecordWounds()
    {
        var matesUnhurt = RecordMateWounds();

        // Falling to the very blow that ends the fight still counts as a victory, and the run goes on.
        var hp = roles.GetPlayer()?.Hp ?? Basic.f_CurHp;
        // Compared with the health stored before the battle, so it must come before the next
        // assignment. Ending at 0 from 30 stores 1 and is not lossless.
        var lossless = matesUnhurt && hp >= Basic.f_CurHp;
        Basic.f_CurHp = Math.Max(1, hp);

        if (lossless && CommonService.IsEndLess() && CommonService.endlessBattle?.f_BossRole is not null)
            StatisticsService.EndLossLess();
    }

    /// <summary>True when none of them lost anything.</summary>
    private bool RecordMateWounds()
    {
        var partners = roles.GetPartners();
        if (partners.Count == 0)
            return true;

        var unhurt = true;
        foreach (var mate in Player.f_Mates ?? [])
        {
            // A replaced mate counts as fallen, while one without a partner entity keeps its
            // stored health.
            var hp = RoleSystem.WasReplaced(mate)
                ? 0
                : partners.Find(partner => partner.Attr.Mate == mate)?.Hp ?? mate.f_CurHP;
            // Evaluated before the stored health is overwritten. A mate at 0 counts as hurt even
            // if it was stored at 0.
            unhurt &= hp >= mate.f_CurHP && hp > 0;
            mate.f_CurHP = hp;
            if (hp <= 0)
                Fall(mate);
        }

        return unhurt;
    }

    /// <summary>
    /// Endless mode deletes the mate and counts the loss; hard difficulty deletes it unless it is
    /// an NPC; otherwise it stays with 1 health.
    /// </summary>
    private void Fall(BG_Mates mate)
    {
        if (CommonService.IsEndLess())
        {
            mate.Delete();
            StatisticsService.EndAddDealCount();
        }
        else if (difficulty.IsHardDifficulty() && mate.f_MatesType != MatesType.NPC)
            mate.Delete();
        else
            mate.f_CurHP = 1;
    }
}
