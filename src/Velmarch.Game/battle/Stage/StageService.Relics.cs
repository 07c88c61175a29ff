/*
 * Turns relics into behavior trees registered on roles, and works out which roles a relic's target
 * type means. CreateStage calls both Init methods once the enemies exist, since a tree goes only
 * to roles found at that moment. The same target lookup also serves running relics, then without
 * the flag that brings in reserves.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// Whom relics belong to, and whom their actions reach.
public sealed partial class StageService
{
    /// <summary>Registers the trees of the run's slotted relics.</summary>
    public void InitHolyRelic(Entity entity)
    {
        foreach (var held in statusService.GetActiveRelicInfo())
            AttachTrees(held.Relic, entity);
    }

    /// <summary>Registers the trees of a role's passive relic, whichever side the role is on.</summary>
    public void InitEnemyHolyRelic(Entity entity)
    {
        // CreateStage passes every role here, so the stage's list of enemy relics also receives
        // those of the band.
        if (entity.Attr.Role.f_BeiDong is not { } relic)
            return;
        Info?.EnemyHolyRelics.Add(relic);
        AttachTrees(relic, entity);
    }

    /// <summary>The roles that a relic of <paramref name="entity"/> reaches.</summary>
    /// <param name="isUseRoleService">The relic is being attached, so it also reaches those who wait in reserve.</param>
    public List<Entity> GetEntitiesByType(
        Entity entity,
        ActionTargetType actionTargetType,
        bool isUseRoleService = false
    )
    {
        // Only the band's own side is widened to its reserves. While attaching, an enemy's OurAll
        // reaches just the enemies on the field, whereas the band's EnemyAll also reaches enemies
        // in reserve.
        var withReserves = isUseRoleService && !entity.IsEnemy;
        // Both sides come back as new lists, so a caller may change the result without touching
        // the stage's lists.
        var own = OwnSide(entity);
        var opposing = OpposingSide(entity);
        // Only the chosen case draws a random number, and an empty side yields an empty list
        // without a draw. With opposing HP of 5, 5 and 9, EnemyHpLeast draws between the two at 5.
        // Ourinjured finds nobody when no one is wounded, while OurHpLeast then draws from the
        // whole side. Soldier, Elite, Boss and Player ignore which side the relic's holder is on.
        return actionTargetType switch
        {
            ActionTargetType.Self => [entity],
            ActionTargetType.OurAll => withReserves ? [.. GetMates()] : own,
            ActionTargetType.EnemyAll when isUseRoleService => entity.IsEnemy
                ? [.. GetMates()]
                : roleService.GetEnemies(),
            ActionTargetType.EnemyAll => opposing,
            ActionTargetType.ExceptSelf => withReserves ? GetPartner() : Companions(entity),
            ActionTargetType.OurRandom => own.OneAtRandom(RandomType.RelicBattle),
            ActionTargetType.MatesRandom => Companions(entity).OneAtRandom(RandomType.RelicBattle),
            ActionTargetType.EnemyRandom => opposing.OneAtRandom(RandomType.RelicBattle),
            ActionTargetType.EnemyHpLeast => opposing.Weakest().OneAtRandom(RandomType.SkillTarget),
            ActionTargetType.EnemyHpHighest => opposing.Strongest().OneAtRandom(RandomType.SkillTarget),
            ActionTargetType.Ourinjured => own.FindAll(role => role.IsInjured).OneAtRandom(RandomType.SkillTarget),
            ActionTargetType.OurHpLeast => own.WeakestInjured().OneAtRandom(RandomType.SkillTarget),
            ActionTargetType.Soldier => GetEnemyByType(NpcTypes.Trash),
            ActionTargetType.Elite => GetEnemyByType(NpcTypes.Elite),
            ActionTargetType.Boss => GetEnemyByType(NpcTypes.Boss),
            ActionTargetType.Player when GetPlayer() is { } player => [player],
            _ => [],
        };
    }

    /// <summary>
    /// Targets are worked out separately for each tree, so a relic with two random trees may put
    /// them on different roles. A random target drawn here keeps that tree.
    /// </summary>
    private void AttachTrees(BG_HolyRelic relic, Entity owner)
    {
        Attach(relic.f_TreeName, relic.f_TargetType, relic.f_TreeRunTimepoint);
        foreach (var extra in relic.f_MoreTree ?? [])
            Attach(extra.f_TreeName, extra.f_TargetType, extra.f_TreeRunTimePoints);

        void Attach(string? treeName, ActionTargetType targets, TimePoints moment)
        {
            foreach (var role in GetEntitiesByType(owner, targets, isUseRoleService: true))
                behaviorService.AddBehaviorTreeAsync(treeName, role, moment, TreeKind.HolyRelic);
        }
    }
}
