namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Whether a mate was hired or came with the story. Story mates take no room in the band.</summary>
public enum MatesType
{
    Normal = 0,
    NPC = 1,
}
