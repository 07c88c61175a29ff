/*
 * Heals through TakeCuring and records each result on the chain, with the attacker as healer in
 * both modes.
 */
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Heals the target, or heals the caster by the layers of buffs that the target holds.</summary>
public sealed class CuringEffectSystem(CalcService calc) : TargetedEffectSystem(Curing, CuringByBuff)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        if (run.Type == Curing)
        {
            Heal(run, target, run.Effect);
            return;
        }

        run.Chain.Type = InfluenceType.Curing;
        // Each held buff makes a heal of its own: layers of 3 and 2 give two heals based on 3 and
        // 2, not one on 5.
        foreach (var buff in run.Effect.bG_Buffs.Where(buff => target.Holds(buff)))
            Heal(run, run.Attacker, Effect.OfAmount(target.LayersOf(buff)));
    }

    private void Heal(EffectRun run, Entity role, Effect amount) =>
        run.RecordHeal(role, calc.TakeCuring(run.Attacker, amount, role, run.Layers));
}
