namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Orders roles by their place on the field, the lowest number first.</summary>
public sealed class ComparerPosition : Comparer<Entity>
{
    public static readonly ComparerPosition Instance = new();

    public override int Compare(Entity? x, Entity? y) => (x?.Position ?? 0) - (y?.Position ?? 0);
}
