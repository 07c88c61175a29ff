namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The kind of a map location.</summary>
public enum BuildingType
{
    GiantCity = 0,
    MircoCity = 1,
    Towns = 2,
    Village = 3,
    Flat = 4,
    Store = 5,
    Bar = 6,
    Camp = 7,
    Teaching = 8,

    /// <summary>Open land, shown only while something happens there.</summary>
    VacantLand = 9,

    /// <summary>In the campaign, stands in for another location on set days; in free mode, an obstacle.</summary>
    Plot = 10,
}
