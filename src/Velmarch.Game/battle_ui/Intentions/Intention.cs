using static Quenbrook.Velmarch.Project.Database.SkillTargetType;
using Predictions = System.Collections.Generic.OrderedDictionary<
    int,
    System.Collections.Generic.List<Quenbrook.Velmarch.Game.Battlefield.Components.Prediction>
>;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A role's predictions boiled down to what its bubble shows.</summary>
/// <param name="Icon">A name in <see cref="FieldSprites"/>.</param>
/// <param name="Value">Such as "12", "6-9" or "4x3"; empty for an intention without an amount.</param>
/// <param name="Targets">The positions to mark.</param>
public sealed record Intention(string Icon, string Value, Rgba Color, List<int> Targets)
{
    private static readonly Rgba EnemyRed = new(1, 0.82f, 0.72f);
    private static readonly Rgba PartnerBlue = new(0.85f, 0.96f, 0.99f);
    private static readonly Rgba BuffYellow = new(0.99f, 0.95f, 0.83f);
    private static readonly Rgba CureGreen = new(0.79f, 1, 0.8f);
    private static readonly Rgba DebuffPurple = new(0.89f, 0.67f, 0.99f);

    /// <summary>Null when the role means to do nothing.</summary>
    public static Intention? Read(Predictions predictions, Entity actor, StageService stage, CalcService calc)
    {
        List<AimedEffect> effects =
        [
            .. predictions.SelectMany(
                aimed => aimed.Value,
                (aimed, effect) => new AimedEffect(aimed.Key, AsShown(effect))
            ),
        ];
        if (effects.Count == 0)
            return null;

        var kinds = new EffectKinds(effects.Select(aimed => aimed.Effect));
        var amounts = new IntentionAmounts(effects, actor, stage, calc);
        var (icon, value, color) = Classify(kinds, amounts);
        return new(icon, value + amounts.Repeats(), color, TargetsOf(effects, kinds, actor.IsEnemy));
    }

    /// <summary>To the one whom it will strike, a blow that also steals life is a blow like any other.</summary>
    private static Prediction AsShown(Prediction effect) =>
        effect.SkillType is SkillEffectType.DamageAndCuring or SkillEffectType.DamageAndCuring2
            ? effect with
            {
                SkillType = SkillEffectType.Damage,
            }
            : effect;

    private static (string Icon, string Value, Rgba Color) Classify(EffectKinds kinds, IntentionAmounts amounts) =>
        kinds switch
        {
            { Heals: true, Buffs: true } => ("Battle_img_05_06", amounts.Heal(), CureGreen),
            { Shields: true, Buffs: true } => ("Battle_img_05_01", amounts.LastShield(), PartnerBlue),
            { Debuffs: true, Hurts: true } => ("Battle_img_05_04", amounts.Damage(), EnemyRed),
            { Shields: true, Hurts: true } => ("img-battle_behavior_attack_Shield", amounts.Damage(), EnemyRed),
            { Heals: true, Hurts: true } => ("img-battle_behavior_attack_recovery", amounts.Damage(), EnemyRed),
            { Heals: true } => ("Battle_img_05_05", amounts.Heal(), CureGreen),
            { Purifies: true, Hurts: false, Shields: false } => ("Battle_img_05_07", "", BuffYellow),
            { Shields: true, Purifies: true } => ("Battle_img_05_01", amounts.Shield(), PartnerBlue),
            { Dispels: true, Hurts: true } => ("Battle_img_05_04", amounts.Damage(), EnemyRed),
            { Dispels: true } => ("Battle_img_05_02", "", DebuffPurple),
            { Buffs: true, Hurts: false } => ("Battle_img_05_07", "", BuffYellow),
            { Shields: true } => ("Battle_img_05_01_01", amounts.FirstShield(), PartnerBlue),
            { Debuffs: true, Hurts: false } => ("Battle_img_05_08", "", DebuffPurple),
            { Hurts: true } => ("Battle_img_05_03", amounts.Damage(), EnemyRed),
            _ => Unclassified(kinds),
        };

    private static (string, string, Rgba) Unclassified(EffectKinds kinds)
    {
        Log.Info($"出现了一个指示器未定义过的技能，效果为{kinds}");
        return ("Battle_img_05_02", "", PartnerBlue);
    }

    private static List<int> TargetsOf(List<AimedEffect> effects, EffectKinds kinds, bool isEnemy)
    {
        var firsts = effects.DistinctBy(aimed => aimed.Position).ToList();
        if (Principal(firsts, kinds) is not { } principal)
            return [];
        return principal.Effect.SkillTargetType switch
        {
            EnemyAll => [.. isEnemy ? FieldPosition.Band : FieldPosition.Enemies],
            OurAll => [.. isEnemy ? FieldPosition.Enemies : FieldPosition.Band],
            OurSingle or EnemySingle or Self or Player or OurMatesSingle or OurBack or EnemyBack or EnemyFront =>
            [
                principal.Position,
            ],
            OurHpLeast or EnemyHpLeast or OurPercentHpLeast or EnemyHpHighest or OurMaxInjuried => [principal.Position],
            _ => firsts.ConvertAll(aimed => aimed.Position),
        };
    }

    /// <summary>Of the first effects at each position, the one that matters most: damage before all else.</summary>
    private static AimedEffect? Principal(List<AimedEffect> firsts, EffectKinds kinds)
    {
        if (firsts is [var only])
            return only;
        var damage = kinds.Has(SkillEffectType.RealDamage) ? SkillEffectType.RealDamage : SkillEffectType.Damage;
        return firsts.FindLast(aimed => aimed.Effect.SkillType == damage) ?? firsts.Find(aimed => !aimed.GivesCards);
    }
}
