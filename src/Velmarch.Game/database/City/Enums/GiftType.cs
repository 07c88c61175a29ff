namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The kind of a prop.</summary>
public enum GiftType
{
    Book = 0,
    Weapon = 1,
    Ornament = 2,
    Gem = 3,
    Toy = 4,

    /// <summary>A building material.</summary>
    CityBuild = 5,
}
