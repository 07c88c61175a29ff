namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The ways of narrowing a side down that cards, relics and the AI share.</summary>
internal static class RolePicks
{
    extension(List<Entity> roles)
    {
        /// <summary>One of the roles; none, and no draw, when there are none.</summary>
        public List<Entity> OneAtRandom(RandomType stream) =>
            roles.Count == 0 ? [] : [roles[RandomService.GetRandomByType(stream, 0, roles.Count)]];

        /// <summary>Those who share the lowest key.</summary>
        public List<Entity> Lowest(Func<Entity, float> key)
        {
            var least = roles.Select(key).DefaultIfEmpty().Min();
            return roles.FindAll(role => key(role) == least);
        }

        /// <summary>The living with the least HP, or everyone when nobody lives.</summary>
        public List<Entity> Weakest() => roles.FindAll(role => role.IsAlive).Lowest(role => role.Hp).Or(roles);

        /// <summary>The living with the most HP, or everyone when nobody lives.</summary>
        public List<Entity> Strongest() => roles.FindAll(role => role.IsAlive).Lowest(role => -role.Hp).Or(roles);

        /// <summary>The wounded with the least HP, or everyone when nobody is wounded.</summary>
        public List<Entity> WeakestInjured() =>
            roles.FindAll(role => role.IsAlive && role.IsInjured).Lowest(role => role.Hp).Or(roles);

        private List<Entity> Or(List<Entity> fallback) => roles.Count > 0 ? roles : fallback;
    }

    /// <summary>So many distinct items, in the order drawn. Even the last one left takes a draw.</summary>
    public static List<T> DrawDistinct<T>(this IEnumerable<T> items, int count, RandomType stream)
    {
        List<T> left = [.. items];
        List<T> drawn = [];
        while (drawn.Count < count)
        {
            var index = RandomService.GetRandomByType(stream, 0, left.Count);
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }

        return drawn;
    }
}
