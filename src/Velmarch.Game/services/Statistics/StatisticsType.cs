namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What a recorded gain was.</summary>
public enum StatisticsType
{
    NULL,
    GotGold,
    GotAchievementPoints,
    GotSkill,
    GotMate,
    GotRelic,
}
