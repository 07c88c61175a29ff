namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whether a character walks up to its target or attacks from afar.</summary>
public enum AttackType
{
    /// <summary>Short range.</summary>
    SAttack = 0,

    /// <summary>Long range.</summary>
    LAttack = 1,
    NULL = 2,
}
