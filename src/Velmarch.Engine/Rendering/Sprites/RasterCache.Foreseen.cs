using System.Diagnostics;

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
    /// Begins painting, on spare cores beside the game's thread, those of the pictures foreseen blurred whose plain
    /// picture is painted already, as a backdrop shown now that a talk may open over, blurred: each at the size that it
    /// will take on the screen, unless a raster serves or a painting for it is under way. Each is kept by the first
    /// drawing after it is done, as one that a frame left under way is, and held from then on for as long as its plain
    /// picture (<see cref="LastDrawnOf"/>); a painting ahead would be let go if no frame drew it for ten seconds.
    /// </summary>
    public static void PaintBlursAhead(IEnumerable<(Sprite Sprite, Vector2 Size)> foreseen)
    {
        if (Screen.PixelsPerPoint is not { } pixels)
            return;
        var asked = new List<(Sprite Sprite, Vector2 Scale)>();
        foreach (var (sprite, size) in foreseen)
        {
            if (sprite is BlurredSprite blurred && IsPainted(blurred.Source) && size is { X: > 0, Y: > 0 })
                asked.Add((sprite, size / sprite.Size * pixels));
        }
        if (asked.Count > 0)
            PaintSideBySide(asked, until: Stopwatch.GetTimestamp());
    }

    /// <summary>True when the sprite holds a raster, or a frame left one painting.</summary>
    private static bool IsPainted(Sprite sprite) =>
        sprite.Rasters.Count > 0 || Streaming.Exists(job => job.Sprite.Rasters == sprite.Rasters);
}
