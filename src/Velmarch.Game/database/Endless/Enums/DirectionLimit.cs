namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A way out of an endless node.</summary>
public enum DirectionLimit
{
    Top = 0,
    Left = 1,
    Right = 2,
}
