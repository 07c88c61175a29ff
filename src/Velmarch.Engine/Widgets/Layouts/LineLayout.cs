namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout() : LineLayout(Axis.X);

/// <summary>Children one under another, from the top.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Y);

/// <summary>Children one after another along an axis. Each keeps its own size unless told otherwise.</summary>
public abstract class LineLayout(Axis along) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The sides on which children take the size of their text or of their own children.</summary>
    public Sides FitChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>True to make children as tall as a row, or as wide as a column.</summary>
    public bool Stretch
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>True to place the last child first.</summary>
    public bool Reverse
    {
        get;
        set => Change(ref field, value);
    }

    protected override float Measure(List<Node> items, Axis axis) =>
        axis == along
            ? items.Sum(item => LengthOf(item, axis)) + Spacing * Math.Max(0, items.Count - 1)
            : items.Select(item => LengthOf(item, axis)).DefaultIfEmpty().Max();

    protected override void Arrange(List<Node> items, Axis axis, float room)
    {
        if (axis == along)
        {
            ArrangeAlong(items, room);
            return;
        }
        foreach (var item in items)
        {
            var length = Stretch ? room : LengthOf(item, axis);
            Place(item, axis, Inset(length, room, axis), length);
        }
    }

    private void ArrangeAlong(List<Node> items, float room)
    {
        var used = Measure(items, along);
        var shares = items.Sum(GrowthOf);
        var share = shares > 0 ? Math.Max(0, room - used) / shares : 0;
        var start = Inset(used + share * shares, room, along);
        if (Reverse)
            items.Reverse();
        foreach (var item in items)
        {
            var length = LengthOf(item, along) + share * GrowthOf(item);
            Place(item, along, start, length);
            start += length + Spacing;
        }
    }

    private float LengthOf(Node item, Axis axis)
    {
        if (axis == along && GrowthOf(item) > 0)
            return 0;
        return LayoutPass.FitterOn(item, axis)?.FittedSize(axis)
            ?? (FitChildren.Has(axis) ? LayoutPass.Preferred(item, axis) : item.Size.On(axis));
    }

    private static float GrowthOf(Node item) => item.Find<LayoutItem>()?.Grow ?? 0;
}
