namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Orders things on a map from the lowest on the screen to the highest.</summary>
public sealed class MapPositionCompare : IComparer<Node>
{
    public int Compare(Node? x, Node? y) => Nullable.Compare(x?.WorldPosition.Y, y?.WorldPosition.Y);
}
