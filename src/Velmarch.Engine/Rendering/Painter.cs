using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What a <see cref="Drawable"/> draws with, in its node's space, y up, in its groups' look.</summary>
public sealed partial class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new() { StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private Matrix3x2 _toDevice;

    internal Painter(SKCanvas canvas) => Canvas = canvas;

    /// <summary>Only the painter draws on it, keeping to what the window's device draws with few programs.</summary>
    internal SKCanvas Canvas { get; set; }

    public Look Inherited { get; set; } = Look.Plain;

    /// <summary>From world coordinates to the device's pixels.</summary>
    public Matrix3x2 View { get; set; }

    public Matrix3x2 LocalToWorld { get; private set; }

    internal int ClipDepth { get; private set; }

    /// <summary>The canvas's pixels to a virtual pixel of the screen, in the frame being drawn.</summary>
    internal float ScreenScale { get; set; } = 1;

    /// <summary>Device pixels to a local unit, along each axis.</summary>
    private Vector2 PixelScale => _toDevice.Magnification();

    /// <summary>Device pixels to a pixel of the sprite, drawn here at that size in local units.</summary>
    private Vector2 ScaleOf(Sprite sprite, Vector2 size) => SizeRule.DrawnAt(sprite, size, _toDevice);

    /// <summary>Draws in other coordinates from here on; the identity gives world coordinates.</summary>
    public void Use(Matrix3x2 localToWorld)
    {
        LocalToWorld = localToWorld;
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
        ClipDepth++;
        Canvas.Save();
        Canvas.ClipRect(ToSkia(area), antialias: IsTurned);
    }

    public void EndClip()
    {
        ClipDepth--;
        Canvas.Restore();
    }

    /// <summary>Confines drawing to a shape until <see cref="EndClip"/>.</summary>
    internal void BeginClip(SKPath shape)
    {
        ClipDepth++;
        Canvas.Save();
#pragma warning disable RS0030 // the shapes that no cut-out serves: a rounded mask, a wedge over parts, a blur or tiles
        Canvas.ClipPath(shape, antialias: true);
#pragma warning restore RS0030
    }

    internal void DrawPath(SKPath path, in Look look, float strokeWidth, SKPathEffect? effect = null)
    {
        var paint = FlatPaint(look, strokeWidth);
        paint.PathEffect = effect;
        Canvas.DrawPath(path, paint);
        paint.PathEffect = null;
    }

    /// <summary>Fills glyphs that are grown on every side by <paramref name="spread"/>, in local units.</summary>
    internal void DrawGlyphs(SKTextBlob glyphs, Vector2 topLeft, Rgba color, float spread)
    {
        SetMatrix(DownFrom(new Rect(topLeft, Vector2.Zero), Vector2.One));
        var paint = FlatPaint(new Look(color), spread * 2);
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Canvas.DrawText(glyphs, 0, 0, paint);
        SetMatrix(_toDevice);
    }

    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    internal static SKColor ToSkia(Rgba color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private bool IsTurned => _toDevice.IsTurned();

    /// <summary>The y-down space of a picture stretched over an area, in pixels of that unit, to the device.</summary>
    private Matrix3x2 DownFrom(Rect area, Vector2 unit) => OverArea(area, unit) * _toDevice;

    /// <summary>From the pixels of a picture stretched over an area, y down, to the node's space.</summary>
    private static Matrix3x2 OverArea(Rect area, Vector2 unit) => new(unit.X, 0, 0, -unit.Y, area.X, area.Top);

    private void SetMatrix(in Matrix3x2 m)
    {
        var matrix = ToSkia(m);
        Canvas.SetMatrix(in matrix);
    }
}
