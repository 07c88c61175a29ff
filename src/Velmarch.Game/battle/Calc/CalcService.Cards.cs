using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// Whole cards: resolving their steps, and announcing them beforehand.
public sealed partial class CalcService
{
    /// <summary>The change of HP, so 0 or less, that the hits of the card being resolved have caused so far.</summary>
    public int skillDamageTotal { get; set; }

    private bool _isResolvingCard;

    /// <summary>Applies a card's steps. Afterwards the caller shows them and has <see cref="Deaths"/> report.</summary>
    public CalcResultInfo Calc(Entity proactiveRole, SkillReleasedComponent component)
    {
        var card = component.Skill ?? throw new InvalidOperationException($"There is no card {component.SkillId}.");
        using var apart = KeepRecordsApart();
        var (isNested, outerTotal) = (_isResolvingCard, skillDamageTotal);
        (_isResolvingCard, skillDamageTotal) = (true, 0);
        try
        {
            return ResolveSteps(proactiveRole, card, component);
        }
        finally
        {
            if (isNested)
                skillDamageTotal = outerTotal;
            _isResolvingCard = isNested;
        }
    }

    /// <summary>Works out whom the card will hit and how hard, without changing anyone. Clear the old intentions first.</summary>
    public void SetPredictions(Entity proactiveRole, BG_Skill? card, Entity? passiveRole, int diceLevel)
    {
        if (card is null)
            return;
        foreach (var step in card.StepsAt(diceLevel))
            Calc(proactiveRole, Effect.FromStep(step, card.f_SkillType), passiveRole, isPrediction: true);
        events.Publish(new RoleUpdatePrediction(proactiveRole));
    }

    public static void AddPrediction(Entity proactiveRole, Entity passiveRole, Effect effect)
    {
        var type = effect.skillEffectType;
        var changesBuffs = type is SkillEffectType.Buff or SkillEffectType.Purify or SkillEffectType.Dispel;
        var prediction = new Prediction(
            type,
            (Math.Abs(effect.valueMin), Math.Abs(effect.valueMax)),
            effect.skillTargetType,
            changesBuffs ? passiveRole.Position : 0,
            effect.count
        );
        proactiveRole.Attr.AllPredictions.GetValueOrDefault(passiveRole.Position)?.Add(prediction);
    }

    private CalcResultInfo ResolveSteps(Entity caster, BG_Skill card, SkillReleasedComponent release)
    {
        var result = new CalcResultInfo();
        var target = release.DefenceRole;
        Effect? lastEffect = null;
        foreach (var (index, step) in card.StepsAt(release.TotalLevel).Index())
        {
            target = AnnouncedTarget(caster, step.f_TargetType) ?? target;
            if (step.f_TargetType == EnemySingle && target is { IsAlive: false })
            {
                result.RepeatFirstGroup();
                break;
            }

            if (stageService.GetEnemies().Count == 0)
                break;
            var effect = Effect.FromStep(step, card.f_SkillType);
            if (Calc(caster, effect, target, card: card) is not [var main, ..] records)
                continue;

            result.RoleInfluences.AddRange(records);
            if (!Continues(lastEffect, effect))
                result.StartGroup(index);
            result.AddToLastGroup(main);
            lastEffect = effect;
        }

        return result;
    }

    private Entity? AnnouncedTarget(Entity caster, SkillTargetType rule) =>
        rule switch
        {
            _ when caster.IsPlayer || caster.IsRemoved => null,
            EnemySingle => new TargetMemory(caster.Attr).Recall(stageService.OpposingSide(caster)),
            OurSingle or OurMatesSingle => new TargetMemory(caster.Attr).Recall(stageService.OwnSide(caster)),
            _ => null,
        };

    /// <summary>Whether a step does the same to the same roles as the one before, and so is shown with it.</summary>
    public static bool Continues(Effect? previous, Effect next) =>
        previous?.skillEffectType == next.skillEffectType
        && next.skillTargetType switch
        {
            Asbefore => true,
            OurRandom or EnemyRandom or OurMatesRandom => false,
            var rule => rule == previous.skillTargetType,
        };
}
