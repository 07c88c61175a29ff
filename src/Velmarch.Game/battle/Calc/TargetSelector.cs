/*
 * Turns a target rule into the list of roles that an effect hits. `CalcService.Calc` builds a
 * selector for each effect, and `Select` maps the rule either straight to roles or to a pick.
 * Single picks pass through `One` and `TargetMemory`, groups of two or three through `Several` and
 * `NextSkillTargets`. Both memories live on the caster's `AttrComponent`, so they outlast the
 * selector: a prediction leaves its picks there, and a real action that reuses them takes them
 * out.
 */
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>
/// Turns a target rule into roles, as one caster sees them. A pick that is not fixed is remembered on the caster, so
/// that an action hits the roles that its intention announced.
/// </summary>
internal sealed class TargetSelector(StageService stage, Entity caster, bool isPrediction)
{
    private readonly List<Entity> _own = stage.OwnSide(caster);
    private readonly List<Entity> _opposing = stage.OpposingSide(caster);
    private readonly TargetMemory _memory = new(caster.Attr);

    /// <summary>The player's own cards never go by what was announced.</summary>
    private bool TrustsRandomPicks => !caster.IsPlayer;

    /// <summary>While the player acts, the band's picks by HP follow the HP as it changes.</summary>
    private bool TrustsHpPicks => caster.IsEnemy || stage.GetCurActionRole() is not { IsPlayer: true };

    /// <summary>
    /// Null for a caster of the band, so taunts bind enemies alone.
    /// </summary>
    private Entity? Taunter => caster.IsEnemy ? CalcService.CheckTurnTaunt(_opposing) : null;

    /// <summary>The previous targets count as the caster's own side, whoever they are.</summary>
    public static bool AimsAtOpponents(SkillTargetType rule) =>
        rule
            is EnemySingle
                or EnemyRandom
                or EnemyAll
                or EnemyHpLeast
                or EnemyHpHighest
                or EnemyRandom2
                or EnemyRandom3
                or EnemyBack
                or EnemyFront
                or EnemyFront2
                or EnemyBurningAll
                or EnemyFrozenAll
                or EnemyPoisoningAll
                or EnemyBleedingAll
                or EnemyBuffRandom;

    /// <summary>
    /// A rule without an arm, or a single-target rule with no given role, yields no targets. Front
    /// and back go by position: against enemies at 5, 6 and 8, front is 5 and back is 8. The cast
    /// to float keeps the HP share from being cut to 0 by integer division.
    /// </summary>
    public List<Entity> Select(SkillTargetType rule, Entity? given) =>
        rule switch
        {
            OurSingle or EnemySingle or OurMatesSingle => Only(given),
            Self => [caster],
            Player => Only(stage.GetPlayer()),
            Asbefore => caster.Attr.beforeTargetRole.FindAll(role => !role.IsRemoved),
            OurAll => _own,
            EnemyAll => _opposing,
            ExceptSelf => _own.FindAll(role => role != caster),

            EnemyFront => Only(Taunter ?? _opposing.MinBy(role => role.Position)),
            EnemyBack => Only(Taunter ?? _opposing.MaxBy(role => role.Position)),
            EnemyFront2 => _opposing.Count > 2 ? [.. _opposing.OrderBy(role => role.Position).Take(2)] : _opposing,
            OurBack => Only(_own.MaxBy(role => role.Position)),

            OurRandom => OneFriend(TrustsRandomPicks, () => Draw(_own)),
            OurMatesRandom => OneFriend(TrustsRandomPicks, () => Draw(stage.Companions(caster))),
            Ourinjured => OneFriend(TrustsRandomPicks, () => Draw(_own.FindAll(role => role.IsInjured))),
            OurWillInjured => OneFriend(TrustsRandomPicks, () => Draw(MostThreatened())),
            OurHpLeast => OneFriend(TrustsHpPicks, () => AlwaysDraw(_own.WeakestInjured())),
            OurPercentHpLeast => OneFriend(TrustsHpPicks, () => Draw(_own.Lowest(role => (float)role.Hp / role.MaxHp))),
            OurMaxInjuried => OneFriend(TrustsHpPicks, () => Draw(_own.Lowest(role => role.Hp - role.MaxHp))),
            EnemyRandom => OneOpponent(TrustsRandomPicks, () => Draw(_opposing)),
            EnemyHpLeast => OneOpponent(TrustsHpPicks, () => AlwaysDraw(_opposing.Weakest())),
            EnemyHpHighest => OneOpponent(TrustsHpPicks, () => AlwaysDraw(_opposing.Strongest())),

            EnemyRandom2 => Several(_opposing, 2),
            EnemyRandom3 => Several(_opposing, 3),
            OurRandom2 => Several(_own, 2),
            OurRandom3 => Several(_own, 3),

            EnemyBurningAll or EnemyFrozenAll or EnemyPoisoningAll or EnemyBleedingAll => Afflicted(_opposing, rule),
            OurDebuffRandom => AnyUnseeded(Afflicted(_own, rule)),
            EnemyBuffRandom => AnyUnseeded(Afflicted(_opposing, rule)),
            _ => [],
        };

    private List<Entity> OneFriend(bool trustsMemory, Func<Entity?> pick) => One(_own, trustsMemory, pick);

    private List<Entity> OneOpponent(bool trustsMemory, Func<Entity?> pick)
    {
        // Remembering the taunter displaces any target announced on that side, so the recall in
        // `One` finds the taunter and no draw is made.
        if (Taunter is { } taunter)
            _memory.Remember(taunter);
        return One(_opposing, trustsMemory, pick);
    }

    private List<Entity> One(List<Entity> side, bool trustsMemory, Func<Entity?> pick)
    {
        // Recall fails once the announced role is dead or has left the side, and a new pick is
        // made.
        if (trustsMemory && _memory.Recall(side) is { } announced)
        {
            // A prediction keeps the memory so that the action finds it; the action uses it up.
            if (!isPrediction)
                _memory.Forget(announced);
            return [announced];
        }

        if (pick() is not { } picked)
            return [];
        _memory.Remember(picked);
        return [picked];
    }

    /// <summary>
    /// A group is remembered for each side, so that a card that picks groups on both sides hits both as announced.
    /// </summary>
    private List<Entity> Several(List<Entity> side, int count)
    {
        var remembered = caster.Attr.NextSkillTargets;
        // Compares references, so callers must pass the `_own` or `_opposing` field itself; a
        // filtered copy of the opponents would count as the caster's own side.
        var sideIsOpposing = side == _opposing;
        bool IsOfSide(Entity role) => role.IsOpponentOf(caster) == sideIsOpposing;

        var announced = remembered.FindAll(IsOfSide);
        // The group holds only as a whole: if one of two announced roles has died, both are drawn
        // again.
        var stillHolds =
            TrustsRandomPicks && announced.Count > 0 && announced.All(role => role.IsAlive && side.Contains(role));
        if (stillHolds && isPrediction)
            return announced;

        // Clears this side's entries only, whether used up or stale; `announced` is a separate
        // list and keeps its roles.
        remembered.RemoveAll(IsOfSide);
        if (stillHolds)
            return announced;
        var picked = CalcService.GetRandomCount(side, count);
        remembered.AddRange(picked);
        return picked;
    }

    /// <summary>Those who stand where the other side means to deal the most damage.</summary>
    private List<Entity> MostThreatened()
    {
        // Sums the threats by position: 5 and 4 aimed at position 1 outweigh a single 8 at
        // position 2.
        var threats =
            from opponent in _opposing
            from aimed in opponent.Attr.AllPredictions
            from prediction in aimed.Value
            where IsThreat(prediction.SkillType)
            group prediction.ValueRange.X by aimed.Key;
        // With no threats this is null, which matches no role, so the rule ends without a target.
        var position = threats.MaxBy(damage => damage.Sum())?.Key;
        return _own.FindAll(role => role.Position == position);
    }

    private static bool IsThreat(SkillEffectType type) =>
        type
            is SkillEffectType.Damage
                or SkillEffectType.ShieldDamage
                or SkillEffectType.RealDamage
                or SkillEffectType.DrawCardsDamage;

    private static List<Entity> Afflicted(List<Entity> side, SkillTargetType rule) =>
        side.FindAll(role => BuffSets.FirstHeld(rule, role) is not null);

    /// <summary>
    /// Gives each role a random key and takes the smallest; the pick is not remembered.
    /// </summary>
    private static List<Entity> AnyUnseeded(List<Entity> roles) => Only(roles.MinBy(_ => Rng.Shared.Value));

    /// <summary>
    /// An empty list returns before `RandomService` is called, so unlike `AlwaysDraw` it leaves the
    /// stream where it was; swapping the two would shift later draws.
    /// </summary>
    private static Entity? Draw(List<Entity> roles) => roles.Count > 0 ? AlwaysDraw(roles) : null;

    /// <summary>Advances the stream even when there is nobody to draw.</summary>
    private static Entity? AlwaysDraw(List<Entity> roles) =>
        roles.ElementAtOrDefault(RandomService.GetRandomByType(RandomType.SkillTarget, 0, roles.Count));

    private static List<Entity> Only(Entity? role) => role is null ? [] : [role];
}
