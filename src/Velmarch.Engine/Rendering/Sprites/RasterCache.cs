using System.Diagnostics;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Paints sprites at a few magnifications. A raster lasts while a picture set holds it; one that none holds lasts while
/// frames draw it, and goes with the first frame drawn after one that did not.
/// </summary>
internal static partial class RasterCache
{
    private const float LongestSide = 4096;
    private const float SmallestScale = 1 / 16f;

    // A raster serves over this range of magnifications before it would look soft or ragged.
    private const float MostStretch = 1.08f;
    private const float MostSqueeze = 1.6f;

    // A window draws a raster up to a quarter larger than it was painted: a reservation so serves the pop or swell of
    // what it readies, which no layout tells, and a window never waits for a sharper one.
    private const float WindowStretch = 1.25f;

    // A soft picture's raster may be stretched much further, since it has no edge to blur and no detail to lose: a glow
    // of gradients stretched four times over comes within a few levels of one painted at the size drawn.
    private const float SoftStretch = 4;

    private static readonly List<Raster> Kept = [];

    static RasterCache() =>
        Statics.OnReset(() =>
        {
            DropAll();
            ForgetAhead();
            ForgetPaintings();
            (_drawn, _frameDrawn, _lookedOver) = (0, -1, 0);
        });

    public static long Bytes { get; private set; }

    /// <summary>Told the name, pixels and milliseconds of each sprite painted: for whoever measures.</summary>
    public static Action<string, long, double>? Painted { get; set; }

    public static Raster Get(Sprite sprite, Vector2 scale)
    {
        scale = Clamped(sprite, scale);
        var raster =
            Find(sprite, scale)
            ?? Flattened(sprite, scale)
            ?? Streamed(sprite, scale)
            ?? Paint(sprite, ToPaint(sprite, scale, isFirst: sprite.Rasters.Count == 0));
        Used(raster);
        return raster;
    }

    /// <summary>As <see cref="Get"/> if a raster that serves is painted already; else null, and nothing is painted.</summary>
    public static Raster? Ready(Sprite sprite, Vector2 scale)
    {
        scale = Clamped(sprite, scale);
        var raster = Find(sprite, scale) ?? Flattened(sprite, scale);
        if (raster is not null)
            Used(raster);
        return raster;
    }

    /// <summary>
    /// For a window's frame, once no raster serves: the smallest painted at least as large along both axes, as far as
    /// a window stretches it, from which the sprite is drawn smaller however far, as it shrinks in a motion that its
    /// pictures were readied for at its largest; null when there is none.
    /// </summary>
    public static Raster? Larger(Sprite sprite, Vector2 scale)
    {
        scale = Clamped(sprite, scale);
        var stretch = sprite.IsSoft ? SoftStretch : WindowStretch;
        Raster? smallest = null;
        foreach (var raster in sprite.Rasters)
        {
            if (
                raster.Scale.X * stretch >= scale.X
                && raster.Scale.Y * stretch >= scale.Y
                && (smallest is null || Area(raster.Scale) < Area(smallest.Scale))
            )
                smallest = raster;
        }
        if (smallest is not null)
            Used(smallest);
        return smallest;
    }

    private static void Used(Raster raster) => raster.LastDrawn = _drawn;

    /// <summary>Frees the pixels of the sprites that have been collected.</summary>
    public static void DropUnreachable()
    {
        DropUnreachableAhead();
        Kept.RemoveAll(raster =>
        {
            if (raster.IsReachable)
                return false;
            Bytes -= raster.Bytes;
            raster.Drop();
            return true;
        });
    }

    /// <summary>A kept raster's copies have changed by that many bytes.</summary>
    internal static void Resized(long bytes) => Bytes += bytes;

    /// <summary>Lets go of the rasters that only the device held, once the device is gone.</summary>
    internal static void DropFromDevice() =>
        Kept.RemoveAll(raster =>
        {
            var bytes = raster.Bytes;
            if (raster.LetGoOfDevice())
                return false;
            Bytes -= bytes;
            return true;
        });

    private static Raster? Find(Sprite sprite, Vector2 scale)
    {
        var stretch = StretchOf(sprite);
        foreach (var raster in sprite.Rasters)
        {
            if (Serves(raster.Scale.X, scale.X, stretch) && Serves(raster.Scale.Y, scale.Y, stretch))
                return raster;
        }
        return null;
    }

    /// <summary>
    /// For a drawing flattened against a raster, as a band that sweeps open: the largest raster that serves it along
    /// one axis and is larger along the other, from which it is drawn squeezed; null when none does.
    /// </summary>
    private static Raster? Flattened(Sprite sprite, Vector2 scale)
    {
        Raster? largest = null;
        foreach (var raster in sprite.Rasters)
        {
            if (ServesFlattened(raster.Scale, scale) && (largest is null || Area(raster.Scale) > Area(largest.Scale)))
                largest = raster;
        }
        return largest;
    }

    /// <summary>
    /// True when a raster painted at that magnification is at least as large as the one wanted along both axes, serves
    /// it along one of them, and is squeezed further along the other than a raster serves.
    /// </summary>
    private static bool ServesFlattened(Vector2 painted, Vector2 wanted)
    {
        if (wanted.X > painted.X * MostStretch || wanted.Y > painted.Y * MostStretch)
            return false;
        var (alongX, alongY) = (painted.X <= wanted.X * MostSqueeze, painted.Y <= wanted.Y * MostSqueeze);
        return alongX != alongY;
    }

    private static float Area(Vector2 scale) => scale.X * scale.Y;

    private static float StretchOf(Sprite sprite) => sprite.IsSoft ? SoftStretch : MostStretch;

    private static bool Serves(float painted, float wanted, float stretch) =>
        wanted <= painted * stretch && painted <= wanted * MostSqueeze;

    private static Vector2 Largest(Sprite sprite) =>
        Vector2.Min(new Vector2(sprite.MaxScale), new Vector2(LongestSide) / sprite.Size);

    private static Vector2 Clamped(Sprite sprite, Vector2 scale) =>
        Vector2.Min(Vector2.Max(scale, new Vector2(SmallestScale)), Largest(sprite));

    /// <summary>
    /// A backdrop is first painted pixel for pixel, which the CPU can copy instead of filtering. A soft picture is
    /// painted at the smallest power of √2 from which it stretches to the size drawn with a little room, a quarter to
    /// some three eighths of it: a sixteenth to an eighth of the pixels, which look the same stretched.
    /// A tile of a large picture is painted at the magnification that its set was cut at. <paramref name="isFirst"/> is
    /// true for the sprite's first raster.
    /// </summary>
    private static Vector2 ToPaint(Sprite sprite, Vector2 scale, bool isFirst)
    {
        if (sprite is SpriteTile tile)
            return tile.Scale;
        if (isFirst && sprite.Size.X >= Screen.Width)
            return Vector2.Min(scale, Largest(sprite));
        var bucketed = sprite.IsSoft ? scale * (MostStretch / SoftStretch) : scale;
        return Vector2.Min(new Vector2(Bucket(bucketed.X), Bucket(bucketed.Y)), Largest(sprite));
    }

    /// <summary>
    /// The magnification that a large picture's tiles are cut and painted at, to be drawn at that one: the very one for
    /// its first tiles, which the CPU can then copy instead of filtering, else a power of √2.
    /// </summary>
    internal static Vector2 TileScale(Vector2 drawnAt, bool isFirst)
    {
        var scale = Vector2.Max(drawnAt, new Vector2(SmallestScale));
        return isFirst ? scale : new(Bucket(scale.X), Bucket(scale.Y));
    }

    /// <summary>True when a raster painted at that magnification serves one drawn at the other.</summary>
    internal static bool Serves(Vector2 painted, Vector2 wanted) =>
        Serves(painted.X, wanted.X, MostStretch) && Serves(painted.Y, wanted.Y, MostStretch);

    /// <summary>The smallest power of √2 that serves.</summary>
    private static float Bucket(float scale) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(scale / 1.05f)) / 2);

    private static Raster Paint(Sprite sprite, Vector2 scale)
    {
        var image = TakeAhead(sprite, scale) ?? Rasterise(sprite, scale);
        return Keep(sprite, image, scale);
    }

    /// <summary>Adds a painted raster.</summary>
    private static Raster Keep(Sprite sprite, SKImage image, Vector2 scale)
    {
        var (kept, whole) = RasterPixels.PartOf(image);
        var raster = new Raster(image, kept, whole, scale, sprite.Rasters) { IsKept = true, LastDrawn = _drawn };
        if (sprite.Rasters.Count == 0)
            RememberFirstPainting(sprite, scale);
        sprite.Rasters.Add(raster);
        Kept.Add(raster);
        Bytes += raster.Bytes;
        return raster;
    }

    /// <summary>
    /// False for a picture drawn stretched but for its border, whose pixels are cut at the border's own place, and for a
    /// tile of a larger one, drawn from the part of its pixels that lies within its core.
    /// </summary>
    private static bool CanBeCut(Sprite sprite) => sprite.Border == default && sprite is not SpriteTile;

    private static void Tell(Sprite sprite, Vector2 scale, long started) =>
        Painted?.Invoke(
            sprite.Name,
            BytesOf(PixelsOf(sprite, scale)) / 4,
            Stopwatch.GetElapsedTime(started).TotalMilliseconds
        );

    private static long BytesOf(Vector2 pixels) => 4L * (long)pixels.X * (long)pixels.Y;

    private static Vector2 PixelsOf(Sprite sprite, Vector2 scale) =>
        Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));

    /// <summary>A fault leaves the picture blank, and is told.</summary>
    private static SKImage Rasterise(Sprite sprite, Vector2 scale)
    {
        var started = Stopwatch.GetTimestamp();
        using var buffer = BufferFor(sprite, scale);
        try
        {
            PaintOnto(buffer, sprite, Bands.For(buffer.Surface.Canvas.DeviceClipBounds.Size));
        }
        catch (Exception fault)
        {
            // The blank raster is kept, so that the fault is told once and not in every frame.
            Log.Error(FaultOf(sprite, fault));
        }
        CountPainting(ahead: false);
        Tell(sprite, scale, started);
        return buffer.TakeImage();
    }

    /// <summary>
    /// What is logged of a painting that failed: a fault of the content says what is wrong with the file; any other
    /// names the sprite and where the painting broke.
    /// </summary>
    private static string FaultOf(Sprite sprite, Exception fault) =>
        fault is ContentException ? fault.Message : $"The picture '{sprite.Name}' could not be painted: {fault}";

    /// <summary>Blank pixels of the sprite's size at that magnification, set aside by the game's thread.</summary>
    private static RasterPixels.Buffer BufferFor(Sprite sprite, Vector2 scale)
    {
        var pixels = PixelsOf(sprite, scale);
        return new RasterPixels.Buffer(new SKImageInfo((int)pixels.X, (int)pixels.Y));
    }

    /// <summary>
    /// A sprite painted in bands, or <paramref name="recorded"/>, is first recorded, which finds and composes all that
    /// it draws on the recording thread; the recording is then played back in each band. A composed sprite painted off
    /// the game's thread is recorded, as a played-back drawing may blend a shade apart from one drawn directly.
    /// A picture with clear margins is then cut to its drawn part, and a blurred one blurred, on the core that painted
    /// it: a blur reaches past the clear margins, as far as the whole's edges and beyond them.
    /// </summary>
    private static void PaintOnto(RasterPixels.Buffer buffer, Sprite sprite, int bands, bool recorded = false)
    {
        var surface = buffer.Surface;
        var info = surface.Canvas.DeviceClipBounds.Size;
        if (bands > 1 || recorded)
        {
            using var drawing = Record(sprite, info);
            using var pixels = surface.PeekPixels();
            Bands.Paint(pixels, bands, canvas => canvas.DrawPicture(drawing));
        }
        else
            PaintInto(surface.Canvas, sprite, info);
        if (sprite is BlurredSprite blurred)
            buffer.Blur(blurred.SigmaIn(info.Width));
        else if (CanBeCut(sprite))
            buffer.CutToDrawn();
    }

    private static SKPicture Record(Sprite sprite, SKSizeI pixels)
    {
        using var recorder = new SKPictureRecorder();
        PaintInto(recorder.BeginRecording(SKRect.Create(pixels)), sprite, pixels);
        return recorder.EndRecording();
    }

    /// <summary>Paints the whole sprite over the whole of a picture of that many pixels.</summary>
    private static void PaintInto(SKCanvas canvas, Sprite sprite, SKSizeI pixels)
    {
        canvas.Scale(pixels.Width / sprite.Size.X, pixels.Height / sprite.Size.Y);
        sprite.Paint(canvas);
    }

    /// <summary>Lets go of every raster, held or not.</summary>
    private static void DropAll()
    {
        foreach (var raster in Kept)
            raster.Drop();
        Kept.Clear();
        Bytes = 0;
    }
}
