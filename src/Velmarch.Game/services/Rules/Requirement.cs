namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The tests behind content requirements. A missing list, or a bound of -1, asks for nothing.</summary>
public static class Requirement
{
    public const int NoBound = -1;

    public static bool AllOf<T>(IEnumerable<T>? required, IEnumerable<T>? held) =>
        required is null || (held is not null && required.All(held.Contains));

    public static bool AnyOf<T>(IEnumerable<T>? required, IEnumerable<T>? held) =>
        required is null || (held is not null && required.Any(held.Contains));

    public static bool NoneOf<T>(IEnumerable<T>? excluded, IEnumerable<T>? held) =>
        excluded is null || held is null || !excluded.Any(held.Contains);

    /// <summary>True when the value lies between the bounds, both included.</summary>
    public static bool Within(int value, int min, int max) =>
        (min == NoBound || value >= min) && (max == NoBound || value <= max);
}
