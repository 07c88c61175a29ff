namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The faction of an enemy.</summary>
public enum NpcCamp
{
    Robber = 0,
    Militia = 1,
    Empire = 2,
    Crusader = 3,
    Legion = 4,
    Beast = 5,
    Special = 6,
    King = 7,
}
