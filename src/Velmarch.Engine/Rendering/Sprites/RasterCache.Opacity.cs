namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The opacity that hit testing reads is the same at any magnification but for a pixel's width at the edges, so it is
/// read from a raster that the sprite holds already, rather than from one painted at its own size on the spot.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>A raster smaller than this, against the sprite's own size, is too coarse to hit test by.</summary>
    private const float CoarsestOpacity = 1 / 4f;

    /// <summary>
    /// The largest raster that the sprite holds, if it is fine enough; else that of its own size, as <see cref="Get"/>
    /// gives it, waiting for or painting it.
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
        Used(largest);
        return largest;
    }
}
