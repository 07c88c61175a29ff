namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A designer's note on what an enemy is for.</summary>
public enum EnemyPosTypes
{
    FreshMan = 0,
    HighHurt = 1,
    Definse = 2,
    MultiHurt = 3,
    Bleed = 4,
    ReadHurt = 5,
    Auxiliary = 6,
    ImposeExceptions = 7,
}
