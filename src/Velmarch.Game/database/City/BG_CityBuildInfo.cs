/*
 * Records one standing building by kind, level and grid cell. The level belongs to this building
 * alone, whereas research in BG_CityBuildTech counts for the whole kind. A kind left unset reads
 * as CityBuildType.Null, which is 0.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A building on the territory's grid.</summary>
[Table(
    "46f72951018bb923 aa6bc58ead8930be",
    NameId = "4e0910b2566c3617 22bf6f8f9ee2b882",
    Owner = typeof(BG_CityBuild),
    OwnerLinkId = "4dbabb668726062f 821cc5375b9624be"
)]
public sealed partial class BG_CityBuildInfo
{
    [Field("41d79543453b65be f2c11515ead96795")]
    public partial CityBuildType f_BuildType { get; set; }

    [Field("4b5fdefc2cca0c2a 022017170ee797bb")]
    public partial int f_BuildLevel { get; set; }

    [Field("49954e02e7ebe436 7a1cff9ca0f72fb3")]
    public partial int f_PosX { get; set; }

    [Field("4326cee8e154a90a 7c2e3cf5e79b89b8")]
    public partial int f_PosY { get; set; }
}
