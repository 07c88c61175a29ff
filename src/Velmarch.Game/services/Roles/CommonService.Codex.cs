namespace Quenbrook.Velmarch.Game.Project.Services;

// What the codex shows as known to this account.
public static partial class CommonService
{
    public static bool IsOwnHolyRelic(BG_HolyRelic relic) => systemData.f_UnlockHolyRelics?.Contains(relic) == true;

    public static bool IsOwnMate(BG_Role role) => systemData.f_UnlockMates?.Contains(role) == true;

    public static bool IsOwnSkill(BG_Skill skill) => systemData.f_UnlockSkills?.Contains(skill) == true;

    /// <summary>An enemy is known once one has been killed.</summary>
    public static bool IsOwnEnemy(BG_Role role) =>
        systemData.f_Statistics?[0].f_AllGame?[0].f_KilledMonsterCount?.ContainsKey(role.Id) == true;

    /// <summary>A person is known from the start, or once any story that introduces them is finished.</summary>
    public static bool IsOwnNpc(BG_Role role) =>
        role.f_NPCActiveStory is not { } introductions
        || (GetPlayer() is not null && introductions.Intersect(systemData.f_PlayerSucceedStory ?? []).Any());
}
