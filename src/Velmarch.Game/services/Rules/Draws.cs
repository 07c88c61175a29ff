namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The two shapes of random choice between battles: one of many, and one by weight.</summary>
public static class Draws
{
    /// <summary>One of the options with equal chances, from a seeded stream.</summary>
    public static T Pick<T>(this IReadOnlyList<T> options, RandomType stream) =>
        options[RandomService.GetRandomByType(stream, 0, options.Count)];

    /// <summary>True with the given chance in percent, from a seeded stream. Always takes one draw.</summary>
    public static bool Chance(RandomType stream, int percent) =>
        RandomService.GetRandomByType(stream, 0, 100) < percent;

    /// <summary>Which weight a roll below their sum lands on, with the weights laid end to end; -1 for none.</summary>
    public static int IndexByWeight(IEnumerable<int> weights, int roll)
    {
        foreach (var (index, weight) in weights.Index())
        {
            if (roll < weight)
                return index;
            roll -= weight;
        }
        return -1;
    }
}
