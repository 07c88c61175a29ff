namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One level of a kind of building, and the cost of the step up from it.</summary>
[Table(
    "4e312f0f9c7f1389 24896fde487fc8bb",
    NameId = "4eec0dc948125167 b6cffc59abde7083",
    Owner = typeof(BG_CityBuildConfig),
    OwnerLinkId = "429263550d7a3c51 fb884bdc5ea83991"
)]
public sealed partial class BG_BuildInfoConfig
{
    [Field("45979d1fa8254f87 efa80cca1cf8fb9d")]
    public partial CityBuildType f_BuildType { get; set; }

    [Field("484ce6ae75b9f0c2 4b6c59e5c1115aa7")]
    public partial Sprite? f_BuildIcon { get; }

    [Field("4b2197433a7a06d9 22282a09e1ec7bb9")]
    public partial int f_BuildLevel { get; set; }

    [Field("4c0c387cd8c3c766 19d2375fcd4fa8be")]
    public partial int f_CostCoin { get; set; }

    [Field("4a0e2c5d723d9828 7b4f0956558bbfb5")]
    public partial int f_CostWood { get; set; }

    [Field("4b42440d47eb9fcf bee6c83b761b48bb")]
    public partial int f_CostIron { get; set; }

    [Field("44f623efe54199de 09e54362fc0e45ba")]
    public partial int f_CostGem { get; set; }

    /// <summary>The monthly yield, or a bonus in percent, by the kind of building.</summary>
    [Field("4b8970401c7ff40e 0ab0067d423cdba5")]
    public partial int f_Result { get; set; }

    [Field("49c5eaa6aaf2ed51 369eb9ebf6eadbb2")]
    public partial MyLocalizationString? f_Name { get; set; }
}
