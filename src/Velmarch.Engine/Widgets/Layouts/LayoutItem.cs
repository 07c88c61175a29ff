namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Tells the layout group of the parent how to treat this child.</summary>
public sealed class LayoutItem : LayoutComponent
{
    /// <summary>True to leave it where its anchors put it, as for a background.</summary>
    public bool Ignore
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Above 0, its length in a row or column is this share of what the other children leave.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }
}
