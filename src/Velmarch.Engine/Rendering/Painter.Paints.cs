using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// The paints that pictures are drawn with: white at the look's opacity, so that the window's device shares its
// programs.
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
    /// White at the opacity, the colour filter doing the rest: the device builds a program of its own for a
    /// coloured paint, and another for full opacity, so that is drawn at <see cref="AllButOpaque"/>.
    /// </summary>
    private SKPaint PicturePaint(byte alpha, SKColorFilter? filter, bool smooth, bool additive = false)
    {
#pragma warning disable RS0030 // the one place where a picture's paint takes its colour
        if (alpha == byte.MaxValue && KeepsColoursInBytes())
            _paint.ColorF = AllButOpaque;
        else
            _paint.Color = SKColors.White.WithAlpha(alpha);
#pragma warning restore RS0030
        return Styled(filter, additive, smooth, strokeWidth: 0);
    }

    /// <summary>The paint of a shape of one colour, stroked if it has a width, or of glyphs.</summary>
    private SKPaint FlatPaint(in Look own, float strokeWidth = 0, bool smooth = true)
    {
        var look = own * Inherited;
#pragma warning disable RS0030 // a shape of one colour, which draws no picture
        _paint.Color = ToSkia(look.Flat());
#pragma warning restore RS0030
        return Styled(null, look.Additive, smooth, strokeWidth);
    }

    /// <summary>All but the colour, which each kind of paint sets as it must.</summary>
    private SKPaint Styled(SKColorFilter? filter, bool additive, bool smooth, float strokeWidth)
    {
        _paint.ColorFilter = filter;
        _paint.ImageFilter = null;
        _paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.IsAntialias = smooth;
        _paint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = strokeWidth;
        return _paint;
    }

    /// <summary>The canvas last asked about, and whether it draws through a graphics context.</summary>
    private (SKCanvas? Canvas, bool HasContext) _context;

    /// <summary>
    /// True for a device that draws through a graphics context, which keeps a picture's colour in bytes.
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
    /// Drawn as 255 by a device that keeps colours in bytes, but through the programs of faded pictures.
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
