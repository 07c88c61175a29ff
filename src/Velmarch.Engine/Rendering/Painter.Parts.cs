using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A sprite made of others, as a frame of a figure's motion, drawn part by part from each part's own pixels.
public sealed partial class Painter
{
    /// <summary>Kept from one drawing to the next, so that a frame makes no list.</summary>
    private readonly List<SpritePixels?> _partImages = [];

    /// <summary>The tiles within the canvas of the parts drawn in tiles.</summary>
    private readonly List<(int Part, SpriteTile Tile, SKImage Image)> _partTiles = [];

    /// <summary>
    /// A fade, added light or a blur is laid on the whole through one layer, so that overlapping parts don't show
    /// through each other; a change of colour alone comes out the same on each part.
    /// </summary>
    private void DrawParts(Sprite sprite, SpritePart[] parts, Rect area, in Look own)
    {
        var unit = new Vector2(area.Width, area.Height) / sprite.Size;
        var toDevice = DownFrom(TopLeft(area), unit);
        _partImages.Clear();
        _partTiles.Clear();
        var isMissing = false;
        for (var i = 0; i < parts.Length; i++)
        {
            var (part, placement, _) = parts[i];
            var toPart = placement * toDevice;
            var scale = toPart.Magnification() * (LooksAhead ? sprite.GrowthOf(i) : Vector2.One);
            // A window draws a part in the tiles that its look readied at the largest that the motion makes it.
            var tiledAt = IsWindow ? toPart.Magnification() * sprite.GrowthOf(i) : scale;
            if (SpriteTiles.Cuts(part, tiledAt, CanvasPixels))
            {
                isMissing |= !FindTiles(i, part, toPart, tiledAt);
                _partImages.Add(null);
                continue;
            }
            // A window's frame that finds a part unpainted has it painted at the largest that the motion makes it.
            var pixels = ImageOf(part, scale, paintAt: IsWindow ? scale * sprite.GrowthOf(i) : null);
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
            if (_partImages[i] is not { } pixels)
            {
                DrawPartTiles(i, placement * toDevice, paint);
                continue;
            }
            var pixel = part.Size / new Vector2(pixels.Whole.Width, pixels.Whole.Height);
            SetMatrix(Placed(pixels) * Matrix3x2.CreateScale(pixel) * placement * toDevice);
            Canvas.DrawImage(pixels.Image, 0, 0, Smooth, paint);
        }
        if (isLayered)
            Canvas.Restore();
        _partImages.Clear();
        _partTiles.Clear();
        EndImage();
    }

    /// <summary>False when any is missing; a look finds every tile, since the motion may bring any into view.</summary>
    private bool FindTiles(int index, Sprite part, in Matrix3x2 toPart, Vector2 scale)
    {
        var isWhole = true;
        var cut = SpriteTiles.Of(part, scale, inWindow: IsWindow);
        var tiles = cut.All;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            SetMatrix(toPart);
            if (!LooksAhead && Canvas.QuickReject(ToSkia(tile.Core)))
                continue;
            var image = ImageOf(tile, cut.Scale)?.Image;
            isWhole &= image is not null;
            if (image is not null)
                _partTiles.Add((index, tile, image));
        }
        return isWhole;
    }

    private void DrawPartTiles(int index, in Matrix3x2 toPart, SKPaint paint)
    {
        SetMatrix(toPart);
        foreach (var (part, tile, image) in _partTiles)
        {
            if (part == index)
                Canvas.DrawImage(image, tile.CoreIn(image), ToSkia(tile.Core), Smooth, paint);
        }
    }
}
