using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// The paints that pictures are drawn with: white at the look's opacity, so that the window's device shares its programs.
public sealed partial class Painter
{
    private (float Radius, SKImageFilter? Filter) _blur;

    /// <summary>The paint of a picture drawn under a look, blurred by the look's blur in pixels of that size.</summary>
    private SKPaint ImagePaint(in Look own, float pixelSize)
    {
        var look = own * Inherited;
        var paint = PicturePaint(ToSkia(look.Flat()).Alpha, ColorFilters.For(look), IsTurned, look.Additive);
        if (look.Blur > 0)
            paint.ImageFilter = BlurOf(look.Blur / pixelSize);
        return paint;
    }

    /// <summary>
    /// The paint that every picture is drawn with. Its colour is white at the opacity given, the colour filter doing
    /// the rest: the window's device builds a program of its own for a picture whose paint is coloured, and another for
    /// one at full opacity, so that full opacity is drawn there at <see cref="AllButOpaque"/>.
    /// </summary>
    private SKPaint PicturePaint(byte alpha, SKColorFilter? filter, bool smooth, bool additive = false)
    {
#pragma warning disable RS0030 // the one place where a picture's paint takes its colour
        if (alpha == byte.MaxValue && KeepsColoursInBytes())
            _paint.ColorF = AllButOpaque;
        else
            _paint.Color = SKColors.White.WithAlpha(alpha);
#pragma warning restore RS0030
        _paint.ColorFilter = filter;
        _paint.ImageFilter = null;
        _paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.IsAntialias = smooth;
        _paint.Style = SKPaintStyle.Fill;
        _paint.StrokeWidth = 0;
        return _paint;
    }

    /// <summary>The paint of a shape of one colour, stroked if it has a width, or of glyphs.</summary>
    private SKPaint FlatPaint(in Look own, float strokeWidth = 0, bool smooth = true)
    {
        var look = own * Inherited;
#pragma warning disable RS0030 // a shape of one colour, which draws no picture
        _paint.Color = ToSkia(look.Flat());
#pragma warning restore RS0030
        _paint.ColorFilter = null;
        _paint.BlendMode = look.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.IsAntialias = smooth;
        _paint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = strokeWidth;
        return _paint;
    }

    /// <summary>The canvas last asked about, and whether it draws through a graphics context.</summary>
    private (SKCanvas? Canvas, bool HasContext) _context;

    /// <summary>
    /// True for the window's device where it draws through a graphics context, which keeps a picture's colour in
    /// bytes; a canvas in memory draws a paint's opacity as the number it is.
    /// </summary>
    private bool KeepsColoursInBytes()
    {
        if (GraphicsDevice.KindOf(Canvas) != CanvasKind.Device)
            return false;
        if (_context.Canvas != Canvas)
            _context = (Canvas, Canvas.Context is not null);
        return _context.HasContext;
    }

    /// <summary>
    /// Full opacity on a device that keeps a picture's colour in a byte for each corner, which draws it at 255 through
    /// the programs of faded pictures. Only a sliver thinner than a pixel may come out a step fainter or stronger.
    /// </summary>
    private static readonly SKColorF AllButOpaque = new(1, 1, 1, 0.999f);

    private void EndImage()
    {
        _paint.ImageFilter = null;
        SetMatrix(_toDevice);
    }

    private SKImageFilter? BlurOf(float radius)
    {
        if (_blur.Radius != radius)
        {
            _blur.Filter?.Dispose();
            _blur = (radius, SKImageFilter.CreateBlur(radius / 2, radius / 2, SKShaderTileMode.Clamp));
        }
        return _blur.Filter;
    }
}
