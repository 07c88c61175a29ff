namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A quarter of the map.</summary>
public enum Section
{
    LeftUp = 0,
    LeftDown = 1,
    RightUp = 2,
    RightDown = 3,
}
