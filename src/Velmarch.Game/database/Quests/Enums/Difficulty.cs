namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A quest's rank as the map shows it.</summary>
public enum Difficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Elite = 3,
    Boss = 4,
}
