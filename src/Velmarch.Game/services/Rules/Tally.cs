namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Counting in the key-to-number tables that rows hold.</summary>
public static class Tally
{
    /// <summary>Raises the count under <paramref name="key"/>; a missing key counts from 0.</summary>
    public static void Raise<TKey>(this OrderedDictionary<TKey, int> counts, TKey key, int by = 1)
        where TKey : notnull => counts[key] = counts.CountOf(key) + by;

    /// <summary>The count under <paramref name="key"/>; 0 when the key or the whole table is missing.</summary>
    public static int CountOf<TKey>(this OrderedDictionary<TKey, int>? counts, TKey key)
        where TKey : notnull => counts?.GetValueOrDefault(key) ?? 0;
}
