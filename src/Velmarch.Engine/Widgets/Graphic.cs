namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A widget that fills its node's rectangle and that the pointer can hit.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Whether it stops the pointer. Being transparent makes no difference to that.</summary>
    public bool IsHitTarget
    {
        get;
        set
        {
            if (field != value)
                TargetChanges++;
            field = value;
        }
    }

    /// <summary>Counts the times any widget started or stopped stopping the pointer.</summary>
    internal static int TargetChanges { get; private set; }

    public override DrawnBy DrawnBy => DrawnBy.Canvas;

    /// <summary>Whether a point of the node's own space lies on it.</summary>
    public virtual bool Covers(Vector2 point) => Node.Size is { X: > 0, Y: > 0 } && Node.Rect.Contains(point);
}
