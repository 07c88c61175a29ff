namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The kind of goods on a card.</summary>
public enum CardType
{
    Skill = 0,
    Dice = 1,
    Mate = 2,
    HolyRelic = 3,
}
