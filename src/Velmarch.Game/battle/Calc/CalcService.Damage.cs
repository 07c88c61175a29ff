using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What one hit did. Losses are negative.</summary>
/// <param name="IsBlocked">A buff that scales damage down brought the hit to nothing.</param>
public readonly record struct Hit(int HpChange, int ShieldChange, int HpAfter, bool IsBlocked = false)
{
    /// <summary>Takes the damage off the role's shield and the rest off its HP.</summary>
    internal static Hit Deal(Entity role, int damage, bool ignoresShield)
    {
        var absorbed = ignoresShield ? 0 : Math.Min(damage, role.Shield);
        var lost = Math.Min(damage - absorbed, role.Hp);
        role.Shield -= absorbed;
        role.Hp -= lost;
        return new Hit(-lost, -absorbed, role.Hp);
    }
}

// The damage of one hit.
public sealed partial class CalcService
{
    private const float CoefficientTolerance = 0.01f;

    /// <summary>The judgement relic is on: the band's hits miss, strike hard or strike soft by chance.</summary>
    public bool shenpanzhijian { get; set; }

    public static bool IsDamage(SkillEffectType type) =>
        type
            is Damage
                or ShieldDamage
                or RealDamage
                or PercentRealDamage
                or DrawCardsDamage
                or DamageAndCuring
                or DamageAndCuring2;

    public static bool IsIgnoreShield(Entity role) => role.Buffs.Any(buff => buff.OnAttack.Has(IgnoreShield));

    /// <summary>Spends a layer of immunity if the role has one; the damage is then skipped altogether.</summary>
    public static BuffInfluence? CheckImmuneDamage(Entity role) =>
        role.Buffs.Find(buff => buff.BeAttacked.Has(ImmuneDamage) && role.LayersOf(buff) > 0) is { } immunity
            ? new BuffInfluence(BuffService.Spend(role, immunity, 1))
            : null;

    /// <param name="buffLayers">Not 0 for the damage of a buff, which no correction touches.</param>
    /// <param name="isShieldDamage">The amount is a share of the caster's shield.</param>
    /// <param name="isRealDamage">The damage goes past the shield.</param>
    public Hit TakeDamage(
        Entity proactiveRole,
        Effect effect,
        Entity passiveRole,
        int buffLayers,
        bool isShieldDamage = false,
        bool isRealDamage = false
    )
    {
        if (passiveRole.IsRemoved)
            return default;
        var drawn = isShieldDamage ? (int)(effect.percentValue * proactiveRole.Shield) : DrawDamage(effect);

        // Hurting oneself with a card is nobody's attack: it earns no bonus and sets off no relic of the attacker's.
        var attacker = buffLayers == 0 && effect.skillTargetType == SkillTargetType.Self ? null : proactiveRole;
        var damage =
            buffLayers != 0 ? BuffDamage(drawn, effect, passiveRole, buffLayers)
            : attacker is null ? drawn
            : DamageCorrection(drawn, attacker, passiveRole, effect.SelfSkillType);
        var isBlocked = buffLayers == 0 && drawn >= 1 && damage == 0 && HoldsBlock(passiveRole);

        damage = buffLayers < 0 ? 0 : Math.Max(0, damage);
        if (shenpanzhijian && passiveRole.IsEnemy && attacker is { IsEnemy: false })
            damage = Judge(damage);
        if (SendsDamageAway(passiveRole, damage))
            return new Hit(0, 0, passiveRole.Hp);

        var hit = Strike(attacker, passiveRole, damage, isRealDamage);
        if (passiveRole.IsEnemy)
            achievementService.RecordDamage(effect.skillEffectType, -hit.HpChange, effect.ExertBuff);
        return hit with { IsBlocked = isBlocked };
    }

    private Hit Strike(Entity? attacker, Entity target, int damage, bool isRealDamage)
    {
        var ignoresShield = isRealDamage || (attacker is not null && IsIgnoreShield(attacker));
        var hit = Hit.Deal(target, damage, ignoresShield);
        if (hit.ShieldChange < 0 && target.Shield == 0 && attacker is { IsPlayer: true })
            events.Publish(new ComboCountAdd(ComboType.MainRoleAttackShield0));
        if (target.IsPlayer)
            events.Publish(new HolyRelicTimeEvent(attacker, TimePoints.DOHarnTOPlayer));
        if (attacker?.IsOpponentOf(target) == true)
            events.Publish(new HolyRelicTimeEvent(attacker, TimePoints.DOHarmTOEnemy));
        return hit;
    }

    private int DrawDamage(Effect effect)
    {
        var (min, max) = (effect.valueMin, effect.valueMax);
        if (effect.skillEffectType == DrawCardsDamage)
            min = max = (int)(effect.percentValue * handCardService.DrawCards.Count);
        return RandomService.GetRandomByType(RandomType.SkillNumber, Math.Min(min, max), max + 1);
    }

    private static int BuffDamage(int drawn, Effect effect, Entity target, int layers)
    {
        var damage = effect.BgEffect is { f_effectType: Damage or RealDamage } row
            ? (int)(row.Factor * layers)
            : drawn * layers;
        var coefficient = target.Attr.BuffCoefficient;
        var isScaled =
            Math.Abs(coefficient - 1f) > CoefficientTolerance && effect.ExertBuff is { } buff && BuffSets.Lists(buff);
        return isScaled ? Math.Max(1, (int)(coefficient * damage)) : damage;
    }

    private static bool HoldsBlock(Entity role) =>
        role.Buffs.Any(buff => role.LayersOf(buff) >= 0 && buff.BeAttacked.Has(DamagePercentCorrection));

    private static int Judge(int damage) =>
        Rng.Shared.Range(0, 100) switch
        {
            < 30 => 0,
            < 55 => (int)(damage * 1.25f),
            _ => (int)(damage * 0.75f),
        };

    /// <summary>Tells a linked role of its share. True when nothing is left for the target itself.</summary>
    private bool SendsDamageAway(Entity target, int damage)
    {
        if (target.Find<DamageInfoComponent>() is not { } link)
            return false;
        var isTransfer = link.Damagetype == DamageType.Transfer;
        var share = isTransfer ? damage : Math.Min(damage, target.Hp + target.Shield);
        events.Publish(new TakeDamageEvents(link.PassiveRole, share));
        return isTransfer;
    }
}
