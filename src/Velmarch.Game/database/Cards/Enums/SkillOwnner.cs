namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Who plays a card.</summary>
public enum SkillOwnner
{
    Self = 0,
    Friends = 1,
    Enemy = 2,
    Special = 3,
}
