/*
 * Applies one set of configured numbers to bonuses held in two places: the role's own
 * HolyRelicComponent and the relic service that the trees share. Act writes the role's part first,
 * then the service's, and spends one use of the running relic last. Damage, cost, curing and gold
 * are overwritten by any value but zero, while the rest go through Raise, which adds to the
 * current total.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>
/// Changes the relics' bonuses. Each of the six that add up is capped by its own maximum on every run, so a maximum
/// that is left out wipes that bonus, even one that another relic gave.
/// </summary>
public sealed class ValuesCorrectionAction : CommonAction
{
    /// <summary>Written as a value, this takes the bonus away.</summary>
    private const int Reset = -999;

    public float DamageCorrection { get; set; }
    public int DrawCardCorrection { get; set; }
    public int CostCorrection { get; set; }
    public float CuringCorrection { get; set; }
    public int GoldCorrection { get; set; }

    public int RoundAttackDamageAddCorrection { get; set; }
    public int RoundAttackDamageAddCorrectionMax { get; set; }
    public int RoundSkillDamageAddCorrection { get; set; }
    public int RoundSkillDamageAddCorrectionMax { get; set; }
    public int RoundShieldAddCorrection { get; set; }
    public int RoundShieldAddCorrectionMax { get; set; }
    public int BattleAttackDamageAddCorrection { get; set; }
    public int BattleAttackDamageAddCorrectionMax { get; set; }
    public int BattleSkillDamageAddCorrection { get; set; }
    public int BattleSkillDamageAddCorrectionMax { get; set; }
    public int BattleShieldAddCorrection { get; set; }
    public int BattleShieldAddCorrectionMax { get; set; }

    protected override void Act()
    {
        // Without a role, as in the tree of a relic that works on the whole run, only the shared
        // bonuses below change, and the use is still spent.
        if (Role is { } role)
            Correct(role.Get<HolyRelicComponent>());
        if (CuringCorrection != 0)
            Relics.CuringCorrection = CuringCorrection;
        if (GoldCorrection != 0)
            Relics.GoldCorrection = GoldCorrection;
        RaiseRoundBonuses(Relics);
        RaiseBattleBonuses(Relics);
        CountUse();
    }

    private void Correct(HolyRelicComponent role)
    {
        // Zero, the value when the tree writes none, leaves the bonus alone, so clearing it takes
        // -999. A new value replaces the old: 3 written over 2 gives 3, not 5.
        if (DamageCorrection != 0)
            role.DamageCorrection = DamageCorrection == Reset ? 0 : DamageCorrection;
        if (CostCorrection != 0)
            role.CostCorrection = CostCorrection == Reset ? 0 : CostCorrection;
        // Adds up with no cap of its own; a value of 0 keeps the total as it is.
        role.DrawCardCorrection = Raise(role.DrawCardCorrection, DrawCardCorrection, int.MaxValue);
    }

    private void RaiseRoundBonuses(HolyRelicDataService totals)
    {
        totals.RoundAttackDamageAddCorrection = Raise(
            totals.RoundAttackDamageAddCorrection,
            RoundAttackDamageAddCorrection,
            RoundAttackDamageAddCorrectionMax
        );
        totals.RoundSkillDamageAddCorrection = Raise(
            totals.RoundSkillDamageAddCorrection,
            RoundSkillDamageAddCorrection,
            RoundSkillDamageAddCorrectionMax
        );
        totals.RoundShieldAddCorrection = Raise(
            totals.RoundShieldAddCorrection,
            RoundShieldAddCorrection,
            RoundShieldAddCorrectionMax
        );
    }

    private void RaiseBattleBonuses(HolyRelicDataService totals)
    {
        totals.BattleAttackDamageAddCorrection = Raise(
            totals.BattleAttackDamageAddCorrection,
            BattleAttackDamageAddCorrection,
            BattleAttackDamageAddCorrectionMax
        );
        totals.BattleSkillDamageAddCorrection = Raise(
            totals.BattleSkillDamageAddCorrection,
            BattleSkillDamageAddCorrection,
            BattleSkillDamageAddCorrectionMax
        );
        totals.BattleShieldAddCorrection = Raise(
            totals.BattleShieldAddCorrection,
            BattleShieldAddCorrection,
            BattleShieldAddCorrectionMax
        );
    }

    /// <summary>
    /// The reset is tested before the sum, so it gives 0 whatever the maximum. With a total of 4
    /// and a maximum of 5, a value of 3 gives 5 and -999 gives 0.
    /// </summary>
    private static int Raise(int total, int value, int max) => value == Reset ? 0 : Math.Min(total + value, max);
}
