/*
 * Gives each profession a fixed number, from 0 for WolfKing to 34 for Nun with no gaps. Because
 * the numbers are written out, members can be reordered without changing their values, but
 * renumbering one changes what an already stored number means.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A character's profession.</summary>
public enum NPCProfession
{
    WolfKing = 0,
    Berserker = 1,
    Paladin = 2,
    Musketeer = 3,
    Crossbowman = 4,
    FlameSwordsman = 5,
    ForestGuardian = 6,
    HeavyCavalry = 7,
    FireMage = 8,
    Pirate = 9,
    Swordmaster = 10,
    IceMage = 11,
    Swordsman = 12,
    Lancer = 13,
    Artist = 14,
    Astrologer = 15,
    Merchant = 16,
    Psychic = 17,
    Apothecary = 18,
    Mercenary = 19,
    TreasureHunter = 20,
    Squire = 21,
    Noble = 22,
    Lord = 23,
    Knight = 24,
    Doctor = 25,
    FrostSwordsman = 26,
    King = 27,
    /// <summary>
    /// A loop over the professions has to run on to Nun = 34: stopping below Count, as with Element
    /// or NpcQuality, would miss 29 to 34.
    /// </summary>
    Hunter = 28,

    /// <summary>The noble title, not the number of members.</summary>
    Count = 29,
    Alchemist = 30,
    MercenaryLeader = 31,
    Priest = 32,
    Hermit = 33,
    Nun = 34,
}
