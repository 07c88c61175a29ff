using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A sprite made of others, as a frame of a figure's motion, drawn part by part from each part's own pixels.
public sealed partial class Painter
{
    /// <summary>The pixels of the parts of the sprite being drawn, kept from one drawing to the next.</summary>
    private readonly List<SpritePixels?> _partImages = [];

    /// <summary>Of the parts drawn in tiles, the tiles within the canvas, by the part's place among the parts.</summary>
    private readonly List<(int Part, SpriteTile Tile, SKImage Image)> _partTiles = [];

    /// <summary>
    /// A sprite made of others, each drawn from its own pixels at the magnification that it lands at. A look that
    /// changes more than each pixel's colour alone is laid on the whole as one picture, bounded by the sprite's area, so
    /// that where parts overlap, the one behind does not show through the one in front. A change of colour alone, a
    /// flash as much as a tint, comes out the same on each part as on the whole, and needs no picture of its own.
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

    /// <summary>
    /// Finds the pixels of each tile of a part drawn far larger than the canvas that lies within the canvas's clip, as
    /// a part's own pixels are found; false when any is missing. A look ahead finds every tile of the part, as its
    /// motion may bring any of them into view at the largest that it draws the part.
    /// </summary>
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
