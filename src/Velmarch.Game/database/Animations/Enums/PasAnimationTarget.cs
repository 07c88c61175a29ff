namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Where an animation on the field plays, as the attacker sees it.</summary>
public enum PasAnimationTarget
{
    NULL = -1,
    Single = 0,
    EnemyCenter = 1,
    OurCenter = 2,
}
