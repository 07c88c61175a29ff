/*
 * Applies the awards that change health or its upper limit, for the hero, single mates or the
 * whole band. WriteWhenDismissed hands WriteHealth whatever its own cases do not take, and
 * WriteHealth picks a branch by the award's kind and the type of its data. The hero's figures sit
 * in the run's basic data and the mates' in their own rows, so each change has a hero form and a
 * mate form built on the same arithmetic. An award that fits no branch changes nothing.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

// Awards that heal or hurt.
public sealed partial class AwardGrants
{
    /// <summary>The entries that name someone in the band.</summary>
    public static List<BG_RoleHpChange> GetActiveRole(List<BG_RoleHpChange> entries) =>
        entries.FindAll(entry => Player.MateOf(entry.f_Role) is not null);

    /// <summary>The entries that name someone in the band; all of them if the first names the hero.</summary>
    public static List<BG_RoleHp> GetMateDecHpRole(List<BG_RoleHp> entries) =>
        entries is [var first, ..] && IsHero(first.f_Role)
            ? entries
            : entries.FindAll(entry => Player.MateOf(entry.f_Role) is not null);

    private static bool IsHero(BG_Role? role) => role?.f_NpcType == NpcTypes.MainRole;

    /// <summary>
    /// The floor is applied before the cap: with a limit of 30, -5 becomes 1 and 42 becomes 30.
    /// </summary>
    private static int Survivable(int hp, int maxHp) => Math.Min(maxHp, Math.Max(1, hp));

    /// <summary>A higher limit comes with as much health, a lower one only takes what no longer fits.</summary>
    private static (int Hp, int MaxHp) WithLimitChanged(int hp, int maxHp, int change)
    {
        // From 20 of 30, a change of +10 gives 30 of 40, and -15 gives 15 of 15. The limit itself
        // stops at 1.
        var limit = Math.Max(1, maxHp + change);
        return (Math.Min(limit, hp + Math.Max(0, change)), limit);
    }

    private void WriteHealth(AwardInfo award)
    {
        switch (award.type, award.data)
        {
            // During a battle the change is only published, and the stored figure is left alone
            // here. This case has to stand before the next one, which would match the same award.
            case (AwardType.MainRoleHp, int hp) when sceneManager.HasScene(SceneConst.SceneName.BattleScene):
                eventSystem.Publish(new MainRoleHpChange { AddHp = hp });
                break;
            case (AwardType.MainRoleHp, int hp):
                Hero.f_CurHp = Survivable(Hero.f_CurHp + hp, Hero.f_MaxHp);
                break;
            case (AwardType.Hp, int hp):
                ChangeBandHp(hp);
                break;
            case (AwardType.MateHp, List<BG_RoleHpChange> shares):
                // The share is taken from each mate's maximum and rounded upward: with 30 at most,
                // 25 percent heals 8 (from 7.5), while -25 percent costs 7.
                foreach (var share in shares)
                    ChangeHp(share.f_Role, mate => (int)MathF.Ceiling(share.f_ChangePercent / 100f * mate.f_MaxHp));
                break;
            // Has to come before the next case, because GetMateDecHpRole returns the whole list
            // when the hero leads it.
            case (AwardType.MateDecHp, List<BG_RoleHp> and [var first, ..]) when IsHero(first.f_Role):
                Hero.f_CurHp = Math.Max(1, Hero.f_CurHp + first.f_Hp);
                break;
            case (AwardType.MateDecHp, List<BG_RoleHp> all) when GetMateDecHpRole(all) is [var first, ..] listed:
                // Each listed mate gets the amount of the first entry left after filtering, not
                // its own, which is also the one figure the banner shows.
                listed.ForEach(entry => ChangeHp(entry.f_Role, _ => first.f_Hp));
                break;
            case (AwardType.TeamHpLimit, int change):
                ChangeHeroLimit(change);
                Player.f_Mates?.ForEach(mate => ChangeLimit(mate, change));
                break;
            case (AwardType.RoleHpLimit, List<BG_RoleHpLimit> and [var first, ..]) when IsHero(first.f_Role):
                ChangeHeroLimit(first.f_HpLimit);
                break;
            case (AwardType.RoleHpLimit, List<BG_RoleHpLimit> and [var first, ..])
                when Player.MateOf(first.f_Role) is { } one:
                ChangeLimit(one, first.f_HpLimit);
                break;
        }
    }

    /// <summary>
    /// Takes a function so that the amount can depend on the mate found. A role outside the band is
    /// passed over.
    /// </summary>
    private static void ChangeHp(BG_Role? role, Func<BG_Mates, int> change)
    {
        if (Player.MateOf(role) is { } mate)
            mate.f_CurHP = Survivable(mate.f_CurHP + change(mate), mate.f_MaxHp);
    }

    /// <summary>
    /// The tuple reads both old figures before it writes either, so the new health is worked out
    /// from the old limit.
    /// </summary>
    private static void ChangeHeroLimit(int change) =>
        (Hero.f_CurHp, Hero.f_MaxHp) = WithLimitChanged(Hero.f_CurHp, Hero.f_MaxHp, change);

    private static void ChangeLimit(BG_Mates mate, int change) =>
        (mate.f_CurHP, mate.f_MaxHp) = WithLimitChanged(mate.f_CurHP, mate.f_MaxHp, change);

    /// <summary>On the hard difficulty this can cost a mate's life. A running battle follows the new figures.</summary>
    private void ChangeBandHp(int change)
    {
        Hero.f_CurHp = Survivable(Hero.f_CurHp + change, Hero.f_MaxHp);
        roleService.GetPlayer()?.Hp = Hero.f_CurHp;

        // A mate with 4 health who loses 6 ends at 0 on the hard difficulty and at 1 otherwise.
        var least = difficultyService.IsHardDifficulty() ? 0 : 1;
        var band = Player.f_Mates ?? [];
        foreach (var mate in band)
        {
            mate.f_CurHP = Math.Min(mate.f_MaxHp, Math.Max(least, mate.f_CurHP + change));
            roleService.GetPartners().Find(partner => partner.Attr.Mate == mate)?.Hp = mate.f_CurHP;
        }

        // Runs after the loop, so a fallen mate's partner in battle has already been given its 0
        // when the row is deleted.
        band.Where(mate => mate.f_CurHP < 1).DeleteAll();
    }
}
