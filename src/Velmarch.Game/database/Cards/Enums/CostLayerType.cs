namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How many layers a buff pays at a time.</summary>
public enum CostLayerType
{
    Single = 0,
    Half = 1,
    All = 2,
    Two = 3,
    Three = 4,
    Eight = 5,
}
