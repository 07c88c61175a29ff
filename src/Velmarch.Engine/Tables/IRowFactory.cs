namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Makes objects of a table's row class, for the table to take in.</summary>
public interface IRowFactory
{
    Row NewEntity(Table meta);

    Row NewEntity(Table meta, RowId id);
}
