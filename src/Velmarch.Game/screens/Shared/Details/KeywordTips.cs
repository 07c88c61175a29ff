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

    /// <summary>Where a tip stands by the one before it, to be read after it.</summary>
    private static readonly Side[] InColumn = [Side.Below, Side.Above];

    /// <summary>The widths a panel may take, as parts of its own, nearest first: much narrower and its words run on
    /// too many short lines, much wider and too few long ones.</summary>
    private static readonly float[] Widths = [1, 0.8f, 1.3f, 0.7f, 1.6f, 2];

    public static void StandBeside(
        IEnumerable<Node> tips,
        Node card,
        IEnumerable<Node> neighbours,
        IEnumerable<Node>? keepClear = null
    ) => StandBeside(tips, card, neighbours, Sides, keepClear);

    /// <summary>
    /// The same beside a part of a panel, as a skill's row, where they may have no room: each after the first hangs
    /// under or over the one before where that has room, so that they read as one column, and else stands beside the
    /// part; where nothing has room they cover what the screen only keeps in view rather than any of what they explain.
    /// </summary>
    /// <param name="explains">What they explain, as the panel that holds the row, and its figure on the stage.</param>
    public static void StandBeside(
        IEnumerable<Node> tips,
        Node part,
        IReadOnlyList<Side> sides,
        IEnumerable<Node> explains,
        IEnumerable<Node> keepClear
    )
    {
        List<Node> clear = [part, .. explains, .. keepClear];
        List<Seen> seen =
        [
            new(part.ScreenRect(), ExplainedWeighs),
            .. Shown(explains).Select(place => new Seen(place, ExplainedWeighs)),
            .. Shown(keepClear).Select(place => new Seen(place)),
        ];
        Node? before = null;
        foreach (var tip in tips)
        {
            var detail = tip.Find<SetDetail>();
            // As wide as the one before, in its column.
            if (before is not null)
                detail?.Reshape(before.Size.X);
            if (before is null || !tip.PlaceBeside(before, InColumn, seen, onlyWhereClear: true))
            {
                if (detail is not null)
                    TakeShape(detail, part, sides, clear);
                var placed = tip.PlaceBeside(part, sides, seen, hangs: true, onlyWhereClear: before is not null);
                // Where nothing has room, it covers what it must under or over the one before, rather than hide that.
                if (!placed && before is not null)
                    tip.PlaceBeside(before, [.. InColumn, .. sides], seen);
            }
            clear.Add(tip);
            seen.Add(new Seen(tip.ScreenRect(), ExplainedWeighs));
            before = tip;
        }
    }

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

    /// <summary>How much more a part that a tip explains counts than one the screen only keeps in view, where a tip must
    /// cover some: enough that it covers any of those first.</summary>
    private const float ExplainedWeighs = 1000;

    private static IEnumerable<Rect> Shown(IEnumerable<Node> parts) =>
        parts.Where(part => part.ActiveInHierarchy).Select(part => part.ScreenRect());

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
