namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Changes a shield by the amount that the calculation gives for the effect's type.</summary>
public abstract class ShieldChangeSystem(CalcService calc, SkillEffectType type) : TargetedEffectSystem(type)
{
    protected override void Apply(EffectRun run, Entity target) =>
        run.RecordShield(target, calc.TakeShield(run.Attacker, run.Effect, target, run.Layers));
}

/// <summary>Gives shield and tells the relics of the target's side.</summary>
public sealed class ShieldEffectSystem(CalcService calc, StageService stage, EventBus events)
    : ShieldChangeSystem(calc, SkillEffectType.Shield)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        base.Apply(run, target);
        if (!target.IsEnemy)
            events.Publish(new HolyRelicTimeEvent(target, TimePoints.OnShieldUp));

        // The whole band hears of it, those who wait in reserve too.
        IEnumerable<Entity> side = target.IsEnemy ? stage.GetEnemies() : stage.GetMates();
        foreach (var role in side.ToList())
            events.Publish(new HolyRelicTimeEvent(role, TimePoints.SameCampGetShield));
    }
}

/// <summary>Adds the amount as it is written, so a negative range takes shield away.</summary>
public sealed class ReduceShieldEffectSystem(CalcService calc) : ShieldChangeSystem(calc, SkillEffectType.ReduceShield);

/// <summary>Gives as much shield as the card has taken HP so far.</summary>
public sealed class GetShieldByDamageEffectSystem(CalcService calc)
    : ShieldChangeSystem(calc, SkillEffectType.GetShieldByDamage);

/// <summary>Multiplies a shield.</summary>
public sealed class ShieldTimesSystem(EventBus events, AchievementService achievements)
    : TargetedEffectSystem(SkillEffectType.ShieldTimes)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        var before = target.Shield;
        var after = Math.Min(run.Effect.percentValue * before, AttrComponent.MaxShield);
        target.Shield = (int)after;
        run.RecordShield(target, after - before);
        if (target.IsEnemy)
            return;
        if (after > before)
            achievements.RecordShield(target.Shield);
        events.Publish(new HolyRelicTimeEvent(target, TimePoints.OnShieldUp));
    }
}
