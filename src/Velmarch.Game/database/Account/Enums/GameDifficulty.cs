namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How hard a run is.</summary>
public enum GameDifficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Count = 3,
}
