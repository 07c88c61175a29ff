namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What the city's operations answer. The territory screens turn these into messages.</summary>
public static class CityBuildCode
{
    public const int Done = 0;

    /// <summary>There is no such building, level or research, or nothing to do.</summary>
    public const int Unavailable = -1;

    /// <summary>Resources are short for an upgrade or a research.</summary>
    public const int CannotAffordUpgrade = -2;
    public const int CannotAffordBuilding = -3;
    public const int CountLimitReached = -4;
    public const int LevelLimitReached = -5;
}
