using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

public sealed partial class Painter
{
    /// <summary>How many frames of a scroll ahead its next tiles are begun: a busy spare core may take that long.</summary>
    private const int FramesAhead = 6;

    private (float Radius, SKImageFilter? Filter) _blur;

    /// <summary>How many pixels the canvas being drawn holds, against which a picture drawn much larger is tiled.</summary>
    internal float CanvasPixels { get; set; } = float.PositiveInfinity;

    /// <summary>The pixels of the parts of the sprite being drawn, kept from one drawing to the next.</summary>
    private readonly List<SpritePixels?> _partImages = [];

    /// <summary>Of the parts drawn in tiles, the tiles within the canvas, by the part's place among the parts.</summary>
    private readonly List<(int Part, SpriteTile Tile, SKImage Image)> _partTiles = [];

    /// <summary>Stretches a sprite over an area. A negative width or height mirrors it.</summary>
    public void DrawSprite(Sprite sprite, Rect area, in Look look) => DrawSprite(sprite, area, look, inOctaves: false);

    /// <summary>
    /// As <see cref="DrawSprite(Sprite, Rect, in Look)"/>; a window's frame that finds a sprite drawn
    /// <paramref name="inOctaves"/> unpainted has it painted at the next power of two above the size drawn, so that one
    /// raster serves every smaller drawing of a shape drawn at every size, as a disc for sparks that grow.
    /// </summary>
    private void DrawSprite(Sprite sprite, Rect area, in Look look, bool inOctaves)
    {
        if (IsUnseen(area, look))
            return;
        if (sprite.Parts is { } parts)
        {
            DrawParts(sprite, parts, area, look);
            return;
        }
        var size = new Vector2(area.Width, area.Height);
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        if (BlurPainted(sprite, area, look) is { } blurred)
        {
            // Until its blurred pixels are painted beside, a picture whose own are ready is blurred as it is drawn.
            if (ImageOf(blurred, scale, leavesOut: false) is { } painted)
                DrawWhole(painted, area, look, isBlurred: true);
            else if (ReadyOf(sprite, scale) is { } plain)
                DrawWhole(plain, area, look, blursOnce: false);
            else
                LeaveOut(blurred, scale);
            return;
        }
        if (
            (look * Inherited).Blur <= 0
            && (SpriteTiles.Cuts(sprite, scale, CanvasPixels) || FromLargerTiles(sprite, scale))
        )
        {
            // A branch that holds one is drawn afresh rather than from a picture, which would paint it whole.
            if (_log is { } log)
                log.Unfit();
            else
                DrawTiles(sprite, area, look);
            return;
        }
        var paintAt = inOctaves && IsWindow ? Octave(scale) : (Vector2?)null;
        if (
            ImageOf(sprite, scale, paintAt: paintAt) is not { } pixels
            || Recorded(StrokeKind.Sprite, pixels.Image, area, look, 0, area)
        )
            return;
        DrawWhole(pixels, area, look);
    }

    /// <summary>
    /// True in a window for a picture drawn too small to be cut in tiles that has no raster ready but tiles cut larger,
    /// as a weapon that a cut-in swings from far larger than the screen: it is drawn smaller from those.
    /// </summary>
    private bool FromLargerTiles(Sprite sprite, Vector2 scale) =>
        IsWindow && sprite.Tiles.Count > 0 && SpriteTiles.HasLarger(sprite, scale) && ReadyOf(sprite, scale) is null;

    /// <summary>
    /// Readies the pixels of a sprite for drawings of it at that size in the space in use or smaller, as the largest
    /// that a spray comes to draw its particles at, without drawing it: the smaller drawings are drawn from them.
    /// </summary>
    internal void Ready(Sprite sprite, Vector2 size)
    {
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        if (sprite.Parts is null && scale is { X: > 0, Y: > 0 } && !SpriteTiles.Cuts(sprite, scale, CanvasPixels))
            _ = ImageOf(sprite, scale);
    }

    /// <summary>
    /// Stretches a sprite's pixels over an area, each part of the whole that they hold at its own place; pixels that are
    /// <paramref name="isBlurred"/> hold the look's blur already; a blur that holds is blurred once on the device unless
    /// <paramref name="blursOnce"/> is false, as for a picture whose blurred pixels are painting beside.
    /// </summary>
    private void DrawWhole(
        in SpritePixels pixels,
        Rect area,
        in Look look,
        bool isBlurred = false,
        bool blursOnce = true
    )
    {
        var unit = new Vector2(area.Width, area.Height) / new Vector2(pixels.Whole.Width, pixels.Whole.Height);
        var toDevice = Placed(pixels) * DownFrom(TopLeft(area), unit);
        SetMatrix(toDevice);
        var paint = ImagePaint(look, MathF.Abs(unit.X));
        if (isBlurred)
            paint.ImageFilter = null;
        if (paint.ImageFilter is null || !blursOnce || !DrewBlurred(pixels, toDevice, _blur.Radius, paint))
        {
            // A blur reaches as far as the whole picture's edges, as it did from the whole.
            using var widened = WholeOf(pixels) is { } whole ? WidenedBlur(paint, whole) : null;
            Canvas.DrawImage(pixels.Image, 0, 0, Smooth, paint);
        }
        EndImage();
    }

    /// <summary>
    /// Sets the paint's blur, if any, to blur the picture as if the clear pixels of the whole lay round its part; the
    /// filter made is the caller's to dispose once drawn.
    /// </summary>
    private SKImageFilter? WidenedBlur(SKPaint paint, SKRect whole)
    {
        if (paint.ImageFilter is null)
            return null;
        using var widened = SKImageFilter.CreateCrop(whole, SKShaderTileMode.Decal, null);
        var sigma = _blur.Radius / 2;
        var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, widened);
        paint.ImageFilter = blur;
        return blur;
    }

    /// <summary>From the pixels that a sprite holds to those of its whole picture.</summary>
    private static Matrix3x2 Placed(in SpritePixels pixels) =>
        Matrix3x2.CreateTranslation(pixels.Offset.X, pixels.Offset.Y);

    /// <summary>
    /// A picture much larger than the screen, tile by tile: only the tiles that lie within the canvas's clip are painted
    /// and drawn, each from its own pixels. Upright edges are hard, so neighbours meet without a seam.
    /// </summary>
    private void DrawTiles(Sprite sprite, Rect area, in Look look)
    {
        var size = new Vector2(area.Width, area.Height);
        var scale = Vector2.Abs(size) / sprite.Size * PixelScale;
        var toDevice = DownFrom(TopLeft(area), size / sprite.Size);
        var paint = ImagePaint(look, MathF.Abs(size.X / sprite.Size.X));
        // By index: a loop over the list as such would make an enumerator in every frame that draws a map.
        var cut = SpriteTiles.Of(sprite, scale, inWindow: IsWindow);
        (var tiles, scale) = (cut.All, cut.Scale); // a tile is painted at its set's magnification alone
        var step = IsWindow ? cut.StepTo(Vector2.Transform(Vector2.Zero, toDevice)) : Vector2.Zero;
        // A look readies every tile of a picture cut only for the size it is drawn at, as a weapon that a cut-in swings,
        // since its motion may bring any of them into view; a map's, those in view and near it.
        var readiesAll = LooksAhead && !SpriteTiles.Cuts(sprite);
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            SetMatrix(toDevice);
            if (!readiesAll && Canvas.QuickReject(ToSkia(tile.Core)))
            {
                if (IsWindow)
                    NoteNext(tile, scale, toDevice, step);
                continue;
            }
            if (ImageOf(tile, scale)?.Image is not { } image)
                continue;
            SetMatrix(toDevice);
            Canvas.DrawImage(image, tile.CoreIn(image), ToSkia(tile.Core), Smooth, paint);
        }
        EndImage();
    }

    /// <summary>
    /// A tile that lies within half a tile of the canvas, or that a scroll as fast as the last frame's brings into view
    /// within <see cref="FramesAhead"/>, is noted to be painted beside the frame if it is not painted yet, and kept while
    /// it lies so near; one painted that lies within a canvas of the canvas is kept too, for a scroll that turns back.
    /// </summary>
    private void NoteNext(SpriteTile tile, Vector2 scale, in Matrix3x2 toDevice, Vector2 step)
    {
        var near = Canvas.DeviceClipBounds;
        near.Inflate(SpriteTiles.Side / 2, SpriteTiles.Side / 2);
        // A jump, as to another part of the map, foretells nothing of where the view goes next.
        var lead = Vector2.Clamp(
            -step * FramesAhead,
            -new Vector2(near.Width, near.Height),
            new(near.Width, near.Height)
        );
        var ahead = SKRectI.Union(
            near,
            SKRectI.Create(near.Left + (int)lead.X, near.Top + (int)lead.Y, near.Width, near.Height)
        );
        var onDevice = tile.Core.Transform(toDevice);
        var reach = SKRect.Create(onDevice.X, onDevice.Y, onDevice.Width, onDevice.Height);
        if (!reach.IntersectsWith(ahead))
        {
            var kept = Canvas.DeviceClipBounds;
            kept.Inflate(kept.Width, kept.Height);
            if (reach.IntersectsWith(kept))
                _ = SpriteRasters.Ready(tile, scale);
        }
        else if (SpriteRasters.Ready(tile, scale) is null && !Painting.IsUnderWay(tile, scale))
            Next.Add((tile, scale));
    }

    /// <summary>
    /// A sprite made of others, each drawn from its own pixels at the magnification that it lands at. A look that
    /// changes more than each pixel's colour alone is laid on the whole as one picture, bounded by the sprite's area, so
    /// that where parts overlap, the one behind does not show through the one in front. A change of colour alone, a
    /// flash as much as a tint, comes out the same on each part as on the whole, and needs no picture of its own.
    /// </summary>
    private void DrawParts(Sprite sprite, SpritePart[] parts, Rect area, in Look own)
    {
        if (Recorded(StrokeKind.Sprite, sprite, area, own, 0, area))
            return;
        var unit = new Vector2(area.Width, area.Height) / sprite.Size;
        var toDevice = DownFrom(TopLeft(area), unit);
        _partImages.Clear();
        _partTiles.Clear();
        var isMissing = false;
        for (var i = 0; i < parts.Length; i++)
        {
            var (part, placement, _) = parts[i];
            var toPart = placement * toDevice;
            var scale = Magnification(toPart) * (LooksAhead ? sprite.GrowthOf(i) : Vector2.One);
            // A window draws a part in the tiles that its look readied at the largest that the motion makes it.
            var tiledAt = IsWindow ? Magnification(toPart) * sprite.GrowthOf(i) : scale;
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
        var paint = PartPaint(isLayered ? null : ColorFilters.For(look));
        for (var i = 0; i < parts.Length; i++)
        {
            var (part, placement, opacity) = parts[i];
            SetPictureColor(paint, (byte)MathF.Round(255 * Math.Clamp(opacity, 0, 1)));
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

    /// <summary>The canvas's pixels to a virtual pixel of the screen, in the frame being drawn.</summary>
    internal float ScreenScale { get; set; } = 1;

    /// <summary>
    /// In a look ahead, finds or notes as missing the pixels of a sprite that is not drawn yet, as it will be drawn over
    /// that size in virtual pixels of the screen, each of its parts where it lands; a picture cut in tiles is left to
    /// its tiles.
    /// </summary>
    internal void Reserve(Sprite sprite, Vector2 size)
    {
        var unit = size / sprite.Size;
        if (sprite.Parts is { } parts)
        {
            for (var i = 0; i < parts.Length; i++)
            {
                var (part, placement, _) = parts[i];
                Reserve(part, part.Size * Magnification(placement) * unit * sprite.GrowthOf(i));
            }
            return;
        }
        var scale = unit * ScreenScale;
        if (!SpriteTiles.Cuts(sprite, scale, CanvasPixels))
            _ = ImageOf(sprite, scale);
    }

    /// <summary>The smallest power of two at least as large as the larger of the two magnifications, on both axes.</summary>
    private static Vector2 Octave(Vector2 scale) =>
        new(MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(scale.X, scale.Y)))));

    /// <summary>Device pixels to a unit, along each axis of a matrix that may turn.</summary>
    private static Vector2 Magnification(in Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>A part's edges are left hard: each has a clear margin of its own, which smoothing would only blur.</summary>
    private SKPaint PartPaint(SKColorFilter? filter)
    {
        SetPictureColor(_paint, byte.MaxValue);
        _paint.ColorFilter = filter;
        _paint.ImageFilter = null;
        _paint.BlendMode = SKBlendMode.SrcOver;
        _paint.IsAntialias = false;
        _paint.Style = SKPaintStyle.Fill;
        return _paint;
    }

    /// <summary>Stretches only the middle of a sprite; its border keeps its thickness, times a scale.</summary>
    public void DrawSliced(Sprite sprite, Rect area, in Look look, float borderScale = 1)
    {
        if (area.Width <= 0 || area.Height <= 0 || IsUnseen(area, look))
            return;
        if (
            ImageOf(sprite, PixelScale * borderScale) is not { } pixels
            || Recorded(StrokeKind.Sliced, pixels.Image, area, look, borderScale, area)
        )
            return;
        // Only a picture without a border is cut to its drawn part, and a border of naught stretches it whole.
        if (!pixels.IsWhole)
        {
            DrawWhole(pixels, area, look);
            return;
        }
        var image = pixels.Image;
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var unit = new Vector2(borderScale) / density;
        SetMatrix(DownFrom(TopLeft(area), unit));
        Canvas.DrawImageNinePatch(
            image,
            MiddleOf(image, sprite.Border, density),
            SKRect.Create(area.Width / unit.X, area.Height / unit.Y),
            SKFilterMode.Linear,
            ImagePaint(look, unit.X)
        );
        EndImage();
    }

    /// <summary>Repeats a sprite over an area, from its bottom left.</summary>
    public void DrawTiled(Sprite sprite, Rect area, in Look look, float tileScale = 1)
    {
        var tile = Vector2.Max(sprite.Size * tileScale, Vector2.One);
        BeginClip(area);
        for (var y = 0f; y < area.Height; y += tile.Y)
        {
            for (var x = 0f; x < area.Width; x += tile.X)
                DrawSprite(sprite, new Rect(area.X + x, area.Y + y, tile.X, tile.Y), look);
        }
        EndClip();
    }

    private static Vector2 TopLeft(Rect area) => new(area.X, area.Y + area.Height);

    private static SKRectI MiddleOf(SKImage image, Insets border, Vector2 density)
    {
        var left = Math.Min((int)MathF.Round(border.Left * density.X), image.Width - 1);
        var top = Math.Min((int)MathF.Round(border.Top * density.Y), image.Height - 1);
        var right = image.Width - (int)MathF.Round(border.Right * density.X);
        var bottom = image.Height - (int)MathF.Round(border.Bottom * density.Y);
        return new SKRectI(left, top, Math.Max(right, left + 1), Math.Max(bottom, top + 1));
    }

    /// <summary>
    /// True for a window's look ahead, which readies each picture at the largest that it comes to be drawn at, and one
    /// faded out as one that shows, since an opening that waits at its first pose fades it in once its screen shows.
    /// </summary>
    public bool LooksAhead { get; internal set; }

    /// <summary>Asked first, so that a sprite which is out of sight is never painted.</summary>
    private bool IsUnseen(Rect area, in Look look) =>
        (look.Tint.A <= 0 && !LooksAhead)
        || area.Width == 0
        || area.Height == 0
        || (_log is null && Canvas.QuickReject(ToSkia(area).Standardized));

    private SKPaint ImagePaint(in Look own, float pixelSize)
    {
        var look = own * Inherited;
        var paint = FlatPaint(own, 0, IsTurned);
        SetPictureColor(paint, paint.Color.Alpha);
        paint.ColorFilter = ColorFilters.For(look);
        if (look.Blur > 0)
            paint.ImageFilter = BlurOf(look.Blur / pixelSize);
        return paint;
    }

    /// <summary>
    /// A picture takes only the opacity of its paint's colour, its colour filter doing the rest; but the device builds a
    /// program of its own for a picture whose paint is coloured, held while the window lasts and some megabyte under a
    /// software OpenGL, and another for each such picture smoothed at a turned edge. So a picture's paint is white, at
    /// the opacity of the look; on a graphics card's device, full opacity is <see cref="AllButOpaque"/>.
    /// </summary>
    private void SetPictureColor(SKPaint paint, byte alpha)
    {
        if (alpha == byte.MaxValue && KeepsColoursInBytes())
            paint.ColorF = AllButOpaque;
        else
            paint.Color = SKColors.White.WithAlpha(alpha);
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
    /// The device draws a picture at full opacity with programs of its own, which leave out the colour that it gives
    /// each corner of a faded picture: one plain, one smoothed at a turned edge, and one of each under a colour filter,
    /// four of the window's thirteen programs, each some megabyte held while the window lasts under a software OpenGL.
    /// Its pictures are drawn at this opacity instead, which the device keeps in a byte for each corner and so draws at
    /// 255, exactly as opaque, through the programs of faded pictures, which every screen needs anyway: the window
    /// then holds nine programs, whose linking took 8.5 MB of the C heap where thirteen took 12.2, a campaign's
    /// largest resident size in each half minute came some 2 MB lower, and the frames painted into the window come
    /// out byte for byte as before. Only a sliver of a picture thinner than a pixel, whose smoothed edge the device
    /// then folds into that byte, may come out one step of 255 fainter or stronger in a pixel or two.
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
