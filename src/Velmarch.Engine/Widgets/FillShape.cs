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

    public void Clip(Painter painter, Rect area, FillMethod method, float amount, float startAngle)
    {
        var (width, height) = (area.Width * amount, area.Height * amount);
        if (method is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            painter.BeginClip(Wedge(area, startAngle, 360 * (method == FillMethod.Clockwise ? -amount : amount)));
            return;
        }
        painter.BeginClip(
            method switch
            {
                FillMethod.LeftToRight => area with { Width = width },
                FillMethod.RightToLeft => area with { X = area.Right - width, Width = width },
                FillMethod.BottomToTop => area with { Height = height },
                _ => area with { Y = area.Top - height, Height = height },
            }
        );
    }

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
