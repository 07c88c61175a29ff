namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Who draws a <see cref="Drawable"/>.</summary>
public enum DrawnBy
{
    /// <summary>The canvas above it if there is one, else the cameras.</summary>
    Either,

    /// <summary>Its canvas, in sibling order. Outside any canvas it is not drawn.</summary>
    Canvas,

    /// <summary>The cameras that see its layer, by sorting order; also when it hangs under a widget.</summary>
    Cameras,
}

public abstract class Drawable : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>In the world, higher orders draw above lower ones. A canvas goes by sibling order instead.</summary>
    public int SortingOrder { get; set; }

    public virtual DrawnBy DrawnBy => DrawnBy.Either;

    /// <summary>True where the cameras draw it, <paramref name="inCanvas"/> telling whether a canvas lies above it.</summary>
    internal bool IsInWorld(bool inCanvas) => DrawnBy == DrawnBy.Cameras || (DrawnBy == DrawnBy.Either && !inCanvas);

    /// <summary>In the node's space. Frames that nobody sees don't call it, so it must change nothing.</summary>
    public abstract void Draw(Painter painter);
}
