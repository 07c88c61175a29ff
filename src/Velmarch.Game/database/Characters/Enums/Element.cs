namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The element of a die's face.</summary>
public enum Element
{
    NULL = -1,
    Fire = 0,
    Water = 1,
    Wind = 2,
    Earth = 3,
    Light = 4,
    Dark = 5,
    Count = 6,
}
