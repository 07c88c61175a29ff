/*
 * Hands buffs to roles on two occasions: Setup serves an entity that carries an AddBuffComponent,
 * and Process gives talent buffs and then starting buffs when UpdateInitAnimation arrives. Both
 * paths let CalcService apply the layers, pass the records it returns to CarryOut for cards and
 * energy, and publish the same records as BuffUIInfo. Deaths are reported once at the end of each
 * path, after the last buff.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Gives the buffs that no effect brings: those that trees ask for, and those that a battle starts with.</summary>
public sealed class BuffGrantSystem(
    EventBus events,
    CalcService calcService,
    StageService stageService,
    CultivateService cultivateService,
    HandCardService handCardService
) : ISetupSystem, IEventSystem<UpdateInitAnimation>
{
    private const string NoBuffPool = "给队友加初始buff的天赋没配buff";

    public Group Group => Group.Of<AddBuffComponent>();

    public void Setup(Entity entity)
    {
        // Taken off first: what the buffs set off may ask for more buffs on the same role.
        var request = entity.Get<AddBuffComponent>();
        entity.Remove<AddBuffComponent>();
        foreach (var (buff, layers) in request.Buffs)
            Give(entity, buff, layers);
        calcService.Deaths.Report();
    }

    public void Process(UpdateInitAnimation message)
    {
        var partners = stageService.GetPartner();
        GiveTalent(TalentType.WarriorBattleStart_Buff, stageService.GetMates().Where(role => role.IsPlayer));
        // The sort runs only when GiveTalent loops over it, so it sees HP as the talent before
        // left it. On a tie the earlier partner wins, and without partners nobody gets the buff.
        GiveTalent(TalentType.StartHpleastBuff, partners.OrderBy(partner => partner.Hp).Take(1));
        GiveTalent(TalentType.StartBuff, partners);
        GiveStartingBuffs();
        calcService.Deaths.Report();
    }

    private void GiveTalent(TalentType type, IEnumerable<Entity> roles)
    {
        if (cultivateService.HasTalent(type) is not { f_UnlockTalent: { } talent } unlocked)
            return;
        // Levels count from 1, so level 3 reads index 2. Level 0 or one beyond the list finds no
        // step, which is logged like a missing pool and skips only this talent.
        if (talent.f_TalentGrow?.ElementAtOrDefault(unlocked.f_TalentLevel - 1) is not { f_BuffPool: { } pool } step)
        {
            Log.Error(
                type == TalentType.WarriorBattleStart_Buff ? $"一个{NoBuffPool}" : $"{talent.f_name}天赋：{NoBuffPool}"
            );
            return;
        }

        foreach (var role in roles)
        foreach (var buff in pool)
            Give(role, buff, (int)step.f_EffectValue);
    }

    private void GiveStartingBuffs()
    {
        var record = new Influence { Type = InfluenceType.Buff };
        // The list holds a reference to the record, so what the loop adds to it later is published
        // too.
        List<Influence> records = [record];
        foreach (var role in stageService.GetAllRoles().Where(role => role.Attr.BuffList.Count > 0).ToList())
        {
            // ConvertAll grants at once and keeps the results. A lazy Select would grant the buffs
            // again on the second read below.
            var grants = role.Attr.BuffList.ConvertAll(start => calcService.Grant(role, start.Buff, start.Layer));
            record.Roles.Add(role);
            record.BuffInfluences.Add(new BuffInfluence(grants.SelectMany(grant => grant.Changes)));
            records.AddRange(grants.SelectMany(grant => grant.Consequences));
        }

        CarryOut(records);
        events.Publish(new BuffUIInfo(records));
    }

    private void Give(Entity role, BG_Buff buff, int layers)
    {
        var records = calcService.AddBuff(role, buff, layers);
        CarryOut(records);
        events.Publish(new BuffUIInfo(records));
    }

    /// <summary>The cards and energy that the buffs' effects left to their giver, as no card's release will see them.</summary>
    private void CarryOut(List<Influence> records)
    {
        foreach (var record in records.Where(record => record.Value != 0))
        {
            if (record.Type == InfluenceType.DrawCard)
                handCardService.DrawCard(record.Value, needQueue: true);
            else if (record.Type == InfluenceType.IncreaseCost)
                handCardService.IncreaseCost(record.Value, needQueue: true);
        }
    }
}
