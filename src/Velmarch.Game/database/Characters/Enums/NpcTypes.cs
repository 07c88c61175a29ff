namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The kind of a character.</summary>
public enum NpcTypes
{
    MainRole = 0,

    /// <summary>A starting companion.</summary>
    GoodFriend = 1,
    Mate = 2,

    /// <summary>An ordinary enemy.</summary>
    Trash = 3,
    Elite = 4,

    /// <summary>A story character who can join the band.</summary>
    NPC = 5,
    Leader = 6,
    Boss = 7,
}
