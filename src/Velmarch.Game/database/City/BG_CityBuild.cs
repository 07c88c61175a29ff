/*
 * Keeps the state of the territory in a row owned by BG_SystemData: the buildings that stand on
 * the grid and the research reached for each kind. The prices and limits for both come from
 * BG_CityBuildConfig, matched by kind and level.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The territory of free mode.</summary>
[Table(
    "4a4e82f221dfc312 5264d6c142e74db3",
    NameId = "45145281e602bafd 36aa5394ca1c4a9e",
    Owner = typeof(BG_SystemData),
    OwnerLinkId = "49261c21fe8f214f 9fa1f5fced14f9ab"
)]
public sealed partial class BG_CityBuild
{
    /// <summary>The day up to which production has been paid.</summary>
    [Field("48673f7b6858c7f0 3e19be9b60473299")]
    public partial int f_LastRefreshTime { get; set; }

    [Field("44858592f9e6c7e3 6aea96d17cc0468d")]
    public partial List<BG_CityBuildInfo>? f_CityBuildInfo { get; }

    [Field("44851fa84bbf8d65 d565a99c993696a6")]
    public partial int f_CityLevel { get; set; }

    [Field("4f947e977ff2d711 7c6d09303002489e")]
    public partial List<BG_CityBuildTech>? f_CityBuildTech { get; }
}
