namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whether a buff helps, harms or is beyond purifying and dispelling.</summary>
public enum BuffType
{
    Buff = 1,
    DeBuff = 2,
    Ability = 3,
}
