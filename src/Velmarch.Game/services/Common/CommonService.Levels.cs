namespace Quenbrook.Velmarch.Game.Project.Services;

// The account-wide levels of roles, and the levels of mates who left the band.
public static partial class CommonService
{
    public const int MaxMateLevel = 8;

    /// <summary>The labels of a mate's three skills, a row for each mate level.</summary>
    private static readonly string[][] SkillLevels_Cn =
    [
        ["1级", "1级", "1级"],
        ["2级", "1级", "1级"],
        ["2级", "2级", "1级"],
        ["2级", "2级", "2级"],
        ["最大", "2级", "2级"],
        ["最大", "最大", "2级"],
        ["最大", "最大", "3级"],
        ["最大", "最大", "最大"],
    ];

    private static readonly string[][] SkillLevels_En =
    [
        ["Lv1", "Lv1", "Lv1"],
        ["Lv2", "Lv1", "Lv1"],
        ["Lv2", "Lv2", "Lv1"],
        ["Lv2", "Lv2", "Lv2"],
        ["max", "Lv2", "Lv2"],
        ["max", "max", "Lv2"],
        ["max", "max", "Lv3"],
        ["max", "max", "max"],
    ];

    /// <summary>The skill that rises on reaching each mate level from 2 up.</summary>
    private static readonly int[] SkillIndexList = [1, 2, 3, 1, 2, 3, 3];

    /// <summary>The hit points with which a role sets out.</summary>
    public static int GetStartingHp(BG_Role role) =>
        role.f_RoleGrow?[0].f_HP ?? throw new InvalidOperationException($"The role {role.f_name} has no growth rows.");

    /// <summary>The level row of any role, mates included; made at level 1 when there is none.</summary>
    public static BG_MainRoleLevel GetMainRoleLevel(BG_Role? mainRole)
    {
        if (mainRole is not null && systemData.f_MainRoleLevel?.Find(row => row.f_MainRole == mainRole) is { } known)
            return known;

        var level = mainRole is null ? BG_MainRoleLevel.NewEntity() : BG_MainRoleLevel.NewEntity(systemData);
        level.f_MainRole = mainRole;
        level.f_RoleLevel = 1;
        return level;
    }

    public static void UpdateMateLevel(BG_Role role, int level, int exp)
    {
        var row = GetMainRoleLevel(role);
        row.f_RoleLevel = level;
        row.f_RoleExp = exp;
    }

    /// <summary>The experience needed to leave a level; out of reach where the role's curve ends.</summary>
    public static int GetMainRoleLevelUp(BG_Role? role, int roleLevel) =>
        GetMainRoleLevelUp(role)?.f_LevelExp?.GetValueOrDefault(roleLevel, int.MaxValue) ?? int.MaxValue;

    public static BG_MainRoleLevelUp? GetMainRoleLevelUp(BG_Role? role) =>
        role is null ? null : GameConfig.f_MainRoleLevelUp?.Find(row => row.f_MainRole == role);

    /// <summary>The level labels of a mate's three skills.</summary>
    public static IReadOnlyList<string> GetMateSkill(int mateLevel)
    {
        var labels = language == MainLanguage.CN ? SkillLevels_Cn : SkillLevels_En;
        return mateLevel is >= 1 and <= MaxMateLevel ? labels[mateLevel - 1] : labels[^1];
    }

    /// <summary>Which skill, from 1 to 3, rises at a mate level.</summary>
    public static int GetIndexByMateSkill(int mateLevel) =>
        mateLevel is >= 2 and <= MaxMateLevel ? SkillIndexList[mateLevel - 2] : 1;

    /// <summary>Remembers a departing mate, so that it can return as it left.</summary>
    public static void PlayerLeaveRole(BG_Player bgPlayer, BG_Role bgRole, int level, int exp)
    {
        var departed = FindDeparted(bgPlayer, bgRole) ?? BG_LeaveMates.NewEntity(bgPlayer);
        departed.f_Role = bgRole;
        departed.f_Level = level;
        departed.f_Exp = exp;
    }

    public static (int Level, int Exp) GetPlayerLeaveRole(BG_Player bgPlayer, BG_Role bgRole) =>
        FindDeparted(bgPlayer, bgRole) is { } departed ? (departed.f_Level, departed.f_Exp) : (1, 0);

    private static BG_LeaveMates? FindDeparted(BG_Player player, BG_Role role) =>
        player.f_LeaveMates?.Find(departed => departed.f_Role == role);
}
