using Quenbrook.Velmarch.Game.Battlefield.Enums;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Which animation a card plays for a role, and how the role gets to its target.</summary>
public static class AnimationRules
{
    private const float DefaultMoveTime = 1;

    /// <summary>The first row of the table stands in wherever a card names no animation that exists.</summary>
    public static BG_Animation GetAnimation(BG_EffectLevelGroup level, BG_BasicRole? figure)
    {
        var fallback = BG_Animation.GetEntity(0);
        if (level.f_SkillAnimation2 is not { } mapping)
            return fallback;

        var kind = (mapping.f_SkillType, figure?.f_AttackType) switch
        {
            (SkillFireType.Sing, _) => AnimationType.Sing,
            (SkillFireType.Attack, AttackType.SAttack) => AnimationType.SAttack,
            _ => AnimationType.LAttack,
        };
        if (mapping.f_AnimationType?.TryGetValue(kind, out var id) == true)
            return BG_Animation.FindEntity(animation => animation.f_ID == id) ?? fallback;
        Log.Warning($"{figure?.f_name}的攻击类型配置有问题");
        return fallback;
    }

    /// <summary>Only one who fights at close quarters walks up, and only to attack.</summary>
    public static bool GetIsMove(BG_EffectLevelGroup level, BG_BasicRole? figure) =>
        level.f_SkillAnimation2?.f_SkillType == SkillFireType.Attack && figure?.f_AttackType == AttackType.SAttack;

    /// <summary>The seconds that the way between two positions takes at normal speed.</summary>
    public static float GetSpeedByPosition(int position, int targetPosition)
    {
        if (position == targetPosition || BG_AnimationSpeed.CountEntities == 0)
            return DefaultMoveTime;
        var distance = position + targetPosition - FieldPosition.FirstEnemy;
        return BG_AnimationSpeed.GetEntity(0).f_moveTime?.GetValueOrDefault(distance, DefaultMoveTime)
            ?? DefaultMoveTime;
    }

    /// <summary>A mate's unique skill is announced on a screen of its own, unless the player has turned that off.</summary>
    public static bool HasCutIn(AttrComponent actor, BG_Skill card) =>
        CommonService.systemData.f_IsShowSkillSkeleton
        && actor.Mate is { } mate
        && actor.Role.f_SkillUp?.ElementAtOrDefault(mate.f_Level - 1)?.f_UniqueSkill == card;

    /// <summary>For each of a card's steps, the hit row that shows it. Steps that do the same to the same share one.</summary>
    public static List<int> HitRowsOf(IEnumerable<BG_SkillEffectGroup> steps)
    {
        List<int> rows = [];
        Effect? previous = null;
        foreach (var effect in steps.Select(step => Effect.FromStep(step)))
        {
            rows.Add(rows.LastOrDefault(-1) + (CalcService.Continues(previous, effect) ? 0 : 1));
            previous = effect;
        }

        return rows;
    }

    /// <summary>Whether a hit row's own animation stands amid the enemies or the band; null when at its one target.</summary>
    public static bool? IsAmidEnemies(PasAnimationTarget place, SkillTargetType rule, bool actorIsEnemy) =>
        place switch
        {
            PasAnimationTarget.EnemyCenter => !actorIsEnemy,
            PasAnimationTarget.OurCenter => actorIsEnemy,
            _ when SkillEnumTypes.IsOneSkillTargetType2(rule) => null,
            _ => TargetSelector.AimsAtOpponents(rule) != actorIsEnemy,
        };
}
