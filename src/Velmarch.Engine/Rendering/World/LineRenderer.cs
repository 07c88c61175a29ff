using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A line through points of the world, with round joins and ends; whole or dashed, with or without an outline.
/// </summary>
public sealed class LineRenderer : Drawable
{
    private SKPath? _path;
    private SKPathEffect? _dashes;

    /// <summary>Set the whole list to change the line; it is copied.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = [.. value];
            Forget();
        }
    } = [];

    public float Width { get; set; } = 0.02f;
    public float Outline { get; set; }
    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>The length of a dash (x) and of the gap after it (y). With no gap the line is whole.</summary>
    public Vector2 Dash
    {
        get;
        set
        {
            field = value;
            Forget();
        }
    }

    public override void Draw(Painter painter)
    {
        if (Points.Count < 2 || Width <= 0)
            return;
        _path ??= Trace();
        _dashes ??= Dash.Y > 0 ? SKPathEffect.CreateDash([Dash.X, Dash.Y], 0) : null;
        painter.Use(Matrix3x2.Identity);
        if (Outline > 0)
            painter.DrawPath(
                _path,
                new Look(OutlineColor.WithAlpha(OutlineColor.A * Alpha)),
                Width + 2 * Outline,
                _dashes
            );
        painter.DrawPath(_path, new Look(Color), Width, _dashes);
    }

    protected override void OnDestroyed() => Forget();

    private SKPath Trace()
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Points[0].X, Points[0].Y);
        foreach (var point in Points.Skip(1))
            path.LineTo(point.X, point.Y);
        return path.Detach();
    }

    private void Forget()
    {
        _path?.Dispose();
        _dashes?.Dispose();
        (_path, _dashes) = (null, null);
    }
}
