/*
 * Groups three tables that share CityBuildType as their common key. A building's level selects its
 * row in the first list and a research level its row in the second, while the icon list needs the
 * kind alone.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Holds the building, research and icon rows. The first counts.</summary>
[Table(
    "4f5e9f8958324a02 81abfac288ddcea9",
    NameId = "45e9957e4fe0fc36 2a5d2e5f00cc5d8c",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "455c04b983eb6ed2 19c22d570b631cb8"
)]
public sealed partial class BG_CityBuildConfig
{
    [Field("4ae5f4b0c1527f3f f23c568d492186b7")]
    public partial List<BG_BuildInfoConfig>? f_BuildInfoConfig { get; }

    [Field("451341c516ee3c1e 9cdf28df85e110b3")]
    public partial List<BG_BuildTechConfig>? f_BuildTechConfig { get; }

    [Field("431857b643a3fb05 3b7911437cb037ac")]
    public partial List<BG_BuildIcon>? f_BuildIcon { get; }
}
