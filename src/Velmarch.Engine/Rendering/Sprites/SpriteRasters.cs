namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The raster of a sprite that a drawing is drawn from: one ready, as a window's frame takes it, or one painted now, as
/// whatever must have pixels at once. Each that is found is held by the frames, as drawn.
/// </summary>
internal static class SpriteRasters
{
    /// <summary>A raster smaller than this, against the sprite's own size, is too coarse to hit test by.</summary>
    private const float CoarsestOpacity = 1 / 4f;

    /// <summary>The raster that serves the sprite at that magnification, painted now if none is ready.</summary>
    public static Raster Get(Sprite sprite, Vector2 scale)
    {
        scale = SizeRule.Clamped(sprite, scale);
        return Drawn(SizeRule.Serving(sprite, scale) ?? Painting.Now(sprite, scale));
    }

    /// <summary>As <see cref="Get"/> if a raster that serves is painted already; else null, and nothing is painted.</summary>
    public static Raster? Ready(Sprite sprite, Vector2 scale) =>
        SizeRule.Serving(sprite, SizeRule.Clamped(sprite, scale)) is { } raster ? Drawn(raster) : null;

    /// <summary>
    /// For a window's frame: the smallest raster ready that a window draws the sprite from at that magnification, or
    /// smaller; null when none is ready.
    /// </summary>
    public static Raster? InWindow(Sprite sprite, Vector2 scale) =>
        SizeRule.Larger(sprite, SizeRule.Clamped(sprite, scale)) is { } raster ? Drawn(raster) : null;

    /// <summary>
    /// The opacity that hit testing reads is the same at any magnification but for a pixel's width at the edges, so it
    /// is read from the largest raster that the sprite holds, if it is fine enough; else from that of its own size,
    /// painted now if need be.
    /// </summary>
    public static Raster ForOpacity(Sprite sprite)
    {
        Raster? largest = null;
        foreach (var raster in sprite.Rasters)
        {
            if (largest is null || raster.Width * raster.Height > largest.Width * largest.Height)
                largest = raster;
        }
        if (
            largest is null
            || largest.Width < sprite.Size.X * CoarsestOpacity
            || largest.Height < sprite.Size.Y * CoarsestOpacity
        )
            return Get(sprite, Vector2.One);
        return Drawn(largest);
    }

    private static Raster Drawn(Raster raster)
    {
        DrawnRasters.Hold(raster);
        return raster;
    }
}
