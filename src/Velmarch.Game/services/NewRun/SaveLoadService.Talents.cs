namespace Quenbrook.Velmarch.Game.Project.Services;

// The talents that change a run directly: starting money and relics, better starting cards, and unlocked mates.
public sealed partial class SaveLoadService
{
    private static readonly TalentType[] SwapTalents =
    [
        TalentType.BlockSkill_Replace,
        TalentType.StrokeSkill_Replace,
        TalentType.MagicBulletSkill_Replace,
    ];

    /// <summary>The card swaps that a reset of the talents has to undo.</summary>
    public List<BG_SkillReplace> resultList { get; } = [];

    /// <summary>Applies the talents that act once, at the start of a run.</summary>
    public void AddTalent()
    {
        CheckMainRoleLevel();
        if (CommonService.IsEndLess())
            return;

        var basic = CommonService.BasicData;
        var extraMoney = (int)cultivateService.GetTalentEffect(TalentType.Start_Extra_Money);
        basic.f_Money += extraMoney;
        basic.f_TotalMoney += extraMoney;
        ChangeSkill();

        foreach (var startingRelic in StartingRelics(basic.f_MainRole))
            eventSystem.Publish(new GetHolyRelicEvent(startingRelic));
    }

    /// <summary>Swaps every card of the run that a talent improves.</summary>
    public void ChangeSkill()
    {
        if (CommonService.GetPlayerBasicData() is not { } basic)
            return;

        foreach (var type in SwapTalents)
            ReplaceSkill(basic, type);
    }

    public void ReplaceSkill(BG_BasicData basic, TalentType type)
    {
        if (cultivateService.HasTalent(type) is not { } talent)
            return;

        if (SwapOf(talent, basic) is not { } swap)
        {
            Log.Info($"缺少配置{type}");
            return;
        }

        foreach (var card in (basic.f_CardSkill ?? []).Where(card => card.f_Skill == swap.f_OrginSkill))
        {
            resultList.Add(swap);
            card.f_Skill = swap.f_NewSkill;
        }
    }

    /// <summary>Turns the swapped cards back.</summary>
    public void RestSkill()
    {
        foreach (var swap in resultList)
        {
            foreach (var card in CommonService.GetPlayerSkillCards().Where(card => card.f_Skill == swap.f_NewSkill))
                card.f_Skill = swap.f_OrginSkill;
        }
        resultList.Clear();
    }

    /// <summary>Makes the mates that the main role's level has earned available to the tavern.</summary>
    public void CheckMainRoleLevel()
    {
        var progress = achievementService.GetAchievementData();
        if (CommonService.GetMainRole() is not { } mainRole)
            return;

        var level = CommonService.GetMainRoleLevel(mainRole).f_RoleLevel;
        foreach (
            var unlock in BG_MainRoleUnlockMate.FindEntities(row => row.f_MainRole == mainRole && row.f_Level <= level)
        )
            unlock.f_UnlockRole?.ForEach(progress.f_LockedMate_Add);
    }

    // A save keeps the swapped cards but no record of the swaps: those follow from the talents that it holds.
    private void RecallSwaps()
    {
        resultList.Clear();
        if (CommonService.GetPlayerBasicData() is { } basic)
            resultList.AddRange(
                SwapTalents.Select(type => SwapOf(cultivateService.HasTalent(type), basic)).OfType<BG_SkillReplace>()
            );
    }

    private static BG_SkillReplace? SwapOf(BG_Talents? talent, BG_BasicData basic) =>
        talent
            ?.f_UnlockTalent?.f_TalentGrow?.ElementAtOrDefault(talent.f_TalentLevel - 1)
            ?.f_SkillReplace?.Find(swap => swap.f_Role == basic.f_MainRole);

    private List<BG_HolyRelic> StartingRelics(BG_Role? mainRole)
    {
        if (mainRole is null)
            return [];
        if (cultivateService.HasTalent(TalentType.UltimateHolyRelic, mainRole) is { } ultimate)
            return RelicsOf(ultimate);
        if (cultivateService.HasTalent(TalentType.DefaultHolyRelic, mainRole) is not { } basic)
            return [];
        if (CommonService.IsFreedom())
            return relic is null ? [] : [relic];
        return RelicsOf(basic);
    }

    private static List<BG_HolyRelic> RelicsOf(BG_Talents talent) =>
        talent.f_UnlockTalent?.f_TalentGrow?.Find(grow => grow.f_Level == talent.f_TalentLevel)?.f_GetHolyRelic ?? [];
}
