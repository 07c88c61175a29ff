namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The rarity of a character, card, relic or die, in rising order.</summary>
public enum NpcQuality
{
    NULL = -1,
    White = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Gold = 4,
    Red = 5,
    Count = 6,
}
