namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The branch of the talent tree that a talent stands in.</summary>
public enum BelongedTree
{
    Live = 0,
    Battle = 1,
    Economy = 2,

    /// <summary>Not shown on the tree.</summary>
    Custom = 3,
}
