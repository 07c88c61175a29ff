namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One research level of a kind of building, and the cost of the step up from it.</summary>
[Table(
    "4d91270a9fff3b26 2f2494d0ec92a796",
    NameId = "4baf64ede5264a45 b1dfd0471985cd8e",
    Owner = typeof(BG_CityBuildConfig),
    OwnerLinkId = "40db38777e23c7cc 06312f223d3b0ba9"
)]
public sealed partial class BG_BuildTechConfig
{
    [Field("47317bc16b134b87 de7927ccfcefe0a5")]
    public partial CityBuildType f_BuildType { get; set; }

    [Field("4817af912ce2785a e4ca503b6663b799")]
    public partial Sprite? f_TechIcon { get; }

    /// <summary>The research level, from 0; not a building's level.</summary>
    [Field("46961b22ecbfec65 015cdbb940a7128a")]
    public partial int f_BuildLevel { get; set; }

    [Field("411d6fcd8daae7b4 2158a40dbc1a4194")]
    public partial int f_CostCoin { get; set; }

    [Field("4bcaf1ab4647f144 901c85af335933b1")]
    public partial int f_CostWood { get; set; }

    [Field("4e2906607ad7b22d e61ddce74eca87b7")]
    public partial int f_CostIron { get; set; }

    [Field("40f96a292b377a23 1d3d8a59905d13aa")]
    public partial int f_CostGem { get; set; }

    /// <summary>How many such buildings the city may have.</summary>
    [Field("4ebdba948faebd92 26f6df40e0a313aa")]
    public partial int f_MaxCount { get; set; }

    /// <summary>How high they may be raised.</summary>
    [Field("4108e16ae524fd72 e94851f1ffa3459e")]
    public partial int f_MaxLevel { get; set; }

    [Field("4323d10a25b9e2b7 4f05f22f38cb51a8")]
    public partial MyLocalizationString? f_Name { get; set; }

    /// <summary>Days that the research takes.</summary>
    [Field("432f6f9adbeb2305 bef1330e1536fabb")]
    public partial int f_Time { get; set; }

    /// <summary>On rows of the main building, the kinds that this level opens for research.</summary>
    [Field("4f84aa8f3726b991 943481cd7182a7b7")]
    public partial List<BG_BuildTechConfig>? f_Release { get; set; }

    [Field("462d69d7baf3bb14 d6dd39557148aa92")]
    public partial MyLocalizationString? f_Descriptive { get; set; }

    /// <summary>The two limits in words.</summary>
    [Field("4122e99b708bd74d 5e88abf67832778e")]
    public partial MyLocalizationString? f_MaxCountLevel { get; set; }
}
