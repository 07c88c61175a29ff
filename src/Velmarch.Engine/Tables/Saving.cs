namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Which rows of a table go into a snapshot.</summary>
public enum Saving
{
    /// <summary>All if the owner table is saved; none in a table without an owner.</summary>
    WithOwner,

    Always,

    /// <summary>Those that a saved row owns or points at, so that scratch rows don't pile up in saves.</summary>
    WhileUsed,
}
