namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A kind of building in the territory.</summary>
public enum CityBuildType
{
    Null = 0,
    Main = 1,
    House = 2,
    Farm = 3,
    Mine = 4,
    Sawmill = 5,
    Tavern = 6,
    Market = 7,
    Alchemy = 8,
    WaterWheel = 9,
    Mill = 10,
    IronSmith = 11,
    Astrology = 12,
}
