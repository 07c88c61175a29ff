namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>
/// Stands the panels that explain a card's keywords beside the card, one after another, hanging from its top: each whole on the screen and
/// clear of the card, of the panels before it and of what must stay seen, such as a screen's buttons; and clear of the
/// neighbours' names and costs as well, unless in a tight grid that would take it away from its card.
/// </summary>
public static class KeywordTips
{
    /// <summary>Beside the card first, where a grid's reading eye goes on; above it last, over the row before.</summary>
    private static readonly Side[] Sides = [Side.Right, Side.Left, Side.Below, Side.Above];

    public static void StandBeside(
        IEnumerable<Node> tips,
        Node card,
        IEnumerable<Node> neighbours,
        IEnumerable<Node>? keepClear = null
    ) => StandBeside(tips, card, neighbours, Sides, keepClear);

    /// <param name="sides">The sides of the card in the order tried.</param>
    /// <param name="within">What holds them, as a dialog does; the screen when null.</param>
    public static void StandBeside(
        IEnumerable<Node> tips,
        Node card,
        IEnumerable<Node> neighbours,
        IReadOnlyList<Side> sides,
        IEnumerable<Node>? keepClear = null,
        Rect? within = null
    )
    {
        List<Node> clear = [card, .. keepClear ?? []];
        List<Node> labels = [.. neighbours];
        foreach (var tip in tips)
        {
            tip.PlaceBeside(card, sides, clear, labels, hangs: true, within);
            clear.Add(tip);
        }
    }
}
