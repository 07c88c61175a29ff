namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Orders roles by their place on the field, the lowest number first.</summary>
public sealed class ComparerPosition : Comparer<Entity>
{
    public static readonly ComparerPosition Instance = new();

    public override int Compare(Entity? x, Entity? y) => (x?.Position ?? 0) - (y?.Position ?? 0);

    /// <summary>Puts roles in field order; roles that share a position keep their order.</summary>
    public static void SortInPlace(List<Entity> roles)
    {
        var ordered = roles.Order(Instance).ToList();
        roles.Clear();
        roles.AddRange(ordered);
    }
}
