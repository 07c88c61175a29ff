namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The raster that a drawing draws a sprite from, ready or painted now; each found is held by the frames.
/// </summary>
internal static class SpriteRasters
{
    /// <summary>A raster smaller than this, against the sprite's own size, is too coarse to hit test by.</summary>
    private const float CoarsestOpacity = 1 / 4f;

    /// <summary>
    /// The raster that serves the sprite at that magnification, painted now if none is ready, or once a painting under
    /// way that serves ends.
    /// </summary>
    public static Raster Get(Sprite sprite, Vector2 scale)
    {
        scale = SizeRule.Clamped(sprite, scale);
        if (SizeRule.Serving(sprite, scale) is null)
            Painting.SideBySide([(sprite, scale)]);
        return Drawn(
            SizeRule.Serving(sprite, scale)
                ?? throw new InvalidOperationException(
                    $"The picture '{sprite.Name}' was painted at a size that can't serve."
                )
        );
    }

    /// <summary>
    /// As <see cref="Get"/> if a raster that serves is painted already; else null, and nothing is painted.
    /// </summary>
    public static Raster? Ready(Sprite sprite, Vector2 scale) =>
        SizeRule.Serving(sprite, SizeRule.Clamped(sprite, scale)) is { } raster ? Drawn(raster) : null;

    /// <summary>
    /// Opacity differs between magnifications only at the edges, so hit testing reads the largest raster held if fine
    /// enough, else one of the sprite's own size.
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
