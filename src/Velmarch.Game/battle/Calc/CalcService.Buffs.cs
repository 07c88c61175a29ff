namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What came of giving a buff.</summary>
/// <param name="Changes">The layers that were given, after any taunt that had to make room for them.</param>
/// <param name="Consequences">The records of what followed: immediate effects, a threshold, a spent immunity.</param>
public sealed record BuffGrant(List<RoleBuffInf> Changes, List<Influence> Consequences);

// Giving buffs and taking them away.
public sealed partial class CalcService
{
    /// <summary>Gives layers of a buff by all the rules, and returns the records for the buff icons.</summary>
    public List<Influence> AddBuff(Entity role, BG_Buff buff, int layer)
    {
        var (changes, consequences) = Grant(role, buff, layer);
        return changes.Count == 0
            ? consequences
            : [Influence.OfBuffs(InfluenceType.Buff, role, changes), .. consequences];
    }

    /// <summary>As <see cref="AddBuff"/>, for callers that gather the changes in a record of their own.</summary>
    public BuffGrant Grant(Entity role, BG_Buff requested, int layer)
    {
        var grant = new BuffGrant([], []);
        if (role.IsRemoved)
            return grant;
        if (!role.IsEnemy && CheckTurnTauntBuff(requested))
            grant.Changes.AddRange(CleanTurnTaunt(stageService.GetMates()));

        layer = AdjustLayers(role, requested, layer);
        var buff = ChangeBuffByHolyRelic(requested, role);
        if (buff.IsDebuff && Refuses(role, buff, grant))
            return grant;

        grant.Changes.Add(buffService.SetLayers(role, buff, Math.Min(buff.MaxLayer, role.LayersOf(buff) + layer)));
        if (!role.Holds(buff))
            return grant;
        if (!role.IsEnemy)
            achievementService.RecordBuff(role, requested);

        foreach (var row in buff.RightNow.Where(row => row.f_effectType != SkillEffectType.NextCardDouble))
            grant.Consequences.AddRange(Calc(role, Effect.FromRow(row), role, buffLayers: row.Amount));
        grant.Consequences.AddRange(TakeTargetLayerNumber(role, buff, TimePoints.OnLayerAdd));
        return grant;
    }

    /// <summary>Gives each of the effect's buffs, drawing the layers of each anew.</summary>
    public BuffGrant TakeBuff(Effect effect, Entity passiveRole, int buffLayers)
    {
        var all = new BuffGrant([], []);
        foreach (var buff in effect.bG_Buffs)
        {
            var grant = Grant(passiveRole, buff, effect.DrawValue() * (buffLayers == 0 ? 1 : buffLayers));
            all.Changes.AddRange(grant.Changes);
            all.Consequences.AddRange(grant.Consequences);
        }

        return all;
    }

    /// <summary>The buff that really lands, once the relics' swaps have been followed to their end.</summary>
    public BG_Buff ChangeBuffByHolyRelic(BG_Buff buff, Entity role)
    {
        var swaps = holyRelicDataService.ChangeBuffs.GetValueOrDefault(role);
        HashSet<BG_Buff> visited = [buff];
        while (swaps?.GetValueOrDefault(buff) is { } next && visited.Add(next))
            buff = next;
        return buff;
    }

    /// <summary>Fires the buff's threshold, once, if this is its moment and the role has the layers.</summary>
    public List<Influence> TakeTargetLayerNumber(Entity role, BG_Buff buff, TimePoints timePoint)
    {
        var layers = role.LayersOf(buff);
        if (
            buff.Triggers is not { f_TargetLayerNumbers: not 0 } triggers
            || layers < triggers.f_TargetLayerNumbers
            || timePoint != triggers.f_TargetLayerNumbersTimePoint
        )
            return [];

        var payment = buffService.SetLayers(role, buff, layers - triggers.f_TargetCostNumbers);
        List<Influence> records = [Influence.OfBuffs(InfluenceType.BuffTurn, role, payment)];
        foreach (var row in triggers.f_TargetLayerNumbersEffect ?? [])
        {
            var fired = Calc(role, Effect.FromRow(row), buffLayers: 1);
            fired.FirstOrDefault()?.Type = InfluenceType.BuffTurn;
            records.AddRange(fired);
        }

        return records;
    }

    /// <summary>A purification weakens the role's debuffs and a dispel its buffs, all by one drawn amount.</summary>
    public static List<RoleBuffInf> TakePurifyAndDispel(Effect effect, Entity passiveRole) =>
        DeleteBuffByType(
            passiveRole,
            effect.DrawValue(),
            effect.skillEffectType == SkillEffectType.Purify ? BuffType.DeBuff : BuffType.Buff
        );

    /// <summary>Takes layers off every buff of one kind that may be removed.</summary>
    public static List<RoleBuffInf> DeleteBuffByType(Entity role, int layer, BuffType kind) =>
        [
            .. role
                .Buffs.Where(buff => buff.f_BuffType == kind && !buff.f_CantDelete && role.LayersOf(buff) > 0)
                .Select(buff => BuffService.Spend(role, buff, layer)),
        ];

    public static bool CheckTurnTauntBuff(BG_Buff buff) => buff.RightNow.Has(SkillEffectType.TurnTaunt);

    /// <summary>Takes one taunt off each of the roles.</summary>
    public static List<RoleBuffInf> CleanTurnTaunt(IEnumerable<Entity> entities)
    {
        List<RoleBuffInf> removals = [];
        foreach (var role in entities)
        {
            if (role.Buffs.Find(CheckTurnTauntBuff) is not { } taunt)
                continue;
            role.Get<BuffComponent>().AllBuffs.Remove(taunt);
            removals.Add(new RoleBuffInf(role, taunt, 1, 0));
        }

        return removals;
    }

    private int AdjustLayers(Entity role, BG_Buff buff, int layer)
    {
        layer += role.Get<HolyRelicComponent>().BuffAddCorrection.GetValueOrDefault(buff);
        return buff.IsDebuff && !role.IsEnemy
            ? difficultyService.GetLayerByDifficulty(
                CommonService.systemData.f_DefaultDifficulty,
                CommonService.GameConfig.f_DiffInitBuff,
                layer
            )
            : layer;
    }

    /// <summary>Whether an immunity turns the debuff away. One against all debuffs pays for it.</summary>
    private bool Refuses(Entity role, BG_Buff debuff, BuffGrant grant)
    {
        var immunity = role
            .Buffs.SelectMany(buff => buff.OnGetDebuff)
            .FirstOrDefault(row =>
                row.f_effectType == SkillEffectType.ImmuneDebuff
                || (row.f_effectType == SkillEffectType.ImmuneSomebuff && row.f_buff_type?.Contains(debuff) == true)
            );
        if (immunity?.f_effectType == SkillEffectType.ImmuneDebuff)
            grant.Consequences.Add(buffService.DeleteBuff(TimePoints.GetDeBuff, role));
        return immunity is not null;
    }
}
