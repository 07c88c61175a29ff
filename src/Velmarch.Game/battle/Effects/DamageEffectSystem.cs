/*
 * Resolves an attack hit by hit: damage, block wear, life steal, reflection, then counter-attack
 * and kill steps. Each hit is recorded on the chain before its answers run, and HpChange is
 * negative for a wound, which the later steps rely on. Counter-attacks and kill steps go back
 * through calc.Calc as nested effects, whose records are appended to this run's.
 */
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Deals hits, and after each lets the buffs of both roles answer it.</summary>
public sealed class DamageEffectSystem(CalcService calc)
    : TargetedEffectSystem(Damage, ShieldDamage, RealDamage, DrawCardsDamage, DamageAndCuring, DamageAndCuring2)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        // Checked once, ahead of the loop, so one spent immunity stops all the hits of this effect
        // on the target.
        if (run.IsStoppedByImmunity(target))
            return;
        for (var i = 0; i < run.Effect.count; i++)
            Strike(run, target);
    }

    private void Strike(EffectRun run, Entity target)
    {
        var hit = calc.TakeDamage(
            run.Attacker,
            run.Effect,
            target,
            run.Layers,
            isShieldDamage: run.Type == ShieldDamage,
            isRealDamage: run.Type == RealDamage
        );
        // Adds the signed change, so a wound of 8 moves the total by -8.
        calc.skillDamageTotal += hit.HpChange;
        run.Record(target, hit);

        if (hit.IsBlocked)
            WearDownBlock(run, target);
        // The sign is flipped here because StealLife expects a positive amount: a change of -8
        // steals from 8.
        StealLife(run, -hit.HpChange);
        if (hit.HpChange < 0)
            Reflect(run, target, hit.HpChange);
        // Effects not aimed at an enemy end here, without counter-attack or kill steps.
        if (!run.Component.TargetIsEnemy)
            return;

        // A counter-attack provokes none in turn, also from buffs without layers, which would trade blows for ever.
        if (run.Layers == 0 && !run.Effect.IsCounterAttack)
            CounterAttack(run, target);
        if (!target.IsAlive)
            RunKillSteps(run, target);
    }

    private static void WearDownBlock(EffectRun run, Entity target)
    {
        // Only the first buff found with such a row loses a layer, even if several could block.
        if (target.Buffs.Find(buff => buff.BeAttacked.Has(DamagePercentCorrection)) is { } block)
            run.Chain.BuffInfluences.Add(new BuffInfluence(BuffService.Spend(target, block, 1)));
    }

    private void StealLife(EffectRun run, int damage)
    {
        // Must come before the type check, since a buff can turn a plain Damage effect into one
        // that steals life.
        ApplyLifeStealBuffs(run);
        if (run.Type is not (DamageAndCuring or DamageAndCuring2))
            return;
        // The cast drops the fraction: 10 damage at 0.25 heals from 2.
        var share = Effect.OfAmount((int)(damage * run.Effect.percentValue));
        var healed = calc.TakeCuring(run.Attacker, share, run.Attacker, run.Layers);
        run.Chain.AddHit(run.Attacker, healed, 0, run.Attacker.Hp);
    }

    /// <summary>The changes stay on the effect, so shares that add up grow with every hit.</summary>
    private static void ApplyLifeStealBuffs(EffectRun run)
    {
        var rows =
            from buff in run.Attacker.Buffs
            from triggers in buff.f_AllEffects ?? []
            from row in triggers.f_OnGetDebuff ?? []
            where row.f_effectType is DamageAndCuring or DamageAndCuring2
            select row;
        // Each row sees the type left by the one before, and a DamageAndCuring on either side
        // makes the shares add up. From DamageAndCuring2 at 0.3, a DamageAndCuring2 row of 0.5
        // replaces the share with 0.5; a DamageAndCuring row of 0.2 then makes it 0.7, and later
        // rows add as well.
        foreach (var row in rows)
        {
            var addsUp = run.Type == DamageAndCuring || row.f_effectType == DamageAndCuring;
            run.Component.skillEffectType = addsUp ? DamageAndCuring : DamageAndCuring2;
            run.Effect.percentValue = addsUp ? run.Effect.percentValue + row.Factor : row.Factor;
        }
    }

    /// <summary>A share of the wound goes straight back to the attacker's HP.</summary>
    private static void Reflect(EffectRun run, Entity target, int hpChange)
    {
        foreach (var row in target.Buffs.SelectMany(buff => buff.BeAttacked))
        {
            if (row.f_effectType != CounterDamage || run.Attacker.IsRemoved)
                continue;
            var share = hpChange * row.Factor;
            // The share is negative like hpChange, so adding it lowers HP: -9 at 0.5 gives -4.5
            // and takes 4, with 0 as the floor.
            run.Attacker.Hp = Math.Max(0, run.Attacker.Hp + (int)share);
            run.Chain.AddHit(run.Attacker, share, 0, run.Attacker.Hp);
        }
    }

    private void CounterAttack(EffectRun run, Entity target)
    {
        var answers = target.Buffs.SelectMany(buff => buff.BeAttacked, (buff, row) => (Buff: buff, Row: row)).ToList();
        // The last matching row wins. Without a match FindLast returns a default tuple, whose null
        // row ends the method below.
        var (buff, counter) = answers.FindLast(answer => answer.Row.f_target == SkillTargetType.EnemySingle);
        // One stunning row on any of the target's buffs cancels the counter-attack, even if
        // another buff supplies it.
        if (counter is null || answers.Any(answer => answer.Row.Stuns))
            return;
        var effect = Effect.CounterAttackFrom(counter);
        run.Keep(calc.Calc(target, effect, run.Attacker, target.LayersOf(buff), isChangeAsbeforeTarget: false));
        // Replaces the Damage type that Record set for this hit; the next hit sets it back.
        run.Chain.Type = InfluenceType.CounterAttack;
        run.Chain.CauseBuff = buff;
        run.Chain.CauseRole = target;
    }

    /// <summary>Runs again for each hit that is left after the killing one.</summary>
    private void RunKillSteps(EffectRun run, Entity target)
    {
        // Each step runs as a nested effect with the killed role as its target.
        foreach (var step in run.Effect.killEffectGroup)
            run.Keep(calc.Calc(run.Attacker, Effect.FromStep(step), target));
    }
}
