/*
 * Collects the outcome of one moment in two lists that grow with each HandleSingleEff call, so a
 * caller makes a new pass per moment, runs the roles through it and then publishes both lists.
 * Each effect row goes through CalcService, and Present sorts the resulting records into icons,
 * queued cards or energy, and animations. The returned bool tells the caller whether the role's
 * turn goes on.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Runs the buffs of one or more roles for one moment, and gathers what there is to show.</summary>
internal sealed class BuffPass(
    TimePoints moment,
    CalcService calcService,
    BuffService buffService,
    HandCardService handCardService,
    AIService aiService
)
{
    public List<BuffAnimationUnit> Animations { get; } = [];

    /// <summary>For the buff icons.</summary>
    public List<Influence> Records { get; } = [];

    /// <summary>Thresholds, then the moment's effects, then decay. False when a stun or death ends the role's turn.</summary>
    public bool HandleSingleEff(Entity role, bool canBeStopped)
    {
        // A role that is dead beforehand or has no buffs also gives true, and nothing decays.
        if (!role.IsAlive || !role.Has<BuffComponent>())
            return true;
        using var apart = calcService.KeepRecordsApart();
        using var postponed = calcService.Deaths.Postpone();

        // A threshold can end a buff before its effects run: with 5 layers, a threshold of 5 and a
        // cost of 5, none are left and the loop below passes it over.
        foreach (var buff in role.Buffs)
            Records.AddRange(calcService.TakeTargetLayerNumber(role, buff, moment));

        // The order is fixed when the loop starts, but Holds is tested just before each buff's
        // turn. Buffs that an earlier one removed are thus skipped, and buffs gained meanwhile
        // wait for a later moment.
        foreach (var buff in role.Buffs.OrderBy(buff => buff.Index).Where(buff => role.Holds(buff)))
        {
            var layers = role.LayersOf(buff);
            foreach (var row in buff.EffectsAt(moment))
            {
                // A passive row ends the whole moment for this role, its decay included.
                if (IsPassive(row))
                    return true;
                foreach (var record in calcService.Calc(role, Effect.FromRow(row, buff), buffLayers: layers))
                    Present(record, role, buff);
                if (canBeStopped && CheckStunDead(row, role))
                    return false;
            }
        }

        Records.Add(buffService.DeleteBuff(moment, role));
        return true;
    }

    /// <summary>Corrections and counter-attacks act inside the damage rules instead.</summary>
    private bool IsPassive(BG_Effect row) =>
        CalcService.IsCorrection(row.f_effectType)
        || (
            moment == TimePoints.BeAttacked
            && row is { f_effectType: SkillEffectType.Damage, f_target: SkillTargetType.EnemySingle }
        );

    private bool CheckStunDead(BG_Effect row, Entity role)
    {
        if (role.IsAlive && !row.Stuns)
            return false;
        // Returning early skips the decay at the end of HandleSingleEff, so it happens here
        // instead.
        Records.Add(buffService.DeleteBuff(moment, role));
        if (row.Stuns)
            aiService.ReRollAI(role);
        return true;
    }

    private void Present(Influence record, Entity holder, BG_Buff buff)
    {
        if (record.Type == InfluenceType.Buff || record.BuffChanges.Any())
            Records.Add(record);
        if (record.Type == InfluenceType.DrawCard)
            handCardService.DrawCard(record.Value, needQueue: true);
        else if (record.Type == InfluenceType.IncreaseCost)
            handCardService.IncreaseCost(record.Value, needQueue: true);
        // A buff whose effect used up its own last layer is not animated, though its record is
        // kept for the icons.
        if (holder.LayersOf(buff) > 0)
            Animate(record, record.CauseRole ?? holder, record.CauseBuff ?? buff);
    }

    private void Animate(Influence record, Entity holder, BG_Buff buff)
    {
        var (roles, changes, hps) = (record.Roles, record.Results, record.LastHp);
        for (var i = 0; i < roles.Count && i < changes.Count && i < hps.Count; i++)
            Animations.Add(
                new BuffAnimationUnit(buff, holder, [roles[i]], hps[i], (int)changes[i].X, (int)changes[i].Y)
            );
    }
}
