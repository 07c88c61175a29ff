/*
 * Checks each CityBuildType but Null against the rows that CityBuildService gives for it. FaultsOf
 * takes the type's research rows from the shared configuration, checks their numbering and texts,
 * and then whether Main releases the type. Last come its icon row and an info row for each level
 * up to the highest that its research allows.
 */
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every kind of building can be researched, built and raised as far as its research promises.</summary>
public sealed class TerritoryRule : ILintRule
{
    private readonly CityBuildService _city = new();

    public IEnumerable<string> Check() =>
        Enum.GetValues<CityBuildType>()
            .Where(type => type != CityBuildType.Null)
            .SelectMany(type => FaultsOf(type).Select(fault => $"The territory's {type}: {fault}"));

    private IEnumerable<string> FaultsOf(CityBuildType type)
    {
        // Without a configuration the list is empty, so each type is told by the numbering check
        // instead of failing on null.
        var all = _city.GetCityBuildConfig()?.f_BuildTechConfig ?? [];
        var levels = all.FindAll(tech => tech.f_BuildType == type);
        var first = type is CityBuildType.Main or CityBuildType.Tavern ? 1 : 0;
        // The order of the rows counts too: three Tavern rows must read 1, 2, 3, and three of most
        // other types 0, 1, 2. The count is tested first because two empty sequences are equal.
        if (
            levels.Count == 0
            || !levels.Select(tech => tech.f_BuildLevel).SequenceEqual(Enumerable.Range(first, levels.Count))
        )
            yield return $"number its BG_BuildTechConfig rows from {first}, in order and without gaps.";
        if (
            levels.Exists(tech =>
                tech is { f_Time: < 1 } or { f_Name: null } or { f_Descriptive: null } or { f_MaxCountLevel: null }
            )
        )
            yield return "each research row needs its three texts, and an f_Time of at least 1.";

        var released = all.Where(tech => tech.f_BuildType == CityBuildType.Main)
            .SelectMany(tech => tech.f_Release ?? []);
        // Main is exempt, since its own rows do the releasing.
        if (type != CityBuildType.Main && released.All(tech => tech.f_BuildType != type))
            yield return "list it in the f_Release of one of Main's research rows.";
        if (_city.GetBuildIconConfig(type)?.f_ResultDesc1 is null)
            yield return "give it a BG_BuildIcon row with an f_ResultDesc1.";

        // The appended 1 keeps Max from throwing when there are no rows, and asks for level 1 at
        // least. With f_MaxLevel 2, 5 and 3, rows for levels 1 to 5 are needed.
        var highest = levels.Select(tech => tech.f_MaxLevel).Append(1).Max();
        foreach (
            var level in Enumerable.Range(1, highest).Where(level => _city.GetBuildInfoConfig(type, level) is null)
        )
            yield return $"give it a BG_BuildInfoConfig row for level {level}.";
    }
}
