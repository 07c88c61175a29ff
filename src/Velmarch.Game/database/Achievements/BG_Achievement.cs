namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The account's progress towards achievements. "Locked" lists hold what has been unlocked.</summary>
[Table(
    "401eb0e337cdea73 2a879cf30605869d",
    NameId = "422dc5f69eb52cbb 9b851bd951a394b6",
    Owner = typeof(BG_SystemData),
    OwnerLinkId = "438f3e79d4fd8995 5aa445051b0e33a1"
)]
public sealed partial class BG_Achievement
{
    /// <summary>The most layers reached, by the buff's id text.</summary>
    [Field("4c5feae2669cbb23 6eb15fa8e96a349e")]
    public partial OrderedDictionary<string, int>? f_GetBuff { get; set; }

    [Field("4c803c19e4a6bbd2 d7b35e0c0aec66b4")]
    public partial OrderedDictionary<AchievementDamageType, int>? f_DamageCount { get; set; }

    /// <summary>Every relic gained, with repeats.</summary>
    [Field("44226a2b3bc9bad3 f6d3bd2feda01d8f")]
    public partial List<BG_HolyRelic>? f_cetHolyRelic { get; set; }

    [Field("42013a46e11c3ea1 4a758bf2ab96cd8e")]
    public partial List<BG_Role>? f_GainedMate { get; set; }

    [Field("42361a5f6f95c5af 4692b899211dc480")]
    public partial List<BG_Skill>? f_GainedSkill { get; set; }

    [Field("4156e0c3aec82b37 4c80a9e06ab32d8e")]
    public partial List<BG_Role>? f_BuyMate { get; set; }

    [Field("4dde3422d3e3393e c00806e8b4ad0e8c")]
    public partial List<BG_Skill>? f_LockedSkill { get; set; }

    [Field("4f0871a9a8808bd0 b4024fd8f2e1a889")]
    public partial List<BG_HolyRelic>? f_LockedHolyRelic { get; set; }

    [Field("453adacf2ad95f64 ce074f8e801c8985")]
    public partial List<BG_Role>? f_LockedMate { get; set; }

    /// <summary>The achievements reached, in order.</summary>
    [Field("471cad5378195763 91c75309e606b990")]
    public partial List<BG_AchievementConfig>? f_LockedAchievement { get; set; }

    /// <summary>The date of each achievement reached.</summary>
    [Field("4c71613c5f317c18 a90a5731083faebd")]
    public partial List<string>? f_UnlockTime { get; set; }

    /// <summary>For each achievement reached, whether it has an award.</summary>
    [Field("4a1a71339d195ab4 3401fb64c33603a0")]
    public partial List<bool>? f_AwardList { get; set; }

    /// <summary>The most energy held at the start of a round.</summary>
    [Field("498642e6d6b21913 a7b44b6b8e643fb5")]
    public partial int f_EnergyTotal { get; set; }

    /// <summary>The most rounds that a battle has lasted.</summary>
    [Field("4dcf3ad451b0ce03 67e6e18cc0c4a896")]
    public partial int f_RoundTotal { get; set; }

    /// <summary>The highest shield reached.</summary>
    [Field("49f667c06493a305 44e97fadbb3f7986")]
    public partial int f_GetShield { get; set; }
}
