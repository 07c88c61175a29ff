/*
 * Carries the achievement row's values across a load in two steps. Constructing the holder reads
 * them from the row in memory, so that must happen before the load replaces it. WriteTo then puts
 * them on the row that the load brought in, over what the save held there.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

public sealed partial class SaveLoadService
{
    /// <summary>The values of the achievement row, held while a load replaces the row itself.</summary>
    private sealed class @achievement(BG_Achievement row)
    {
        /// <summary>
        /// The initializers run once, at construction, and the row itself is not kept, so a later
        /// change of its numbers does not show here. A value to be carried needs both a field here
        /// and a line in WriteTo; without them the loaded save's value stands.
        /// </summary>
        private readonly string f_name = row.f_name;
        private readonly OrderedDictionary<string, int>? f_GetBuff = row.f_GetBuff;
        private readonly OrderedDictionary<AchievementDamageType, int>? f_DamageCount = row.f_DamageCount;
        private readonly List<BG_HolyRelic>? f_cetHolyRelic = row.f_cetHolyRelic;
        private readonly List<BG_Role>? f_GainedMate = row.f_GainedMate;
        private readonly List<BG_Skill>? f_GainedSkill = row.f_GainedSkill;
        private readonly List<BG_Role>? f_BuyMate = row.f_BuyMate;
        private readonly List<BG_Skill>? f_LockedSkill = row.f_LockedSkill;
        private readonly List<BG_HolyRelic>? f_LockedHolyRelic = row.f_LockedHolyRelic;
        private readonly List<BG_Role>? f_LockedMate = row.f_LockedMate;
        private readonly List<BG_AchievementConfig>? f_LockedAchievement = row.f_LockedAchievement;
        private readonly List<string>? f_UnlockTime = row.f_UnlockTime;
        private readonly List<bool>? f_AwardList = row.f_AwardList;
        private readonly int f_EnergyTotal = row.f_EnergyTotal;
        private readonly int f_RoundTotal = row.f_RoundTotal;
        private readonly int f_GetShield = row.f_GetShield;

        /// <summary>
        /// Replaces and never merges: a total of 500 held here overwrites a loaded 300, and would
        /// overwrite a loaded 700 too. A list or table that was null is written back as null.
        /// </summary>
        public void WriteTo(BG_Achievement loaded)
        {
            loaded.f_name = f_name;
            loaded.f_GetBuff = f_GetBuff;
            loaded.f_DamageCount = f_DamageCount;
            loaded.f_cetHolyRelic = f_cetHolyRelic;
            loaded.f_GainedMate = f_GainedMate;
            loaded.f_GainedSkill = f_GainedSkill;
            loaded.f_BuyMate = f_BuyMate;
            loaded.f_LockedSkill = f_LockedSkill;
            loaded.f_LockedHolyRelic = f_LockedHolyRelic;
            loaded.f_LockedMate = f_LockedMate;
            loaded.f_LockedAchievement = f_LockedAchievement;
            loaded.f_UnlockTime = f_UnlockTime;
            loaded.f_AwardList = f_AwardList;
            loaded.f_EnergyTotal = f_EnergyTotal;
            loaded.f_RoundTotal = f_RoundTotal;
            loaded.f_GetShield = f_GetShield;
        }
    }
}
