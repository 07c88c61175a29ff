namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The part that a mate plays in a fight.</summary>
public enum NPCInclination
{
    Attack = 0,
    Defence = 1,
    Healing = 2,
    Help = 3,
}
