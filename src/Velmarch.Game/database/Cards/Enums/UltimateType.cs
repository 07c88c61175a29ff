namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What an ultimate skill does.</summary>
public enum UltimateType
{
    NULL = 0,
    AfreshRoll = 1,
    ClearBuff = 2,
    ControlDice = 3,
    SuckBlood = 4,
    LockDice = 5,
    ShieldToPower = 6,

    /// <summary>Copies debuffs from the band onto enemies.</summary>
    KickBack = 7,

    /// <summary>Two enemies share their damage.</summary>
    PassDamage = 8,

    /// <summary>A mate takes the hero's damage.</summary>
    TransferDamage = 9,
    DrawCard = 10,
    IncreaseEnergy = 11,

    /// <summary>Counts as one card of each type played.</summary>
    FriendsSkillUP = 12,
}
