namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The base of a row class, which gives it the typed look-ups over its table.</summary>
public abstract class Row<TRow>(Table table, RowId id) : Row(table, id)
    where TRow : Row<TRow>, IRowClass
{
    public static RepositoryEvents Events => TRow.MetaDefault.Repository.Events;

    public static int CountEntities => TRow.MetaDefault.Rows.Count;

    public static TRow? GetEntity(RowId entityId) => (TRow?)TRow.MetaDefault.Find(entityId);

    /// <exception cref="ArgumentOutOfRangeException">The table has no row at that position.</exception>
    public static TRow GetEntity(int index) => (TRow)TRow.MetaDefault[index];

    /// <summary>The first row of that name.</summary>
    public static TRow? GetEntity(string entityName) => FindEntity(row => row.f_name == entityName);

    /// <summary>The row that a script or a tree names, by its id text or, more readably, by its content key.</summary>
    public static TRow? Resolve(string? idOrKey) => (TRow?)TRow.MetaDefault.Resolve(idOrKey);

    public static TRow NewEntity() => (TRow)TRow.MetaDefault.NewRow();

    public static TRow NewEntity(RowId entityId) => (TRow)TRow.MetaDefault.NewRow(entityId);

    public static TRow? FindEntity(Predicate<TRow>? filter = null) => Matching(filter).FirstOrDefault();

    /// <summary>Appends the matching rows to <paramref name="result"/>, or to a new list.</summary>
    public static List<TRow> FindEntities(
        Predicate<TRow>? filter = null,
        List<TRow>? result = null,
        Comparison<TRow>? sort = null
    )
    {
        result ??= [];
        result.AddRange(sort is null ? Matching(filter) : Matching(filter).Order(Comparer<TRow>.Create(sort)));
        return result;
    }

    /// <summary>Visits the rows that match at the start, so the action may add and delete rows.</summary>
    public static void ForEachEntity(Action<TRow> action, Predicate<TRow>? filter = null, Comparison<TRow>? sort = null)
    {
        foreach (var row in FindEntities(filter, null, sort).Where(row => !row.IsDeleted))
            action(row);
    }

    private static IEnumerable<TRow> Matching(Predicate<TRow>? filter) =>
        TRow.MetaDefault.Rows.Cast<TRow>().Where(row => filter?.Invoke(row) ?? true);
}
