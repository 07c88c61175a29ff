namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Sprites whose size on the screen a screen about to open foresees from its layout, at which none of their rasters
/// serves: each is painted on a spare core at the magnification that its drawing there will paint it at in the window
/// last drawn, and waits for a drawing at that very magnification, since the screen may open moving.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>
    /// Begins painting ahead those of the sprites that no raster serves at the size that each will take on the screen,
    /// in virtual pixels, and that are not being painted ahead already; nothing before a window is drawn.
    /// </summary>
    public static void PaintAheadAt(IEnumerable<(Sprite Sprite, Vector2 Size)> foreseen)
    {
        if (Screen.PixelsPerPoint is not { } pixels)
            return;
        var begun = new List<Ahead>();
        foreach (var (sprite, size) in foreseen)
        {
            if (size.X <= 0 || size.Y <= 0)
                continue;
            var scale = Clamped(sprite, size / sprite.Size * pixels);
            if (Find(sprite, scale) is null)
                Begin(sprite, ToPaint(sprite, scale, isFirst: sprite.Rasters.Count == 0), begun, waitsForItsOwn: true);
        }
        if (begun.Count > 0)
            Foresight.BeginEach(begun, ahead => ahead.Paint());
    }

    /// <summary>
    /// The blurs foreseen of pictures not painted yet, with the magnification that each is foreseen at and the frames
    /// drawn when it was: each is begun once its picture is painted, or forgotten after <see cref="IdleAfter"/>.
    /// </summary>
    private static readonly List<(WeakReference<BlurredSprite> Blurred, Vector2 Scale, long Since)> BlursToCome = [];

    /// <summary>
    /// Begins painting, on spare cores beside the game's thread, the pictures foreseen blurred, as a backdrop shown now
    /// that a talk may open over, blurred: each at the size that it will take on the screen, unless a raster serves or
    /// a painting for it is under way, and once its plain picture is painted, which may be in a later frame. Each is
    /// kept by the first drawing after it is done, as one painted beside is, and held from then on for as
    /// long as its plain picture (<see cref="LastDrawnOf"/>); a painting ahead would be let go if no frame drew it for
    /// ten seconds.
    /// </summary>
    public static void PaintBlursAhead(IEnumerable<(Sprite Sprite, Vector2 Size)> foreseen)
    {
        if (Screen.PixelsPerPoint is not { } pixels)
            return;
        foreach (var (sprite, size) in foreseen)
        {
            if (sprite is BlurredSprite blurred && size is { X: > 0, Y: > 0 })
                BlursToCome.Add((new(blurred), size / sprite.Size * pixels, _drawn));
        }
        BeginBlursToCome();
    }

    /// <summary>
    /// Told by each drawing as it begins, after it has kept what was painted beside it: begins the blurs foreseen whose
    /// pictures are painted now, or that a frame left painting.
    /// </summary>
    internal static void BeginBlursToCome()
    {
        if (BlursToCome.Count == 0)
            return;
        var asked = new List<(Sprite Sprite, Vector2 Scale)>();
        for (var i = 0; i < BlursToCome.Count; )
        {
            var (blurred, scale, since) = BlursToCome[i];
            if (!blurred.TryGetTarget(out var sprite) || _drawn - since > IdleAfter)
                BlursToCome.RemoveAt(i);
            else if (IsPainted(sprite.Source))
            {
                asked.Add((sprite, scale));
                BlursToCome.RemoveAt(i);
            }
            else
                i++;
        }
        if (asked.Count > 0)
            PaintBeside(asked);
    }

    /// <summary>True when the sprite holds a raster, or a frame left one painting.</summary>
    private static bool IsPainted(Sprite sprite) =>
        sprite.Rasters.Count > 0 || Streaming.Exists(job => job.Sprite.Rasters == sprite.Rasters);
}
