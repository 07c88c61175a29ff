namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Operations on the lists of rows that nested and relation fields hand out.</summary>
public static class RowLists
{
    /// <summary>Deletes every row of a list, which may be missing. Last first, so that no row has to move.</summary>
    public static void DeleteAll(this IEnumerable<Row>? rows)
    {
        foreach (var row in rows?.Reverse() ?? [])
            row.Delete();
    }
}
