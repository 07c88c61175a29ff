namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Places its active children. Their anchored positions count from its top left, so y is negative.</summary>
public abstract class LayoutGroup : LayoutComponent, IHasPreferredSize
{
    private static readonly Vector2 TopLeft = new(0, 1);

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children go when there is room to spare.</summary>
    public Alignment Align
    {
        get;
        set => Change(ref field, value);
    }

    public float PreferredSize(Axis axis) => Measure(Items(), axis) + Padding.Total.On(axis);

    internal void Arrange(Axis axis) => Arrange(Items(), axis, Node.Size.On(axis) - Padding.Total.On(axis));

    /// <summary>The room that the children need, without the padding.</summary>
    protected abstract float Measure(List<Node> items, Axis axis);

    protected abstract void Arrange(List<Node> items, Axis axis, float room);

    protected internal override void OnChildrenChanged() => LayoutPass.Invalidate(Node);

    /// <summary>How far in something of that length begins, given the alignment.</summary>
    protected float Inset(float length, float room, Axis axis) => (room - length) * Align.FromTopLeft().On(axis);

    /// <summary>Sizes a child and puts its near edge that far from the left or top padding.</summary>
    protected void Place(Node item, Axis axis, float start, float length)
    {
        var size = item.Size.With(axis, length);
        (item.AnchorMin, item.AnchorMax, item.SizeDelta) = (TopLeft, TopLeft, size);
        var place =
            axis == Axis.X
                ? Padding.Left + start + length * item.Pivot.X
                : -(Padding.Top + start + length * (1 - item.Pivot.Y));
        item.AnchoredPosition = item.AnchoredPosition.With(axis, place);
    }

    private List<Node> Items() =>
        [
            .. Node.Children.Where(child =>
                child is { Active: true, IsDoomed: false } && child.Find<LayoutItem>() is not { Ignore: true }
            ),
        ];
}
