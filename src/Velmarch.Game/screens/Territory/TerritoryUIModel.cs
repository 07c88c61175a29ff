namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>What the player is about in the territory: nothing, placing a new building, or moving an old one.</summary>
public sealed class TerritoryUIModel : ModelBase
{
    /// <summary>The build button has opened the list.</summary>
    public bool IsShowBuildGroup { get; set; }

    /// <summary>The kind being placed, if any.</summary>
    public CityBuildType CurBuildType { get; set; } = CityBuildType.Null;

    public List<CityBuildInfoEntity> buildEntities { get; } = [];
    public CityBuildEntity? CurSelectBuild { get; set; }
    public CityBuildEntity? CurMoveBuild { get; set; }
}
