namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Calls in the enemies that any level of the card names. Whoever shows them gives them their places.</summary>
public sealed class RecruitRolesSystem(RoleService roles, EventBus events) : EffectSystem(SkillEffectType.RecruitRoles)
{
    protected override bool AlwaysRecords => false;

    protected override bool IsAnnounced => false;

    protected override void Apply(EffectRun run)
    {
        List<Entity> recruits = [];
        foreach (var step in run.Component.BG_Skill?.AllSteps ?? [])
        {
            if (step is { EffectType: SkillEffectType.RecruitRoles, f_RecruitRole: { } role })
                recruits.AddRange(Enumerable.Repeat(role, step.f_Count).Select(roles.CreateEnemy));
        }

        if (recruits.Count > 0)
            events.Publish(new RecruitNewEnemyAdd(IsEnemy: true, recruits));
    }
}
