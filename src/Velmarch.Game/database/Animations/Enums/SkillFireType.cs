namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whether a card is played as an attack or cast on the spot.</summary>
public enum SkillFireType
{
    Attack = 0,
    Sing = 1,
}
