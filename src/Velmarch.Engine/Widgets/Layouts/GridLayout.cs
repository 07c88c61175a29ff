namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Children in equal cells, row by row; or column by column when the number of rows is fixed.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 Cell
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>As many as fit, unless set.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Set it for a grid that grows sideways.</summary>
    public int Rows
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>False to leave children their size, centred in their cells; for scaled ones.</summary>
    public bool ResizeChildren
    {
        get;
        set => Change(ref field, value);
    } = true;

    protected override float Measure(List<Node> items, Axis axis) =>
        Math.Max(0, CellsFor(items.Count).On(axis) * (Cell + Spacing).On(axis) - Spacing.On(axis));

    protected override void Arrange(List<Node> items, Axis axis, float room)
    {
        var inset = Inset(Measure(items, axis), room, axis);
        var columns = (int)CellsFor(items.Count).X;
        for (var i = 0; i < items.Count; i++)
        {
            var cell = Rows > 0 ? new Vector2(i / Rows, i % Rows) : new Vector2(i % columns, i / columns);
            var length = (ResizeChildren ? Cell : items[i].Size).On(axis);
            Place(items[i], axis, inset + (cell * (Cell + Spacing)).On(axis) + (Cell.On(axis) - length) / 2, length);
        }
    }

    /// <summary>The columns (x) and rows (y) in use.</summary>
    private Vector2 CellsFor(int count)
    {
        if (Rows > 0)
            return new Vector2((count + Rows - 1) / Rows, Math.Min(count, Rows));
        const float Slack = 0.01f;
        var fitting = (int)((Node.Size.X - Padding.Total.X + Spacing.X + Slack) / (Cell.X + Spacing.X));
        var columns = Columns > 0 ? Columns : Math.Max(1, fitting);
        return new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
    }
}
