namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What a line of endless mode's report counts.</summary>
public enum EndStatisticsType
{
    EST_Boss = 0,
    EST_Leader = 1,
    EST_Elite = 2,
    EST_Trash = 3,
    EST_Cave = 4,
    EST_Money = 5,
    EST_QuickFight = 6,
    EST_DeadCount = 7,
    EST_Cards = 8,
    EST_Lossless = 9,
    EST_Level = 10,
    EST_Time = 11,
}
