using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>The way an image fills as its amount grows.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}

/// <summary>The part of a rectangle that a partly filled image shows.</summary>
internal sealed class FillShape
{
    private (SKPath? Path, Rect Area, float Start, float Sweep) _wedge;

    /// <summary>The pixels of a radial fill cut out, kept between frames while the fill holds.</summary>
    public CutToShape Cut { get; } = new();

    public void Clip(Painter painter, Rect area, FillMethod method, float amount, float startAngle)
    {
        if (Wedge(area, method, amount, startAngle) is { } wedge)
            painter.BeginClip(wedge);
        else
            painter.BeginClip(Part(area, method, amount) ?? area);
    }

    /// <summary>The part of the area that a fill along an edge shows; null for a radial fill.</summary>
    public static Rect? Part(Rect area, FillMethod method, float amount)
    {
        var (width, height) = (area.Width * amount, area.Height * amount);
        return method switch
        {
            FillMethod.LeftToRight => area with { Width = width },
            FillMethod.RightToLeft => area with { X = area.Right - width, Width = width },
            FillMethod.BottomToTop => area with { Height = height },
            FillMethod.TopToBottom => area with { Y = area.Top - height, Height = height },
            _ => null,
        };
    }

    /// <summary>The part of the area that a radial fill shows; null for a fill that is no wedge.</summary>
    public SKPath? Wedge(Rect area, FillMethod method, float amount, float startAngle) =>
        method is FillMethod.Clockwise or FillMethod.CounterClockwise
            ? Wedge(area, startAngle, 360 * (method == FillMethod.Clockwise ? -amount : amount))
            : null;

    private SKPath Wedge(Rect area, float start, float sweep)
    {
        if (_wedge.Path is not null && (_wedge.Area, _wedge.Start, _wedge.Sweep) == (area, start, sweep))
            return _wedge.Path;
        _wedge.Path?.Dispose();
        using var shape = new SKPathBuilder();
        shape.MoveTo(area.Center.X, area.Center.Y);
        var pastTheCorners = new Rect(area.Center - area.Size, area.Size * 2);
        shape.ArcTo(Painter.ToSkia(pastTheCorners), start, sweep, forceMoveTo: false);
        shape.Close();
        _wedge = (shape.Detach(), area, start, sweep);
        return _wedge.Path;
    }
}
