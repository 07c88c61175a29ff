/*
 * Computes corrected amounts for damage, curing and shields without changing any role. Each public
 * method passes its own trio of effect types to Correction, which sums the caster's OnAttack rows
 * and the target's BeAttacked rows through CorrectionRows.Sum and combines the two. IsCorrection
 * uses the same trios, so BuffPass recognises the rows that are handled here.
 */
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// How buffs and relics change the amounts of cards. The results are not clamped.
public sealed partial class CalcService
{
    /// <summary>
    /// The flat type needs its full name, since a bare DamageCorrection would mean the method of
    /// this class.
    /// </summary>
    private static readonly CorrectionRows DamageRows = new(
        SkillEffectType.DamageCorrection,
        DamagePercentCorrection,
        DamageCorrectionTo
    );

    private static readonly CorrectionRows CuringRows = new(
        SkillEffectType.CuringCorrection,
        CuringPercentCorrection,
        CuringCorrectionTo
    );

    private static readonly CorrectionRows ShieldRows = new(
        SkillEffectType.ShieldCorrection,
        ShieldPercentCorrection,
        ShieldCorrectionTo
    );

    public int DamageCorrection(int value, Entity proactiveRole, Entity? passiveRole, SkillType skillType)
    {
        var relicBonus = proactiveRole.IsPlayer
            ? holyRelicDataService.DamageBonus(skillType)
                + (int)proactiveRole.Get<HolyRelicComponent>().DamageCorrection
            : 0;
        return Correction(value, proactiveRole, passiveRole, DamageRows, relicBonus);
    }

    public int CuringCorrection(int value, Entity proactiveRole, Entity? passiveRole) =>
        Correction(value, proactiveRole, passiveRole, CuringRows, relicBonus: 0);

    public int ShieldCorrection(int value, Entity proactiveRole, Entity? passiveRole) =>
        Correction(
            value,
            proactiveRole,
            passiveRole,
            ShieldRows,
            proactiveRole.IsPlayer ? holyRelicDataService.ShieldBonus : 0
        );

    /// <summary>Whether rows of this type only ever change other effects' amounts.</summary>
    public static bool IsCorrection(SkillEffectType type) =>
        DamageRows.Include(type) || CuringRows.Include(type) || ShieldRows.Include(type);

    /// <summary>Flat values count per layer and percentages once; relics add after both; a fixed value beats all.</summary>
    private static int Correction(int value, Entity caster, Entity? target, CorrectionRows rows, int relicBonus)
    {
        var dealt = rows.Sum(caster, buff => buff.OnAttack);
        var taken = rows.Sum(target, buff => buff.BeAttacked);
        // Percentages add up within one role but multiply between the two. For a value of 10, flat
        // sums of 6 and -1, and percentages of 0.5 and -0.25, this is 0.75 * (1.5 * 15) = 16.875,
        // cut to 16 before the relic bonus is added.
        var scaled = (taken.Percent + 1f) * ((dealt.Percent + 1f) * (dealt.Flat + taken.Flat + value));
        // The bonus belongs to the last alternative only, so a fixed value gets none. The target's
        // fixed value goes before the caster's, and a fixed 0 counts.
        return taken.Fixed ?? dealt.Fixed ?? (int)scaled + relicBonus;
    }

    /// <summary>The three effect types that correct one kind of amount.</summary>
    private sealed record CorrectionRows(SkillEffectType Flat, SkillEffectType Percent, SkillEffectType To)
    {
        public bool Include(SkillEffectType type) => type == Flat || type == Percent || type == To;

        public (int Flat, float Percent, int? Fixed) Sum(Entity? role, Func<BG_Buff, List<BG_Effect>> rowsOf)
        {
            (int Flat, float Percent, int? Fixed) sum = default;
            // Without a role the sums are 0 and Fixed is null, which leaves the amount as it was.
            if (role is null)
                return sum;
            foreach (var buff in role.Buffs)
            foreach (var row in rowsOf(buff))
            {
                // Three layers of a flat 2 add 6, whereas a percentage row counts fully even at 0
                // layers. Of several fixed rows the last one read wins.
                if (row.f_effectType == Flat)
                    sum.Flat += role.LayersOf(buff) * row.Amount;
                else if (row.f_effectType == Percent)
                    sum.Percent += row.Factor;
                else if (row.f_effectType == To)
                    sum.Fixed = row.Amount;
            }

            return sum;
        }
    }
}
