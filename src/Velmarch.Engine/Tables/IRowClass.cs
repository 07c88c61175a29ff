namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Leads from a row class to its table.</summary>
public interface IRowClass
{
    /// <summary>The table, with the content loaded.</summary>
    static abstract Table MetaDefault { get; }
}
