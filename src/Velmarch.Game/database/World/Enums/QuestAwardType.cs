namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A kind of reward that the map announces.</summary>
public enum QuestAwardType
{
    Money = 0,
    Medal = 1,
    Skill = 2,
    Other = 3,
    HolyRelic = 4,
    Wood = 5,
    Iron = 6,
    Gems = 7,
    Item = 8,
    Mate = 9,
    Shop = 10,
    Friendly = 11,
}
