namespace Quenbrook.Velmarch.Engine.Widgets;

public sealed partial class ScrollView
{
    /// <summary>The part that is in view: (0, 0) at the content's bottom left, (1, 1) at its top right.</summary>
    public Vector2 Position =>
        Content is null
            ? Vector2.Zero
            : Vector2.Clamp(
                (Travel.Max - Content.LocalPosition) / Vector2.Max(Travel.Size, Vector2.One),
                Vector2.Zero,
                Vector2.One
            );

    /// <summary>The local positions at which the content leaves no gap. Too small a content rests by its pivot.</summary>
    private Rect Travel
    {
        get
        {
            if (Content?.Parent is not { } viewport)
                return default;
            var size = Vector2.Max(Content.Size * Vector2.Abs(Content.Scale), viewport.Size);
            return new Rect(viewport.Rect.Max - size * (Vector2.One - Content.Pivot), size - viewport.Size);
        }
    }

    /// <summary>Goes to a <see cref="Position"/> at once, measuring the content as it now is.</summary>
    public void ScrollTo(Vector2 position)
    {
        LayoutPass.RunNow();
        Jump(position);
    }

    /// <summary>To the top, and to the left end.</summary>
    public void ScrollToTop() => ScrollTo(Vector2.UnitY);

    public void ScrollToBottom() => ScrollTo(Vector2.Zero);

    /// <summary>Moves no further than it must to bring a part of the content into view.</summary>
    public void Reveal(Node part)
    {
        if (Content?.Parent is not { } viewport || !Matrix3x2.Invert(viewport.WorldMatrix, out var toViewport))
            return;
        LayoutPass.RunNow();
        StopMovement();
        var (area, view) = (part.Rect.Transform(part.WorldMatrix * toViewport), viewport.Rect);
        var shift = Vector2.Max(view.Min - area.Min, Vector2.Zero) + Vector2.Min(view.Max - area.Max, Vector2.Zero);
        Content.LocalPosition = Allowed(Content.LocalPosition + shift * FreeAxes);
    }

    private void Jump(Vector2 position)
    {
        StopMovement();
        Content?.LocalPosition = Allowed(
            Vector2.Lerp(Content.LocalPosition, Travel.Max - Travel.Size * position, FreeAxes)
        );
    }

    /// <summary>The nearest place within its travel. An axis that doesn't scroll is left alone.</summary>
    private Vector2 Allowed(Vector2 place)
    {
        var held = Vector2.Clamp(place, Travel.Min, Travel.Max);
        return new Vector2(Horizontal ? held.X : place.X, Vertical ? held.Y : place.Y);
    }
}
