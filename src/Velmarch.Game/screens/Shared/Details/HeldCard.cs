namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>
/// A card held up while its keywords are read: the screen dims under a copy of it, since in a grid so tight its tips
/// can only stand over a neighbour, and a player holding one card reads past the others. The copy takes no pointer, so
/// the card under it keeps the hover and the press.
/// </summary>
public sealed class HeldCard
{
    /// <summary>Large enough to cover the screen from any place in a grid.</summary>
    private static readonly Vector2 DimSize = new(8000);

    private static readonly Rgba DimColor = Rgba.Parse("#0b0a12").WithAlpha(0.6f);

    private readonly List<Node> _parts = [];

    /// <param name="layer">Lies over the grid, outside its clipping; tips made in it afterwards stand on top.</param>
    /// <param name="over">What lies over the card, as a lock, copied with it where it is shown.</param>
    public HeldCard(Node card, Node layer, params IEnumerable<Node> over)
    {
        var dim = new Node("Dim", layer) { Size = DimSize };
        var shade = dim.Add<Image>();
        (shade.Color, shade.IsHitTarget) = (DimColor, false);
        Copy = Lay(card, layer);
        _parts.AddRange([dim, Copy, .. over.Where(part => part.ActiveInHierarchy).Select(part => Lay(part, layer))]);
        // Beneath whatever the layer already holds, the dimming lowest.
        foreach (var part in Enumerable.Reverse(_parts))
            part.SendToBack();
    }

    /// <summary>Where the card is seen while held: the tips stand beside it.</summary>
    public Node Copy { get; }

    /// <summary>Lifts the dimming and the copy.</summary>
    public void Release()
    {
        foreach (var part in _parts)
            part.Destroy();
        _parts.Clear();
    }

    private static Node Lay(Node part, Node layer)
    {
        var copy = part.Clone(part.Parent);
        copy.SetParent(layer, keepWorld: true);
        copy.GetOrAdd<CanvasGroup>().BlocksHits = false;
        return copy;
    }
}
