namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The way that a role faces at home.</summary>
public enum RoleRotation
{
    Left = 0,
    Right = 1,
}
