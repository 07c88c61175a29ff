namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A designer's note on how much an event matters.</summary>
public enum EventPriority
{
    Normal = 0,
    High = 1,
    Essential = 2,
}
