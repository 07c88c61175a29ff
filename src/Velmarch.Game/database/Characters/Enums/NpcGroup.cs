namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A page of the codex.</summary>
public enum NpcGroup
{
    FriendGroup = 0,
    EnemyGroup = 1,
    NpcGroup = 2,
}
