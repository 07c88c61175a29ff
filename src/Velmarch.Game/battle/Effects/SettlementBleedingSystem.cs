/*
 * Finds the first buff of the wanted family on the target, builds a temporary effect from that
 * buff's per-layer amount, and deals it through TakeDamage with the buff's current layers.
 */
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Makes a target's bleeding, poison or burn deal its damage now, without using it up.</summary>
public sealed class SettlementBleedingSystem(CalcService calc)
    : TargetedEffectSystem(SettlementBleeding, SettlementPoisoning, SettlementBurning)
{
    /// <summary>The order in which a buff's moments are searched for its damage.</summary>
    private static readonly TimePoints[] Moments =
    [
        TimePoints.RoundStart,
        TimePoints.RoundEnd,
        TimePoints.OnShieldUp,
        TimePoints.OnAttack,
        TimePoints.BeAttacked,
        TimePoints.OnLayerAdd,
        TimePoints.CampRoundStart,
        TimePoints.GetDeBuff,
        TimePoints.GetHurt,
    ];

    /// <summary>
    /// A target without such a buff must leave no record, so Apply opens one itself once a buff is
    /// found.
    /// </summary>
    protected override bool AlwaysRecords => false;

    protected override void Apply(EffectRun run, Entity target)
    {
        // Bleeding is dealt as real damage, poison and burn as ordinary damage.
        var (family, kind) = run.Type switch
        {
            SettlementBurning => (SkillTargetType.EnemyBurningAll, Damage),
            SettlementPoisoning => (SkillTargetType.EnemyPoisoningAll, Damage),
            _ => (SkillTargetType.EnemyBleedingAll, RealDamage),
        };
        if (BuffSets.FirstHeld(family, target) is not { } buff)
            return;
        run.OpenRecord();
        if (run.IsStoppedByImmunity(target))
            return;

        // Takes the first effect in the order of Moments, or 1 per layer when none is found.
        var perLayer = Moments.SelectMany(moment => buff.EffectsAt(moment)).FirstOrDefault()?.Amount ?? 1;
        var tick = new Effect
        {
            skillEffectType = kind,
            ExertBuff = buff,
            valueMin = perLayer,
            valueMax = perLayer,
        };
        var layers = target.LayersOf(buff);
        // Amount and layers are passed separately: a buff of 3 per layer with 5 layers sends 3 as
        // both bounds and 5 as layers.
        run.Record(target, calc.TakeDamage(run.Attacker, tick, target, layers, isRealDamage: kind == RealDamage));
    }
}
