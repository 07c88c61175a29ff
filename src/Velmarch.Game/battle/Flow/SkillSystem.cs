/*
 * Turns a SkillReleasedComponent on a role into a resolved card. Setup runs the card's tree, takes
 * the component off and hands over to Resolve, which has calcService work out the result and then
 * publishes it piece by piece: animation, buff icons, deaths, attack and hurt moments, cards and
 * energy. Those steps read the same CalcResultInfo, and each may set off other systems, so their
 * order is part of the rules.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Resolves each card that a role releases, and tells the battle what came of it, in a fixed order.</summary>
public sealed partial class SkillSystem(
    EventBus events,
    StageService stageService,
    CalcService calcService,
    AIService aiService,
    BehaviorService behaviorService,
    HandCardService handCardService
) : ISetupSystem
{
    public Group Group => Group.Of<SkillReleasedComponent>();

    public void Setup(Entity entity)
    {
        var release = entity.Get<SkillReleasedComponent>();
        var card = CardOf(entity, release);

        // The card's tree finds the release on the role, and may change its level.
        if (!string.IsNullOrEmpty(card?.f_TreeName))
            behaviorService.RunCardTree(card, entity);
        // The tree may have taken the caster out of the game, and then nothing is left to resolve.
        if (entity.IsRemoved)
            return;
        // Done before the test below, so a release is used up even when it has no card or its
        // target is dead.
        entity.Remove<SkillReleasedComponent>();

        // A missing target passes this test; only a target that is present and dead cancels the
        // card.
        if (card is not null && release.DefenceRole is not { IsAlive: false })
            Resolve(entity, card, release);
    }

    private static BG_Skill? CardOf(Entity caster, SkillReleasedComponent release)
    {
        if (release.TotalLevel == SkillReleasedComponent.NoSkill)
            return null;
        if (release.Skill is null)
            Log.Error($"{caster.Attr.Role.f_name}使用了 未知SkillId :{release.SkillId}");
        return release.Skill;
    }

    private void Resolve(Entity caster, BG_Skill card, SkillReleasedComponent release)
    {
        // Read before anything is published, so the hurts below are judged by the side the caster
        // had at the start.
        var isEnemy = caster.IsEnemy;
        var result = calcService.Calc(caster, release);
        events.Publish(
            new RoleAnimationEvents(
                caster,
                result.TagerRolePos,
                card,
                result.Results,
                release.TotalLevel,
                result.LastHp
            )
            {
                OpeningSteps = result.OpeningSteps,
            }
        );
        events.Publish(new BuffUIInfo([.. result.RoleInfluences]));
        // Reserves step in here, before OnAttack and the hurts, so relics and buffs that answer
        // those moments meet the new line-up.
        AnnounceDeaths(result);
        Request(caster, TimePoints.OnAttack);
        result.RoleInfluences.ForEach(influence => AnnounceHurts(influence, byEnemy: isEnemy));
        result.RoleInfluences.ForEach(GiveCardsAndEnergy);
        events.Publish<SkillCalcEnd>();
        calcService.Deaths.Report();
    }

    private void AnnounceDeaths(CalcResultInfo result)
    {
        // Gathered first, because a death puts a reserve at the same position.
        var fallen = new List<Entity>();
        // Positions and HP are parallel lists, read up to the shorter one. With positions 5, 6, 5
        // and HP 0, 12, 0, the role at 5 is gathered once. A zero only nominates a role:
        // RoleSystem drops the notice if the role is alive or already dealt with.
        for (var group = 0; group < result.TagerRolePos.Count && group < result.LastHp.Count; group++)
        {
            var (positions, hps) = (result.TagerRolePos[group], result.LastHp[group]);
            for (var i = 0; i < positions.Count && i < hps.Count; i++)
            {
                if (hps[i] == 0 && stageService.GetEntitiesByPos(positions[i]) is { } role && !fallen.Contains(role))
                    fallen.Add(role);
            }
        }
        foreach (var role in fallen)
            Log.Guard(() => events.Publish(new CalcRoleDataDeathEvent(role)));
    }

    private void AnnounceHurts(Influence influence, bool byEnemy)
    {
        // A role hit twice is told twice. One that has died may still be listed; the round loop
        // then tells the relics but not the role itself, and skips it if it is removed.
        foreach (var role in HurtRoles(influence))
        {
            Request(role, TimePoints.GetHurt);
            Request(role, TimePoints.BeAttacked);
            // Holds only across sides: an enemy's card that hurts a partner counts, one that hurts
            // a fellow enemy does not.
            if (role.IsEnemy != byEnemy)
                Request(role, TimePoints.GetEnemyHurt);
        }
    }

    /// <summary>The role of each hit that cost HP, in order; a hit beyond the listed roles is the last role's.</summary>
    public static List<Entity> HurtRoles(Influence influence)
    {
        var hurt = new List<Entity>();
        if (influence.Roles.Count == 0)
            return hurt;
        // With roles A and B and changes of -3, 0 and -4, the first hit gives A, the second is
        // skipped, and the third is capped from index 2 to 1 and gives B.
        for (var i = 0; i < influence.Results.Count; i++)
        {
            if (influence.Results[i].X < 0)
                hurt.Add(influence.Roles[Math.Min(i, influence.Roles.Count - 1)]);
        }
        return hurt;
    }

    private void GiveCardsAndEnergy(Influence influence)
    {
        // Types without a case below are passed over, so damage or buff records can safely come
        // through here.
        var amount = influence.Value;
        if (amount == 0)
            return;
        switch (influence.Type)
        {
            case InfluenceType.IncreaseCost:
                handCardService.IncreaseCost(amount, needQueue: true);
                break;
            case InfluenceType.DrawCard:
                handCardService.DrawCard(amount, needQueue: true);
                break;
            case InfluenceType.DrawAndChangeSkill:
                handCardService.DrawCard(amount, type1: SkillType.Skill, needQueue: true);
                break;
            case InfluenceType.DrawAndChangeAtk:
                handCardService.DrawCard(amount, type1: SkillType.Attack, needQueue: true);
                break;
            case InfluenceType.DrawAndChangeAll:
                handCardService.DrawCard(amount, needQueue: true, isDrawAndChangeAll: true);
                break;
        }
    }

    private void Request(Entity role, TimePoints moment) => events.Publish(new RoleActionEventsRequest(role, moment));
}
