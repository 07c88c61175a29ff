namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A designer's note on the strength of an enemy group.</summary>
public enum EnemyGroupType
{
    Trash = 0,
    Elite = 1,
    Boss = 2,
}
