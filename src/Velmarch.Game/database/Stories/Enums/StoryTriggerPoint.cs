namespace Quenbrook.Velmarch.Project.Database;

/// <summary>When the game looks for stories that are due.</summary>
public enum StoryTriggerPoint
{
    InMap = 0,
    InCamp = 1,
    InBattle = 2,
    OutBattle = 3,
    InQuestChoose = 4,
    BattleFailed = 5,
    Null = 6,
}
