/*
 * Supplies the picture and texts that present a kind of building, without its costs or yields,
 * which sit in BG_BuildInfoConfig. Rows belong to a BG_CityBuildConfig and are told apart by
 * f_BuildType, so a lookup goes by kind and not by level.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A kind of building's card in the build list.</summary>
[Table(
    "431168c04fcac75b 2fb75c6c74c299a5",
    NameId = "436e9c189c77fbb8 72a77cac07900bbd",
    Owner = typeof(BG_CityBuildConfig),
    OwnerLinkId = "41c75c32d23b4b0d 627a329591a41a9f"
)]
public sealed partial class BG_BuildIcon
{
    [Field("438991a6f75707b8 afee1f7f801b66ad")]
    public partial CityBuildType f_BuildType { get; set; }

    /// <summary>
    /// Has no setter, unlike the texts below, so code can read the sprite but not assign another
    /// through this property.
    /// </summary>
    [Field("4b265a22cc26d8d2 175e53c8348bd9b2")]
    public partial Sprite? f_BuildIcon { get; }

    [Field("46ea2381bfa98094 e9f61301f7c896a8")]
    public partial MyLocalizationString? f_Name { get; set; }

    [Field("419e71014a283808 870c78ba483f1087")]
    public partial MyLocalizationString? f_ResultDesc1 { get; set; }

    [Field("4f4976b614c6222d 9dffcd2baecde790")]
    public partial MyLocalizationString? f_ResultDesc2 { get; set; }

    [Field("4da4a9d552bc9dc9 d4d713d5e811a8ac")]
    public partial MyLocalizationString? f_MaxCountDesc { get; set; }

    [Field("4336357268816969 4c1e93f7656dfdb8")]
    public partial MyLocalizationString? f_MaxLevelDesc { get; set; }
}
