using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>The price that a card takes from its own side: no buff or relic changes it.</summary>
public abstract class SelfDamageSystem(CalcService calc, SkillEffectType type) : TargetedEffectSystem(type)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        if (run.IsStoppedByImmunity(target))
            return;
        var hit = calc.TakeDamage(run.Attacker, run.Effect, target, 1, isRealDamage: run.Type == RealSelfDamage);
        run.Record(target, hit);
    }
}

/// <summary>The shield pays first.</summary>
public sealed class SelfDamageEffectSystem(CalcService calc) : SelfDamageSystem(calc, SelfDamage);

/// <summary>HP pays, whatever the shield.</summary>
public sealed class RealSelfDamageEffectSystem(CalcService calc) : SelfDamageSystem(calc, RealSelfDamage);
