namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>One effect while it is being applied, with the records that it writes to.</summary>
public sealed class EffectRun(EffectComponent component, List<Influence> records)
{
    private Influence? _own;

    public EffectComponent Component => component;

    public Effect Effect => component.Effect;

    public SkillEffectType Type => component.skillEffectType;

    public Entity Attacker => component.Attacker;

    public int Layers => component.BuffLayers;

    /// <summary>Skips whoever has been taken out of the battle along the way.</summary>
    public IEnumerable<Entity> Targets => component.BeAttackers.Where(target => !target.IsRemoved);

    /// <summary>This effect's own record.</summary>
    public Influence Own => OpenRecord();

    /// <summary>
    /// The record of the outermost effect, which is the own one unless this effect is nested. A card shows only that
    /// record of each step, so the hits of counter-attacks and kill steps gather there too.
    /// </summary>
    public Influence Chain => records.Count > 0 ? records[0] : Own;

    public Influence OpenRecord()
    {
        if (_own is null)
            records.Add(_own = new Influence());
        return _own;
    }

    /// <summary>Hands on the records of nested effects.</summary>
    public void Keep(IEnumerable<Influence> nested) => records.AddRange(nested);

    /// <summary>Takes the layer changes into the own record, and hands on what followed from them.</summary>
    public void KeepBuffs(BuffGrant grant)
    {
        Own.BuffInfluences.Add(new BuffInfluence(grant.Changes));
        Keep(grant.Consequences);
    }

    /// <summary>Lists a role that the effect touched without changing its HP or shield.</summary>
    public void Touch(Entity role, InfluenceType? type = null)
    {
        Chain.Roles.Add(role);
        Chain.Type = type ?? Chain.Type;
    }

    public void Record(Entity role, Hit hit)
    {
        Chain.Type = InfluenceType.Damage;
        Chain.AddHit(role, hit.HpChange, hit.ShieldChange, hit.HpAfter);
    }

    public void RecordHeal(Entity role, int healed)
    {
        Chain.Type = InfluenceType.Curing;
        Chain.AddHit(role, healed, 0, role.Hp);
    }

    public void RecordShield(Entity role, float change)
    {
        Chain.Type = InfluenceType.Shield;
        Chain.AddHit(role, 0, change, role.Hp);
    }

    /// <summary>Spends the target's immunity to damage, if it has one, and records that nothing got through.</summary>
    public bool IsStoppedByImmunity(Entity target)
    {
        if (CalcService.CheckImmuneDamage(target) is not { } spent)
            return false;
        Own.BuffInfluences.Add(spent);
        Record(target, new Hit(0, 0, target.Hp));
        return true;
    }
}
