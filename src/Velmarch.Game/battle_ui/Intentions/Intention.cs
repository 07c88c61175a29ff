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

    /// <summary>
    /// What an intention shows, by the kinds of effect that it holds: the first row that matches. Its field reserves
    /// every icon that a row can show.
    /// </summary>
    private static readonly (
        Func<EffectKinds, bool> When,
        string Icon,
        Func<IntentionAmounts, string> Value,
        Rgba Color
    )[] Looks =
    [
        (kinds => kinds is { Heals: true, Buffs: true }, "Battle_img_05_06", amounts => amounts.Heal(), CureGreen),
        (
            kinds => kinds is { Shields: true, Buffs: true },
            "Battle_img_05_01",
            amounts => amounts.LastShield(),
            PartnerBlue
        ),
        (kinds => kinds is { Debuffs: true, Hurts: true }, "Battle_img_05_04", amounts => amounts.Damage(), EnemyRed),
        (
            kinds => kinds is { Shields: true, Hurts: true },
            "img-battle_behavior_attack_Shield",
            amounts => amounts.Damage(),
            EnemyRed
        ),
        (
            kinds => kinds is { Heals: true, Hurts: true },
            "img-battle_behavior_attack_recovery",
            amounts => amounts.Damage(),
            EnemyRed
        ),
        (kinds => kinds is { Heals: true }, "Battle_img_05_05", amounts => amounts.Heal(), CureGreen),
        (kinds => kinds is { Purifies: true, Hurts: false, Shields: false }, "Battle_img_05_07", _ => "", BuffYellow),
        (
            kinds => kinds is { Shields: true, Purifies: true },
            "Battle_img_05_01",
            amounts => amounts.Shield(),
            PartnerBlue
        ),
        (kinds => kinds is { Dispels: true, Hurts: true }, "Battle_img_05_04", amounts => amounts.Damage(), EnemyRed),
        (kinds => kinds is { Dispels: true }, "Battle_img_05_02", _ => "", DebuffPurple),
        (kinds => kinds is { Buffs: true, Hurts: false }, "Battle_img_05_07", _ => "", BuffYellow),
        (kinds => kinds is { Shields: true }, "Battle_img_05_01_01", amounts => amounts.FirstShield(), PartnerBlue),
        (kinds => kinds is { Debuffs: true, Hurts: false }, "Battle_img_05_08", _ => "", DebuffPurple),
        (kinds => kinds is { Hurts: true }, "Battle_img_05_03", amounts => amounts.Damage(), EnemyRed),
    ];

    /// <summary>What an intention shows that no row foresaw.</summary>
    private const string UnclassifiedIcon = "Battle_img_05_02";

    /// <summary>Every icon that an intention can show, each a name in <see cref="FieldSprites"/>.</summary>
    public static IEnumerable<string> Icons => Looks.Select(look => look.Icon).Append(UnclassifiedIcon).Distinct();

    private static (string Icon, string Value, Rgba Color) Classify(EffectKinds kinds, IntentionAmounts amounts)
    {
        foreach (var (when, icon, value, color) in Looks)
        {
            if (when(kinds))
                return (icon, value(amounts), color);
        }
        Log.Info($"出现了一个指示器未定义过的技能，效果为{kinds}");
        return (UnclassifiedIcon, "", PartnerBlue);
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
