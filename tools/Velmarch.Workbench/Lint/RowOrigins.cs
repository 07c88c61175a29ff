using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Where the rows of the content's files are written, as their reading kept it.</summary>
internal static class RowOrigins
{
    /// <summary>"file:line: " for a row of the content's files; empty for one that they do not hold, as a fixture's.</summary>
    public static string Of(Row row) =>
        row.Table.ContentPlaces.TryGetValue(row.Id, out var place) && ContentFolder.At(place.File) is not null
            ? $"{place.File}:{place.Line}: "
            : "";

    /// <summary>
    /// Where the row is written and its table and key. A row without a key of its own, as one of a list, is told by
    /// its place and table alone; one that the content's files do not hold, by its id.
    /// </summary>
    public static string Head(Row row) =>
        Of(row) is var place && place != "" && row.f_name is "" ? $"{place}{row.Table.Name}" : $"{place}{row}";
}
