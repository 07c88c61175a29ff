namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An achievement. Every condition that is set must hold; 0 and null set none.</summary>
[Table("4ef815ba858f70ff 56cff39db0169b9f", NameId = "4c085e2e164d10f5 e841d2113a511b91")]
public sealed partial class BG_AchievementConfig
{
    [Field("46912a4fc02651cc 4f5ccb67ec7be19b")]
    public partial AchievementType f_AchievementType { get; set; }

    /// <summary>One entry: a kind of damage and the total to deal.</summary>
    [Field("43c0fd2f3f8c985d 2a539b2937335483")]
    public partial OrderedDictionary<AchievementDamageType, int>? f_Damage { get; set; }

    [Field("42ea3c2280e1f87f 9eba2d9001af8b90")]
    public partial BG_Buff? f_Buff { get; set; }

    /// <summary>Layers of the buff that one of the band must reach.</summary>
    [Field("416e0bf956ffbf68 5f3dafa50f28e6a1")]
    public partial int f_BuffCount { get; set; }

    [Field("427a0bdf538badfa e5669d7253d068a6")]
    public partial int f_KillCount { get; set; }

    [Field("49f37fb7b9756caf 716203a4af27ddbf")]
    public partial int f_HolyRelicCount { get; set; }

    [Field("42a1cfcf119bf95d e76a222703eaf7b4")]
    public partial int f_MateCount { get; set; }

    [Field("45b0ccf04def7030 89b77cde08ff27bb")]
    public partial int f_SkillCount { get; set; }

    /// <summary>All must be held together.</summary>
    [Field("4f6d7c7e45100316 06a4d417efb67ea5")]
    public partial List<BG_HolyRelic>? f_HolyRelicSquad { get; set; }

    /// <summary>All must have been gained at some time.</summary>
    [Field("4784a9bde5aaec0b cdd599c84ad0e68e")]
    public partial List<BG_HolyRelic>? f_GainHolyRelic { get; set; }

    /// <summary>All must have been recruited at some time.</summary>
    [Field("4b432e831da93cd3 a5bf0cb8186dacaa")]
    public partial List<BG_Role>? f_GainMate { get; set; }

    [Field("45b9ae1e305344ed a14490123319c694")]
    public partial int f_Chapter { get; set; }

    /// <summary>Any one must be done in the run.</summary>
    [Field("4c4299b8fb728073 3e4d6af0fcf292aa")]
    public partial List<BG_Events>? f_SideStory { get; set; }

    [Field("4ac1b707d13b3772 4da692fca81a1d82")]
    public partial int f_EnergyTotal { get; set; }

    [Field("4ab201f7f5405869 ac726bb180138aa8")]
    public partial int f_RoundTotal { get; set; }

    [Field("41dd4567c867c17e 7edb197e3bcbec9b")]
    public partial int f_MateGetShield { get; set; }

    [Field("484d891bbbf50cc8 d0a3bd025f282ca1")]
    public partial Sprite? f_Icon { get; }

    [Field("40e48f9ebc64562f ab3096d211ce1cbe")]
    public partial MyLocalizationString? f_Name { get; set; }

    [Field("4145b21be89c8726 f4fe4b1c659f958b")]
    public partial MyLocalizationString? f_Describe { get; set; }

    /// <summary>The first row counts.</summary>
    [Field("495280660a43cf7c f39486d9d1c8ab8d")]
    public partial List<BG_Award>? f_Award { get; }

    /// <summary>All must be in the band together.</summary>
    [Field("4fd2936c0ab03adc b82c69328f096084")]
    public partial List<BG_Role>? f_MateSquad { get; set; }

    /// <summary>The icon until it is reached.</summary>
    [Field("43d84e128fb62fcf 8080e7c4ced931b2")]
    public partial Sprite? f_UnIcon { get; }

    [Field("42c07c3435f29756 5c5bdde888b11ebd")]
    public partial bool f_HiddenAchievements { get; set; }
}
