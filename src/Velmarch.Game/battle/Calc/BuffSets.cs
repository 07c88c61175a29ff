namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The families of buffs that the configuration ties to target rules: all burns, all poisons and so on.</summary>
internal static class BuffSets
{
    private static List<BG_TargetConfig> Rows => CommonService.GameConfig.f_TargetConfig ?? [];

    /// <summary>The first buff of the rule's family of which the role has layers.</summary>
    public static BG_Buff? FirstHeld(SkillTargetType rule, Entity role) =>
        Rows.Find(row => row.f_target == rule)?.f_buffs?.Find(buff => role.LayersOf(buff) > 0);

    public static List<BG_Buff> NamedBy(BG_Buff buff) => Rows.Find(row => row.f_buff == buff)?.f_buffs ?? [];

    public static bool Lists(BG_Buff buff) => Rows.Any(row => row.f_buffs?.Contains(buff) == true);
}
