using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What a <see cref="Drawable"/> draws with. Its coordinates are those of the drawable's node, y up, and all that it
/// draws takes on the look of the groups around it.
/// </summary>
public sealed partial class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new() { StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private Matrix3x2 _toDevice;

    internal Painter(SKCanvas canvas) => Canvas = canvas;

    /// <summary>For engine components that draw what the painter can't. They apply <see cref="Inherited"/> themselves.</summary>
    public SKCanvas Canvas { get; internal set; }

    /// <summary>The look of the groups around the node being drawn.</summary>
    public Look Inherited { get; set; } = Look.Plain;

    /// <summary>From world coordinates to the device's pixels.</summary>
    public Matrix3x2 View { get; set; }

    internal int ClipDepth { get; private set; }

    /// <summary>Device pixels to a local unit, along each local axis.</summary>
    private Vector2 PixelScale =>
        new(new Vector2(_toDevice.M11, _toDevice.M12).Length(), new Vector2(_toDevice.M21, _toDevice.M22).Length());

    /// <summary>Draws in other coordinates from here on; the identity gives world coordinates.</summary>
    public void Use(Matrix3x2 localToWorld)
    {
        _toDevice = localToWorld * View;
        SetMatrix(_toDevice);
    }

    public void FillRect(Rect area, Rgba color) => FillRect(area, new Look(color));

    public void FillRect(Rect area, in Look look) => Canvas.DrawRect(ToSkia(area), FlatPaint(look, 0, IsTurned));

    public void FillCircle(Vector2 center, float radius, in Look look) =>
        Canvas.DrawCircle(center.X, center.Y, radius, FlatPaint(look));

    public void DrawLine(Vector2 from, Vector2 to, float width, in Look look) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, FlatPaint(look, width));

    /// <summary>Confines drawing to an area until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rect area)
    {
        Canvas.Save();
        ClipDepth++;
        Canvas.ClipRect(ToSkia(area), antialias: IsTurned);
    }

    public void EndClip()
    {
        Canvas.Restore();
        ClipDepth--;
    }

    internal void BeginClip(SKPath shape)
    {
        Canvas.Save();
        ClipDepth++;
        Canvas.ClipPath(shape, antialias: true);
    }

    internal void DrawPath(SKPath path, in Look look, float strokeWidth, SKPathEffect? effect = null)
    {
        var paint = FlatPaint(look, strokeWidth);
        paint.PathEffect = effect;
        Canvas.DrawPath(path, paint);
        paint.PathEffect = null;
    }

    /// <summary>Fills glyphs that are grown on every side by <paramref name="spread"/>.</summary>
    internal void DrawGlyphs(SKTextBlob glyphs, Vector2 topLeft, Rgba color, float spread)
    {
        SetMatrix(DownFrom(topLeft, Vector2.One));
        var paint = FlatPaint(new Look(color), spread * 2);
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Canvas.DrawText(glyphs, 0, 0, paint);
        SetMatrix(_toDevice);
    }

    internal static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    internal static SKColor ToSkia(Rgba color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    /// <summary>Upright edges are left hard: smoothing them would open seams between neighbours.</summary>
    private bool IsTurned => MathF.Abs(_toDevice.M12) > MathF.Abs(_toDevice.M11) * 1e-4f;

    /// <summary>The y-down coordinates of images and glyphs, with their origin at a local point.</summary>
    private Matrix3x2 DownFrom(Vector2 topLeft, Vector2 unit) =>
        new Matrix3x2(unit.X, 0, 0, -unit.Y, topLeft.X, topLeft.Y) * _toDevice;

    private void SetMatrix(in Matrix3x2 m)
    {
        var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        Canvas.SetMatrix(in matrix);
    }

    private SKPaint FlatPaint(in Look own, float strokeWidth = 0, bool smooth = true)
    {
        var look = own * Inherited;
        _paint.Color = ToSkia(look.Flat());
        _paint.ColorFilter = null;
        _paint.BlendMode = look.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.IsAntialias = smooth;
        _paint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = strokeWidth;
        return _paint;
    }
}
