namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Sizes its node to its text or to its layout group's children. The node grows away from its pivot.</summary>
public sealed class SizeFitter : LayoutComponent
{
    public Sides Fit
    {
        get;
        set => Change(ref field, value);
    } = Sides.Both;

    public Vector2 Min
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A side of 0 sets no limit. A text wraps at the greatest width.</summary>
    public Vector2 Max
    {
        get;
        set => Change(ref field, value);
    }

    internal float FittedSize(Axis axis)
    {
        var size = Math.Max(LayoutPass.Preferred(Node, axis), Min.On(axis));
        return Max.On(axis) > 0 ? Math.Min(size, Max.On(axis)) : size;
    }
}
