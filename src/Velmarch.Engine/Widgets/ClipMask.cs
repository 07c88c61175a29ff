using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Hides whatever of its branch lies outside its rectangle, from the eye and from the pointer.</summary>
public sealed class ClipMask : Component, IBranchEffect, IHitFilter
{
    private (SKPath? Path, Rect Area, float Radius) _rounded;

    public Insets Padding { get; set; }

    /// <summary>Half the side of a square makes it a circle.</summary>
    public float CornerRadius { get; set; }

    private Rect Area => Padding.Shrink(Node.Rect);

    void IBranchEffect.Apply(Painter painter)
    {
        if (CornerRadius > 0)
            painter.BeginClip(Rounded());
        else
            painter.BeginClip(Area);
    }

    bool IHitFilter.AllowsHit(Vector2 screenPoint) => Area.Contains(Node.ScreenToLocal(screenPoint));

    private SKPath Rounded()
    {
        if (_rounded.Path is not null && (_rounded.Area, _rounded.Radius) == (Area, CornerRadius))
            return _rounded.Path;
        _rounded.Path?.Dispose();
        using var shape = new SKPathBuilder();
        shape.AddRoundRect(Painter.ToSkia(Area), CornerRadius, CornerRadius);
        _rounded = (shape.Detach(), Area, CornerRadius);
        return _rounded.Path;
    }
}
