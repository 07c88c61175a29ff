namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A sale price, in tenths of the full one.</summary>
public enum DiscountWeight
{
    NULL = 0,
    Nine = 1,
    Eight = 2,
    Seven = 3,
    Six = 4,
    Five = 5,
}
