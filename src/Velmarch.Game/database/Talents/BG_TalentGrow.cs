namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What a talent gives at one level.</summary>
[Table(
    "47ed824b46858c9f bcb347cf52d82da1",
    NameId = "417a40a744bc1ea9 71d0f7253a7f709f",
    Owner = typeof(BG_Talent),
    OwnerLinkId = "496d210fdc9d26ee 06db79bc49b979a8"
)]
public sealed partial class BG_TalentGrow
{
    [Field("4cda75cc30b30711 68a9ae8d6c3043b5")]
    public partial int f_Level { get; set; }

    /// <summary>The strength; its unit depends on the talent's type.</summary>
    [Field("4dc558c54104b494 5899faff1558668f")]
    public partial float f_EffectValue { get; set; }

    [Field("49297135a6035453 92210e9c4033ed9c")]
    public partial string? f_Description { get; set; }

    [Field("47c230a9dd21aef4 41f27be36d964982")]
    public partial List<BG_WeightControl>? f_WeightControl { get; }

    [Field("4a7d01de7fd0ebd9 81e14936371b0b88")]
    public partial UltimateType f_Ultimate { get; set; }

    [Field("4c44bcd15b3ec8d4 11a59be712da0a98")]
    public partial BG_Skill? f_Skill { get; set; }

    [Field("4ebec935640ab8bf 514749c9c906719e")]
    public partial BG_Role? f_TempMate { get; set; }

    /// <summary>The price in medals, not gold. Negative means it can't be bought.</summary>
    [Field("43e8ca999be52ebd 183a8698c336d38f")]
    public partial int f_CostMoney { get; set; }

    /// <summary>Buffs given when a battle starts.</summary>
    [Field("4a66912c06fc0ad9 a8b2306aab61f0af")]
    public partial List<BG_Buff>? f_BuffPool { get; set; }

    [Field("4846b5dcb28f1a83 13656a4fdfeeb2a2")]
    public partial List<BG_SkillReplace>? f_SkillReplace { get; }

    /// <summary>Relics given when a run starts.</summary>
    [Field("472caffa7f667ebc 39ff19f9b40507b7")]
    public partial List<BG_HolyRelic>? f_GetHolyRelic { get; set; }
}
