namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whether a mate fights or waits.</summary>
public enum MatesStatus
{
    GoToBattle = 0,
    InCamp = 1,
}
