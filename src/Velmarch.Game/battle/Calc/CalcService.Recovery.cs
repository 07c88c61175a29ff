namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// The amounts of heals and shields.
public sealed partial class CalcService
{
    /// <summary>Heals the target and returns the HP that it really gained.</summary>
    public int TakeCuring(Entity proactiveRole, Effect effect, Entity passiveRole, int buffLayers)
    {
        if (passiveRole.IsRemoved)
            return 0;
        var drawn = effect.DrawValue();
        var amount = buffLayers != 0 ? drawn * buffLayers : CuringCorrection(drawn, proactiveRole, passiveRole);
        var healed = Math.Min(Math.Max(0, amount), passiveRole.MaxHp - passiveRole.Hp);
        passiveRole.Hp += healed;
        return healed;
    }

    /// <summary>Changes the target's shield and returns the amount, even where the shield's limits cut it short.</summary>
    public int TakeShield(Entity proactiveRole, Effect effect, Entity passiveRole, int buffLayers)
    {
        if (passiveRole.IsRemoved)
            return 0;
        var amount = effect.DrawValue();
        if (effect.skillEffectType == SkillEffectType.GetShieldByDamage)
            amount = Math.Abs(skillDamageTotal);
        if (effect.skillEffectType != SkillEffectType.ReduceShield)
            amount = buffLayers != 0 ? amount * buffLayers : ShieldCorrection(amount, proactiveRole, passiveRole);

        if (amount > 0 && !proactiveRole.IsEnemy)
            achievementService.RecordShield(proactiveRole.Shield);
        passiveRole.Shield = Math.Clamp(passiveRole.Shield + amount, 0, AttrComponent.MaxShield);
        return amount;
    }
}
