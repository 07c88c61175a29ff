namespace Quenbrook.Velmarch.Game.Project.Services;

// The counters that play reports, and the readers of each.
public sealed partial class AchievementService
{
    /// <summary>The buffs whose damage has a kind of its own. The content gives them these ids.</summary>
    private static readonly Dictionary<RowId, AchievementDamageType> DamageKindByBuff = new()
    {
        [RowId.Parse("mJrZGr+9SUqiUeJnO3LkVw")] = AchievementDamageType.Bleeding,
        [RowId.Parse("q/+lI29TvU+3GJyNnPQtAg")] = AchievementDamageType.Bleeding,
        [RowId.Parse("F4YUVdCztEyV2mPZdjHLZg")] = AchievementDamageType.Bleeding,
        [RowId.Parse("93PvfvZxm0iSlGi7KouDcg")] = AchievementDamageType.Bleeding,
        [RowId.Parse("U+WE1EH23UO3IXNiu6wzwA")] = AchievementDamageType.Poisioning,
        [RowId.Parse("qcZpQqxgkEWiB+Q6rM0W/Q")] = AchievementDamageType.Burning,
    };

    public void RecordShield(int shield) => Progress.f_GetShield = Math.Max(Progress.f_GetShield, shield);

    public void RecordEnergy(int energy) => Progress.f_EnergyTotal = Math.Max(Progress.f_EnergyTotal, energy);

    public void RecordRoundTotal(int rounds) => Progress.f_RoundTotal = Math.Max(Progress.f_RoundTotal, rounds);

    /// <summary>Keeps the most layers of a buff ever held on the player's side.</summary>
    public void RecordBuff(Entity role, BG_Buff buff)
    {
        var layers = role.LayersOf(buff);
        var highest = Progress.f_GetBuff ??= [];
        var key = buff.Id.ToString();
        highest[key] = Math.Max(layers, highest.GetValueOrDefault(key, layers));
    }

    /// <summary>Adds a hit on an enemy to the totals; <paramref name="buff"/> is the buff that dealt it, if any.</summary>
    public void RecordDamage(SkillEffectType type, int amount, BG_Buff? buff)
    {
        var kind = DamageKindByBuff.GetValueOrDefault(buff?.Id ?? RowId.Empty, AchievementDamageType.Normal);
        var totals = Progress.f_DamageCount ??= [];
        totals.Raise(kind, amount);
        totals.Raise(AchievementDamageType.Amount, amount);
        if (type == SkillEffectType.RealDamage || kind == AchievementDamageType.Bleeding)
            totals.Raise(AchievementDamageType.Real, amount);
    }

    public void RecordGetMate(BG_Role role)
    {
        // A question mark names a stand-in for someone the story has not yet revealed.
        if (role.f_name.Contains('?'))
            return;

        Progress.f_GainedMate_Add(role);
        CommonService.systemData.f_UnlockMates_Add(role);
    }

    public void RecordSkill(BG_Skill skill)
    {
        Progress.f_GainedSkill_Add(skill);
        CommonService.systemData.f_UnlockSkills_Add(skill);
    }

    public void RecordHolyRelic(BG_HolyRelic relic)
    {
        Progress.f_cetHolyRelic_Add(relic);
        CommonService.systemData.f_UnlockHolyRelics_Add(relic);
        if (CommonService.IsFreedom())
            CommonService.BasicData.f_HolyRelic_Add(relic);
    }

    public int GetBuffLayer(BG_Buff buff) => Progress.f_GetBuff.CountOf(buff.Id.ToString());

    public int GetDamage(AchievementDamageType kind) => Progress.f_DamageCount.CountOf(kind);

    public int GetGainMateCount() => Progress.f_GainedMate?.Count ?? 0;

    public int GetHolyRelicCount() => Progress.f_cetHolyRelic?.Count ?? 0;

    public int GetSkillCount() => Progress.f_GainedSkill?.Count ?? 0;

    /// <summary>The rounds of the longest battle.</summary>
    public int GetRoundTotal() => Progress.f_RoundTotal;

    /// <summary>The most energy ever held at once.</summary>
    public int GetEnergyTotal() => Progress.f_EnergyTotal;

    /// <summary>The highest shield ever held.</summary>
    public int GetSheildCount() => Progress.f_GetShield;

    public int GetKillCount() => StatisticsService.GetLifetimeKills();
}
