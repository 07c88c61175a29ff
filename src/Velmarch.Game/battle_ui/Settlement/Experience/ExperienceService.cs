namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Gives the experience of a won battle, with all that a new level unlocks.</summary>
public sealed class ExperienceService(DifficultyService difficulty, CultivateService talents, SaveLoadService saves)
    : IService
{
    private const int LevelsPerTalent = 5;

    /// <summary>The roles that the main role's present level has made available; null when it brings none.</summary>
    public static List<BG_Role>? UnlockedMates()
    {
        var earned = CommonService.GetMainRoleLevel(CommonService.GetMainRole());
        return BG_MainRoleUnlockMate
            .FindEntity(row => row.f_MainRole == earned.f_MainRole && row.f_Level == earned.f_RoleLevel)
            ?.f_UnlockRole;
    }

    /// <summary>Null when the mates have no table of levels. In the free mode the mate also grows fonder.</summary>
    public static LevelGain? GiveMate(BG_Mates mate, int exp)
    {
        if (CommonService.GameConfig.f_MateLevelUpExp is not { } needs)
        {
            Log.Error("队友升级经验未配置");
            return null;
        }

        var gain = LevelGain.Of(mate.f_Level, mate.f_CurExp, exp, needs, needs.Count);
        (mate.f_Level, mate.f_CurExp) = (gain.After.Level, gain.After.Exp);
        if (!gain.Before.IsTop && mate.f_Role is { } role)
            CommonService.UpdateMateLevel(role, mate.f_Level, mate.f_CurExp);
        if (GrowsFonder(mate))
            AddFeel(mate.f_Role);
        return gain;
    }

    public static bool GrowsFonder(BG_Mates mate) =>
        CommonService.IsFreedom() && mate.f_Role?.f_NpcType != NpcTypes.MainRole;

    /// <summary>What each fighter earns for beating the group. A trial teaches nothing.</summary>
    public int GetCurStageExp(BG_EnemyGroup enemyGroup)
    {
        if (CommonService.CurTrialEvent is not null || CommonService.GameConfig.f_EnemyGetExp is not { } worth)
            return 0;
        if (enemyGroup.f_Enemy is null)
            Log.Error("敌人经验未配置");

        var sum = 0;
        foreach (var enemy in enemyGroup.f_Enemy ?? [])
        {
            if (!worth.TryGetValue(enemy.f_NpcType, out var exp))
                Log.Error($"{enemy.f_NpcType}类型的敌人经验未配置");
            sum += exp;
        }

        return difficulty.CalcBonusExp(sum);
    }

    /// <summary>Null when the main role has no table of levels.</summary>
    public LevelGain? GiveMainRole(int exp)
    {
        if (
            CommonService.GetMainRole() is not { } role
            || CommonService.GetMainRoleLevelUp(role) is not { f_LevelExp: { } needs } curve
        )
        {
            Log.Error("主角升级经验未配置");
            return null;
        }

        var earned = CommonService.GetMainRoleLevel(role);
        var gain = LevelGain.Of(earned.f_RoleLevel, earned.f_RoleExp, exp, needs, curve.f_MaxLevel);
        (earned.f_RoleLevel, earned.f_RoleExp) = (gain.After.Level, gain.After.Exp);
        if (gain.IsLevelUp)
        {
            UnlockRoleTalent(role, gain.After.Level);
            saves.CheckMainRoleLevel();
        }

        return gain;
    }

    private static void AddFeel(BG_Role? role)
    {
        var favor = CommonService.Player.FavorOf(role) ?? BG_MateFavorability.NewEntity(CommonService.Player);
        favor.f_Role = role;
        favor.f_Value++;
    }

    private void UnlockRoleTalent(BG_Role role, int level)
    {
        foreach (var talent in BG_Talent.FindEntities(talent => talent.f_ConnectedRole == role))
        {
            if (level >= talent.f_TreeNumber * LevelsPerTalent && talents.HasTalent(talent.f_Type, role) is null)
                talents.UnlockTalent(talent);
        }
    }
}
