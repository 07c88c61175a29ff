using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A sprite made of others, as a frame of a figure's motion, drawn part by part from each part's own pixels.
public sealed partial class Painter
{
    /// <summary>Kept from one drawing to the next, so that a frame makes no list.</summary>
    private readonly List<SpritePixels?> _partImages = [];

    /// <summary>
    /// A fade, added light or a blur is laid on the whole through one layer, so that overlapping parts don't show
    /// through each other; a change of colour alone comes out the same on each part.
    /// </summary>
    private void DrawParts(Sprite sprite, SpritePart[] parts, Rect area, in Look own)
    {
        var unit = area.Size / sprite.Size;
        var toDevice = DownFrom(area, unit);
        _partImages.Clear();
        var isMissing = false;
        for (var i = 0; i < parts.Length; i++)
        {
            var (part, placement, _) = parts[i];
            var drawn = (placement * toDevice).Magnification();
            var largest = drawn * sprite.GrowthOf(i);
            // A window's frame that finds a part unpainted has it painted at the largest that the motion makes it, and
            // a look asks for that largest already.
            var pixels = ImageOf(part, LooksAhead ? largest : drawn, paintAt: IsWindow ? largest : null);
            isMissing |= pixels is null;
            _partImages.Add(pixels);
        }
        if (isMissing)
            return;

        var look = own * Inherited;
        var isLayered = parts.Length > 0 && (look.Tint.A < 1 || look.Additive || look.Blur > 0);
        if (isLayered)
        {
            SetMatrix(toDevice);
            Canvas.SaveLayer(SKRect.Create(sprite.Size.X, sprite.Size.Y), ImagePaint(own, MathF.Abs(unit.X)));
        }
        var filter = isLayered ? null : ColorFilters.For(look);
        for (var i = 0; i < parts.Length; i++)
        {
            var (part, placement, opacity) = parts[i];
            // A part's edges are left hard: each has a clear margin of its own, which smoothing would only blur.
            var paint = PicturePaint((byte)MathF.Round(255 * Math.Clamp(opacity, 0, 1)), filter, smooth: false);
            var pixels = _partImages[i]!.Value; // none is missing here
            var pixel = part.Size / new Vector2(pixels.Whole.Width, pixels.Whole.Height);
            SetMatrix(Placed(pixels) * Matrix3x2.CreateScale(pixel) * placement * toDevice);
            Canvas.DrawImage(pixels.Image, 0, 0, Smooth, paint);
        }
        if (isLayered)
            Canvas.Restore();
        _partImages.Clear();
        EndImage();
    }
}
