/*
 * Reduces predicted effects to the set of their kinds, which the rows of Intention's Looks table
 * test to choose an icon, an amount and a colour.
 */
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Which kinds of effect an intention holds, for the tables that choose its pictures.</summary>
internal sealed class EffectKinds(IEnumerable<Prediction> effects)
{
    private readonly HashSet<SkillEffectType> _kinds = [.. effects.Select(effect => effect.SkillType)];

    /// <summary>
    /// Blows that steal life count here too, because Intention.AsShown turns them into Damage
    /// first.
    /// </summary>
    public bool Hurts => Has(Damage) || Has(RealDamage);
    public bool Heals => Has(Curing);
    public bool Shields => Has(Shield);
    public bool Buffs => Has(Buff);
    public bool Debuffs => Has(Debuff);
    public bool Purifies => Has(Purify);
    public bool Dispels => Has(Dispel);

    public bool Has(SkillEffectType kind) => _kinds.Contains(kind);

    public override string ToString() => string.Concat(_kinds.Select(kind => $"{kind},"));
}
