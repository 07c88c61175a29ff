using R3;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>
/// The one way by which anything happens in a battle. It finds an effect's targets, hands the effect to the effect
/// systems and collects their records; the systems in turn come here for the amounts and for adding buffs.
/// </summary>
public sealed partial class CalcService(
    EventBus events,
    StageService stageService,
    HandCardService handCardService,
    BuffService buffService,
    DeathWatch deaths,
    HolyRelicDataService holyRelicDataService,
    AchievementService achievementService,
    DifficultyService difficultyService
) : IService
{
    public DeathWatch Deaths => deaths;

    /// <summary>
    /// Applies one effect and returns the records that it added. Inside another effect, its hits join that effect's
    /// first record, which stays on the stage with the rest of that effect's records.
    /// </summary>
    /// <param name="passiveRole">The chosen target, for the rules that take one.</param>
    /// <param name="buffLayers">The layers of the buff that fires the effect; 0 for a card.</param>
    /// <param name="isChangeAsbeforeTarget">Whether a following step that aims "as before" means these targets.</param>
    public List<Influence> Calc(
        Entity proactiveRole,
        Effect effect,
        Entity? passiveRole = null,
        int buffLayers = 0,
        bool isPrediction = false,
        bool isChangeAsbeforeTarget = true,
        BG_Skill? card = null
    )
    {
        if (proactiveRole.IsRemoved || stageService.GetStage() is not { } stage)
            return [];
        var rule = effect.skillTargetType;
        var targets = new TargetSelector(stageService, proactiveRole, isPrediction).Select(rule, passiveRole);
        if (isChangeAsbeforeTarget && rule != SkillTargetType.Asbefore)
        {
            proactiveRole.Attr.beforeTargetRole.Clear();
            proactiveRole.Attr.beforeTargetRole.AddRange(targets);
        }

        return Dispatch(
            stage,
            new EffectComponent
            {
                skillEffectType = effect.skillEffectType,
                Effect = effect,
                Attacker = proactiveRole,
                BeAttackers = targets,
                BuffLayers = buffLayers,
                IsPrediction = isPrediction,
                TargetIsEnemy = TargetSelector.AimsAtOpponents(rule),
                BG_Skill = card,
            }
        );
    }

    /// <summary>The effect that is being applied, the innermost when they nest.</summary>
    public EffectComponent? CurrentEffect { get; private set; }

    /// <summary>So many distinct roles at random; all of them, undrawn, when there are no more than that.</summary>
    public static List<Entity> GetRandomCount(List<Entity> entities, int count) =>
        count >= entities.Count ? [.. entities] : entities.DrawDistinct(count, RandomType.SkillTarget);

    /// <summary>The first of the roles that holds a taunt.</summary>
    public static Entity? CheckTurnTaunt(IEnumerable<Entity> entities) =>
        entities.FirstOrDefault(role => role.Buffs.Exists(CheckTurnTauntBuff));

    /// <summary>Until the result is disposed, effects keep records of their own instead of joining a running effect's.</summary>
    public IDisposable KeepRecordsApart()
    {
        if (stageService.GetStage()?.Find<InfluenceComponent>() is not { } holder)
            return Disposable.Empty;
        var outer = holder.influences;
        holder.influences = [];
        return Disposable.Create(() => holder.influences = outer);
    }

    private List<Influence> Dispatch(Entity stage, EffectComponent effect)
    {
        using var postponed = deaths.Postpone();
        var records = stage.Get<InfluenceComponent>().influences;
        var outerCount = records.Count;
        var outerEffect = CurrentEffect;
        CurrentEffect = effect;
        try
        {
            stage.Add(effect);
            return records[outerCount..];
        }
        finally
        {
            // The passive effect types have no system to take the component off.
            stage.Remove<EffectComponent>();
            records.RemoveRange(outerCount, records.Count - outerCount);
            CurrentEffect = outerEffect;
        }
    }
}
