using System.Diagnostics;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Paints sprites at a few magnifications and keeps the most recently drawn within a memory budget.</summary>
internal static partial class RasterCache
{
    /// <summary>
    /// A battle's pictures and those of the camp's screens fit with room to spare, now that a motion holds only its
    /// figure's cut-outs; what a smaller budget lets go is painted again beside the frame that meets it, which leaves
    /// it out meanwhile. At 96 MB a battle's own backdrop was painted again while it lasted.
    /// </summary>
    private const long DefaultBudget = 128L << 20;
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
    private static long _uses;

    static RasterCache() =>
        Statics.OnReset(() =>
        {
            Trim(0, evenHeld: true);
            ForgetAhead();
            ForgetPaintings();
            PaintedAt.Clear();
            (_drawn, _frameDrawn, _lookedOver) = (0, -1, 0);
            Budget = DefaultBudget;
        });

    public static long Budget { get; set; } = DefaultBudget;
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
        Used(raster, scale);
        return raster;
    }

    /// <summary>As <see cref="Get"/> if a raster that serves is painted already; else null, and nothing is painted.</summary>
    public static Raster? Ready(Sprite sprite, Vector2 scale)
    {
        scale = Clamped(sprite, scale);
        var raster = Find(sprite, scale) ?? Flattened(sprite, scale);
        if (raster is not null)
            Used(raster, scale);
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
            Used(smallest, scale);
        return smallest;
    }

    private static void Used(Raster raster, Vector2 wanted)
    {
        raster.Wanted = wanted;
        Used(raster);
    }

    private static void Used(Raster raster)
    {
        raster.LastUse = ++_uses;
        raster.LastFrame = Clock.Frame;
        raster.LastDrawn = _drawn;
    }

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
        if (FlattenedPainting(sprite, scale) is { } unflattened)
            return unflattened;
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
        MakeRoom(BytesOf(PixelsOf(sprite, scale)));
        return Keep(sprite, image, scale);
    }

    /// <summary>Adds a painted raster, once room has been made for it.</summary>
    private static Raster Keep(Sprite sprite, SKImage image, Vector2 scale)
    {
        var (kept, whole) = RasterPixels.PartOf(image);
        var raster = new Raster(image, kept, whole, scale, sprite.Rasters)
        {
            IsKept = true,
            LastFrame = Clock.Frame,
            LastDrawn = _drawn,
            Painted = (sprite.Name, sprite.Size),
            BlurredFrom = sprite is BlurredSprite blurred ? new(blurred.Source.Rasters) : null,
        };
        if (sprite.Rasters.Count == 0)
            RememberFirstPainting(sprite, scale);
        RememberPainting(sprite, scale);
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

    /// <summary>
    /// When the rasters kept and those painted ahead would pass the budget, keeps seven eighths of it: a battle's
    /// motions come near the budget, and letting go of more would drop motions that play again a turn later.
    /// </summary>
    private static void MakeRoom(long bytes)
    {
        if (Bytes + _pendingBytes + bytes > Budget)
            Trim(Budget * 7 / 8 - _pendingBytes - bytes);
    }

    /// <summary>Lets go of the least recently used until the cache holds that many bytes; a held one stays.</summary>
    private static void Trim(long bytes, bool evenHeld = false)
    {
        Kept.Sort((a, b) => b.LastUse.CompareTo(a.LastUse));
        for (var i = Kept.Count - 1; i >= 0 && Bytes > bytes; i--)
        {
            if (Kept[i].Holders > 0 && !evenHeld)
                continue;
            Bytes -= Kept[i].Bytes;
            Kept[i].Drop();
            Kept.RemoveAt(i);
        }
    }
}
