/*
 * Applies the effects that add, swap, scale or strip buff layers, and the one that attaches a
 * behaviour tree to a target. Layers change either through calc, whose grant also carries records
 * of what followed, or directly through BuffService.SetLayers, which returns just the change.
 * Grants go through KeepBuffs into the run's own record, with their consequences appended after
 * it. Removal writes to the chain record instead, so a nested purify or dispel shows up on the
 * outermost effect.
 */
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Gives buffs and debuffs.</summary>
public sealed class BuffEffectSystem(CalcService calc, EventBus events) : TargetedEffectSystem(Buff, Debuff)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        run.Own.Roles.Add(target);
        run.Own.Type = InfluenceType.Buff;
        var grant = calc.TakeBuff(run.Effect, target, run.Layers);
        run.KeepBuffs(grant);
        if (run.Type == Debuff && run.Attacker.IsOpponentOf(target))
            events.Publish(new HolyRelicTimeEvent(target, TimePoints.InflictionDeBuffToEnemy));
        // Combo counts rise only for effects that carry no buff layers; the grant and its records
        // are kept either way.
        if (run.Layers != 0)
            return;

        var combo = run.Type == Buff ? ComboType.CardEffectAddBuff : ComboType.CardEffectAddDeBuff;
        // Layer gains inside the consequences count too, under the combo type of this effect, not
        // of the buff that gained them.
        foreach (var change in grant.Changes.Concat(grant.Consequences.SelectMany(record => record.BuffChanges)))
        {
            // One count per raised buff, however many layers: 2 to 5 adds one, 3 to 1 adds none.
            if (change.NewLayer > change.OldLayer)
                events.Publish(new ComboCountAdd(combo));
        }
    }
}

/// <summary>Turns all layers of one buff into a share of as many layers of another.</summary>
public sealed class BuffChangeEffectSystem(CalcService calc, BuffService buffs) : TargetedEffectSystem(BuffChange)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        // A missing buff row, or an old buff that the target does not hold, leaves the effect's
        // record without changes.
        if (run.Effect is not { OldBuff: { } old, NewBuff: { } replacement } || !target.Holds(old))
            return;
        run.Touch(target, InfluenceType.Buff);
        // The old layers must be read before they are cleared below, or the share would be 0. The
        // cast drops the fraction: 5 layers at 0.5 grant 2.
        var grant = calc.Grant(target, replacement, (int)(run.Effect.percentValue * target.LayersOf(old)));
        // Joining the grant's changes puts the loss of the old buff and the gain of the new one
        // into the same BuffInfluence.
        grant.Changes.Add(buffs.SetLayers(target, old, 0));
        run.KeepBuffs(grant);
    }
}

/// <summary>Multiplies the layers of the listed buffs, or of every buff of a kind.</summary>
public sealed class BuffLayerTiemsSystem(CalcService calc, BuffService buffs)
    : EffectSystem(BuffLayerTimes, BuffTypeLayerTimes)
{
    protected override void Apply(EffectRun run)
    {
        foreach (var target in run.Targets)
        {
            run.Touch(target, InfluenceType.Buff);
            if (run.Type == BuffTypeLayerTimes)
                ScaleKind(run, target);
            else if (target.Has<BuffComponent>())
                ScaleListed(run, target);
            else
                return;
        }
    }

    /// <summary>Sets the counts directly, past caps and thresholds.</summary>
    private void ScaleKind(EffectRun run, Entity target)
    {
        // Where and Select are deferred, so no layer is set until changes is enumerated.
        var changes = target
            .Buffs.Where(buff => buff.f_BuffType == run.Effect.BuffType)
            .Select(buff => buffs.SetLayers(target, buff, Scaled(run, target, buff)));
        run.Own.BuffInfluences.Add(new BuffInfluence(changes));
    }

    /// <summary>
    /// Grant takes a difference, not a total, so the current layers are subtracted: 4 layers at 1.5
    /// scale to 6 and grant 2, while at 0.5 they grant -2.
    /// </summary>
    private void ScaleListed(EffectRun run, Entity target)
    {
        foreach (var buff in run.Effect.bG_Buffs.Where(buff => target.Holds(buff)))
            run.KeepBuffs(calc.Grant(target, buff, Scaled(run, target, buff) - target.LayersOf(buff)));
    }

    /// <summary>
    /// Truncates toward zero, so a single layer at 0.5 becomes 0.
    /// </summary>
    private static int Scaled(EffectRun run, Entity target, BG_Buff buff) =>
        (int)(run.Effect.percentValue * target.LayersOf(buff));
}

/// <summary>Takes layers off every removable buff of one kind.</summary>
public abstract class BuffRemovalSystem(SkillEffectType type, InfluenceType recordedAs) : TargetedEffectSystem(type)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        // Set before the check, so a run that finds nothing to remove is still marked with its
        // type.
        run.Chain.Type = recordedAs;
        if (CalcService.TakePurifyAndDispel(run.Effect, target) is not [_, ..] changes)
            return;
        run.Touch(target);
        run.Chain.BuffInfluences.Add(new BuffInfluence(changes));
    }
}

/// <summary>Weakens debuffs.</summary>
public sealed class PurifyEffectSystem() : BuffRemovalSystem(Purify, InfluenceType.Purify);

/// <summary>Weakens buffs.</summary>
public sealed class DispelEffectSystem() : BuffRemovalSystem(Dispel, InfluenceType.Dispel);

/// <summary>Gives the target a tree that runs at a moment for the rest of the battle.</summary>
public sealed class AbilityEffectSystem(BehaviorService trees) : TargetedEffectSystem(Ability)
{
    protected override void Apply(EffectRun run, Entity target)
    {
        trees.AddBehaviorTreeAsync(
            run.Effect.AbilityTreeName,
            target,
            run.Effect.AbilityTreeTimePoint,
            TreeKind.Ability
        );
        run.Own.Roles.Add(target);
        // A tree has no buff row, so it is recorded as a null buff rising from 0 layers to 1.
        run.Own.BuffInfluences.Add(new BuffInfluence(new RoleBuffInf(target, Buff: null, OldLayer: 0, NewLayer: 1)));
    }
}
