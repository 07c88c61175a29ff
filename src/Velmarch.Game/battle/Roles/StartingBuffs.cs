namespace Quenbrook.Velmarch.Game.Battlefield.Blueprints;

/// <summary>The buffs with which roles enter a fight.</summary>
internal static class StartingBuffs
{
    public static IEnumerable<StartingBuff> Of(BG_RoleGrow? growth) =>
        from row in growth?.f_InitBuffs ?? []
        where row.f_Buff is not null
        select new StartingBuff(row.f_Buff!, row.f_Layer);

    /// <summary>What the difficulty gives the main role and its mates.</summary>
    public static IEnumerable<StartingBuff> OfDifficulty() =>
        from row in CommonService.GameConfig.f_DiffInitBuff ?? []
        where row.f_Diff == CommonService.GetGameDifficulty()
        from buff in row.f_InitBuff ?? []
        select new StartingBuff(buff, row.f_Layer);
}
