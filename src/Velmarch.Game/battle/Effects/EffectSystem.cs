namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>
/// Applies the effects of some types. The base takes the effect off the stage, announces it when it is only a
/// prediction, and otherwise walks its targets; a subclass says what happens to one target.
/// </summary>
public abstract class EffectSystem(params SkillEffectType[] accepted) : ISetupSystem
{
    public Group Group => Group.Of<EffectComponent>();

    /// <summary>Whether the effect leaves a record even when it has nothing to put in it.</summary>
    protected virtual bool AlwaysRecords => true;

    /// <summary>Whether the effect shows as an intention.</summary>
    protected virtual bool IsAnnounced => true;

    /// <summary>No two systems accept the same type.</summary>
    public bool Filter(EffectComponent component) => accepted.Contains(component.skillEffectType);

    public void Setup(Entity entity)
    {
        if (entity.Find<EffectComponent>() is not { } component || !Filter(component))
            return;
        entity.Remove<EffectComponent>();
        if (component.IsPrediction)
        {
            foreach (var target in IsAnnounced ? component.BeAttackers : [])
                CalcService.AddPrediction(component.Attacker, target, component.Effect);
            return;
        }

        var run = new EffectRun(component, entity.Get<InfluenceComponent>().influences);
        if (AlwaysRecords)
            run.OpenRecord();
        Apply(run);
    }

    protected abstract void Apply(EffectRun run);
}

/// <summary>An effect that does the same to each of its targets in turn.</summary>
public abstract class TargetedEffectSystem(params SkillEffectType[] accepted) : EffectSystem(accepted)
{
    protected sealed override void Apply(EffectRun run)
    {
        foreach (var target in run.Targets)
            Apply(run, target);
    }

    protected abstract void Apply(EffectRun run, Entity target);
}
