using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>One predicted effect, and the position that it is meant for.</summary>
internal sealed record AimedEffect(int Position, Prediction Effect)
{
    public bool GivesCards =>
        Effect.SkillType is DrawCard or DrawAndPlayCard or GetCardBySkillType or GetCardBySkillPoolRandom;
}

/// <summary>Writes the amounts of an intention as they will come out, with buffs and relics counted in.</summary>
internal sealed class IntentionAmounts(List<AimedEffect> effects, Entity actor, StageService stage, CalcService calc)
{
    public string Damage() =>
        Against(
            OfKind(SkillEffectType.Damage) is [_, ..] plain ? plain : OfKind(RealDamage),
            (amount, target) => calc.DamageCorrection(amount, actor, target, SkillType.NULL)
        );

    public string Heal() => Against(OfKind(Curing), (amount, target) => calc.CuringCorrection(amount, actor, target));

    public string Shield() =>
        Against(OfKind(SkillEffectType.Shield), (amount, target) => calc.ShieldCorrection(amount, actor, target));

    public string LastShield() => OwnShield(OfKind(SkillEffectType.Shield).LastOrDefault());

    public string FirstShield() =>
        OwnShield(OfKind(SkillEffectType.Shield).Find(aimed => aimed.Effect.ValueRange.X > 0));

    /// <summary>The suffix for an amount that comes more than once.</summary>
    public string Repeats()
    {
        var counts = effects
            .Where(aimed =>
                aimed.Effect.SkillType is SkillEffectType.Damage or Curing or SkillEffectType.Shield or RealDamage
            )
            .Select(aimed => aimed.Effect.EffectCount);
        return counts.DefaultIfEmpty().Max() is > 1 and var count ? $"x{count}" : "";
    }

    private List<AimedEffect> OfKind(SkillEffectType kind) => effects.FindAll(aimed => aimed.Effect.SkillType == kind);

    /// <summary>A target's own buffs can be counted in only when there is just the one effect.</summary>
    private string Against(List<AimedEffect> alike, Func<int, Entity?, int> correct)
    {
        var target = alike is [var only] ? stage.GetEntitiesByPos(only.Position) : null;
        return Write(alike[^1], amount => correct(amount, target));
    }

    private string OwnShield(AimedEffect? shield) =>
        shield is null ? "" : Write(shield, amount => calc.ShieldCorrection(amount, actor, passiveRole: null));

    private static string Write(AimedEffect aimed, Func<int, int> correct)
    {
        var range = aimed.Effect.ValueRange;
        var (least, most) = (Math.Max(0, correct(range.X)), Math.Max(0, correct(range.Y)));
        return least == most ? $"{least}" : $"{least}-{most}";
    }
}
