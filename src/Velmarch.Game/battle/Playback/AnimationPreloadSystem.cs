namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>As the fight starts, loads whatever its roles' cards can show, so that no blow has to wait for a file.</summary>
public sealed class AnimationPreloadSystem(StageService stageService, HandCardService handCardService)
    : IEventSystem<RoleActionEvents>
{
    public void Process(RoleActionEvents message)
    {
        if (message.TimePoint != TimePoints.BattleStart)
            return;

        var animations =
            from role in stageService.GetAllRoles()
            from card in CardsOf(role)
            from level in card?.f_EffectLevelGroup ?? []
            select AnimationRules.GetAnimation(level, role.Attr.basicRoleData);
        Load<SpriteClip>(AnimationService.Timeline);
        foreach (var animation in animations.Distinct())
            Load(animation);
    }

    private IEnumerable<BG_Skill?> CardsOf(Entity role)
    {
        if (role.IsPlayer)
            return handCardService.handCards.Concat(handCardService.DrawCards).Select(card => card.OriginSkill);
        var row = role.Attr.Role;
        if (role.IsPartner)
            return [row.f_BaseSkill, row.f_SpecialSkill, row.f_UniqueSkill];
        return role.Get<AIControlComponet>().SkillGroup.SelectMany(group => group.Cards);
    }

    private static void Load(BG_Animation animation)
    {
        Load<SpriteClip>(animation.f_ActAnimation);
        Load<Template>(animation.f_ActEffter);
        foreach (var row in animation.f_HitInfo ?? [])
        {
            Load<SpriteClip>(row.f_HitsAnimation, row.f_PasAnimation);
            Load<Template>(row.f_PasEffter, row.f_HitsEffter);
        }
    }

    /// <summary>A key that names nothing is reported by the animation that comes to need it.</summary>
    private static void Load<T>(params string?[] keys)
        where T : class
    {
        foreach (var key in keys.OfType<string>().Where(key => key != ""))
            AssetStore.Find<T>(key);
    }
}
