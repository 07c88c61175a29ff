/*
 * Makes the abstract localised-text field concrete, adding only two constructors and a shared
 * factory, while storage, parsing and conversion are inherited.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The field behind every <see cref="MyLocalizationString"/> property of a row class.</summary>
public sealed class BGFieldMyString : BGFieldMyStringA
{
    private static readonly Func<Table, RowId, string, Field> FieldFactory = (table, id, name) =>
        new BGFieldMyString(table, id, name);

    /// <summary>
    /// The base derives the id from the table's name and this name, so renaming either changes the
    /// id.
    /// </summary>
    public BGFieldMyString(Table table, string name)
        : base(table, name) { }

    public BGFieldMyString(Table table, RowId id, string name)
        : base(table, id, name) { }

    public static Func<Table, RowId, string, Field> CreateFieldFactory() => FieldFactory;
}
