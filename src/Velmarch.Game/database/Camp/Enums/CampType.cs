namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A kind of visitor to the camp.</summary>
public enum CampType
{
    NULL = 0,
    Doctor = 1,
    Mercenary = 2,
    Trader = 3,
    Tutor = 4,
    Clerk = 5,
    Mates = 6,
    Count = 7,
}
