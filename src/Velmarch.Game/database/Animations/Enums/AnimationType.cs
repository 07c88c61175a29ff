namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The ways of playing a card: at short range, at long range or as a cast.</summary>
public enum AnimationType
{
    SAttack = 0,
    LAttack = 1,
    Sing = 2,
}
