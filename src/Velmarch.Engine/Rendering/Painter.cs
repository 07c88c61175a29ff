using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What a <see cref="Drawable"/> draws with. Its coordinates are those of the drawable's node, y up, and all that it
/// draws takes on the look of the groups around it.
/// </summary>
public sealed partial class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>The disc's picture reaches this far beyond its circle, so that the circle's smoothed edge is whole.</summary>
    private const float DiscReach = 32f / 30;

    private static Sprite? _disc;

    /// <summary>A few white pixels, which drawn stretched are white to their edges.</summary>
    private static readonly SKImage White = MakeWhite();

    static Painter() => Statics.OnReset(() => _disc = null);

    private static SKImage MakeWhite()
    {
        using var surface = SKSurface.Create(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        return surface.Snapshot();
    }

    /// <summary>The disc's markup: the build reads it into the pack of pictures with the content's own.</summary>
    internal const string DiscMarkup =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><circle cx='32' cy='32' r='30' fill='#fff'/></svg>";

    private static Sprite Disc => _disc ??= SvgSprite.Parse("disc", DiscMarkup, "disc.svg");

    /// <summary>The picture that a window draws a circle of that radius from, and the size that it draws it at.</summary>
    internal static (Sprite Disc, Vector2 Size) DiscFor(float radius) => (Disc, new Vector2(radius * DiscReach * 2));

    private readonly SKPaint _paint = new() { StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private Matrix3x2 _toDevice;

    internal Painter(SKCanvas canvas) => Canvas = canvas;

    /// <summary>The canvas drawn on: only the painter draws on it, keeping to what the window's device draws cheaply.</summary>
    internal SKCanvas Canvas { get; set; }

    /// <summary>The look of the groups around the node being drawn.</summary>
    public Look Inherited { get; set; } = Look.Plain;

    /// <summary>From world coordinates to the device's pixels.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>From the space of the node being drawn to the world, as given to <see cref="Use"/>.</summary>
    public Matrix3x2 LocalToWorld { get; private set; }

    internal int ClipDepth { get; private set; }

    /// <summary>Device pixels to a local unit, along each local axis.</summary>
    private Vector2 PixelScale => _toDevice.Magnification();

    /// <summary>Draws in other coordinates from here on; the identity gives world coordinates.</summary>
    public void Use(Matrix3x2 localToWorld)
    {
        LocalToWorld = localToWorld;
        _toDevice = localToWorld * View;
        SetMatrix(_toDevice);
    }

    public void FillRect(Rect area, Rgba color) => FillRect(area, new Look(color));

    /// <summary>
    /// On the graphics device, a turned rectangle is drawn as a white picture stretched over it, in its colour: the
    /// device's own smoothed rectangles take a program of their own, which turned pictures share with the sprites.
    /// </summary>
    public void FillRect(Rect area, in Look look)
    {
        if (!IsTurned || GraphicsDevice.KindOf(Canvas) != CanvasKind.Device)
        {
#pragma warning disable RS0030 // upright, or in memory: the device's own rectangle shares the flat shapes' programs
            Canvas.DrawRect(ToSkia(area), FlatPaint(look, 0, IsTurned));
#pragma warning restore RS0030
            return;
        }
        var all = look * Inherited;
        var paint = PicturePaint(ToSkia(all.Flat()).Alpha, ColorFilters.For(all), smooth: true, all.Additive);
        SetMatrix(DownFrom(TopLeft(area), new Vector2(area.Width, area.Height) / White.Width));
        Canvas.DrawImage(White, 0, 0, Smooth, paint);
        EndImage();
    }

    /// <summary>
    /// On the graphics device, a circle is drawn from a picture of a disc, as any sprite is: the device's own circles
    /// take programs of their own, held for as long as the window lasts, for what are mostly sparks a few pixels wide.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, in Look look)
    {
        if (DrawsDiscs)
        {
            var reach = radius * DiscReach;
            DrawSprite(Disc, new Rect(center - new Vector2(reach), new Vector2(reach * 2)), look, inOctaves: true);
        }
        else
        {
#pragma warning disable RS0030 // in memory, where a circle costs no program
            Canvas.DrawCircle(center.X, center.Y, radius, FlatPaint(look));
#pragma warning restore RS0030
        }
    }

    /// <summary>True where circles are drawn from the disc's picture: on the device, and in a window's look at it.</summary>
    private bool DrawsDiscs =>
        GraphicsDevice.KindOf(Canvas) is CanvasKind.Device
        || (IsWindow && GraphicsDevice.KindOf(Canvas) is CanvasKind.Nowhere);

    /// <summary>Readies the disc that circles are drawn from at the size of the largest, as a spray's that grow.</summary>
    internal void ReadyCircle(float radius)
    {
        if (DrawsDiscs && radius > 0)
            Ready(Disc, new Vector2(radius * DiscReach * 2));
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, in Look look) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, FlatPaint(look, width));

    /// <summary>Confines drawing to an area until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rect area)
    {
        ClipDepth++;
        Canvas.Save();
        if (IsTurned || (_toDevice.M12 == 0 && _toDevice.M21 == 0))
        {
            Canvas.ClipRect(ToSkia(area), antialias: IsTurned);
            return;
        }
        // Turned by a hair, as a card's face turned back against its card is, the rectangle is clipped upright: turned
        // at all, the device cuts each pixel against its four edges, with a program of its own for each kind of drawing
        // within it.
        SetMatrix(_toDevice with { M12 = 0, M21 = 0 });
        Canvas.ClipRect(ToSkia(area), antialias: false);
        SetMatrix(_toDevice);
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
        SetMatrix(DownFrom(topLeft, Vector2.One));
        var paint = FlatPaint(new Look(color), spread * 2);
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Canvas.DrawText(glyphs, 0, 0, paint);
        SetMatrix(_toDevice);
    }

    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    internal static SKColor ToSkia(Rgba color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private bool IsTurned => _toDevice.IsTurned();

    /// <summary>The y-down coordinates of images and glyphs, with their origin at a local point.</summary>
    private Matrix3x2 DownFrom(Vector2 topLeft, Vector2 unit) =>
        new Matrix3x2(unit.X, 0, 0, -unit.Y, topLeft.X, topLeft.Y) * _toDevice;

    private void SetMatrix(in Matrix3x2 m)
    {
        var matrix = ToSkia(m);
        Canvas.SetMatrix(in matrix);
    }
}
