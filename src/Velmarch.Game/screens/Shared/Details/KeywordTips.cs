namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>
/// Stands the panels that explain a card's keywords beside the card, one after another, hanging from its top: each whole on the screen and
/// clear of the card, of the panels before it and of what must stay seen, such as a screen's buttons; and clear of the
/// neighbours' names and costs as well, unless in a tight grid that would take it away from its card. A panel with
/// no room at its own width beside the card takes another, narrower and taller or wider and shorter, that has.
/// </summary>
public static class KeywordTips
{
    /// <summary>Beside the card first, where a grid's reading eye goes on; above it last, over the row before.</summary>
    private static readonly Side[] Sides = [Side.Right, Side.Left, Side.Below, Side.Above];

    /// <summary>The widths a panel may take, as parts of its own, nearest first: much narrower and its words run on
    /// too many short lines, much wider and too few long ones.</summary>
    private static readonly float[] Widths = [1, 0.8f, 1.3f, 0.7f, 1.6f, 2];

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
            if (within is null && tip.Find<SetDetail>() is { } detail)
                TakeShape(detail, card, sides, clear);
            tip.PlaceBeside(card, sides, clear, labels, hangs: true, within);
            clear.Add(tip);
        }
    }

    /// <summary>Its own width where that has room beside the card, else the first of the others that has.</summary>
    private static void TakeShape(SetDetail detail, Node card, IReadOnlyList<Side> sides, List<Node> clear)
    {
        var own = detail.LaidWidth;
        List<Vector2> sizes = [];
        foreach (var part in Widths)
        {
            detail.Reshape(own * part);
            sizes.Add(detail.Node.ScreenRect().Size);
        }
        detail.Reshape(own * Widths[detail.Node.Shape(card, sizes, sides, clear, hangs: true)]);
    }
}
