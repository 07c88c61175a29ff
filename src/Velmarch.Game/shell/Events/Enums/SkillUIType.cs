namespace Quenbrook.Velmarch.Game.Project.Enums;

/// <summary>What a list of the deck is opened for.</summary>
public enum SkillUIType
{
    Show = 1,
    Destroy = 2,
}
