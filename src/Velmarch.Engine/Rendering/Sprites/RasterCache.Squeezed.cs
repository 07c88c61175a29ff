namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A picture that opens or shuts by flattening, as a band that sweeps in over the screen and the light turning on it,
/// passes in a few frames through every height between nothing and its own, and was painted at each power of √2 it
/// met, some ten rasters of it held at once. Drawn flattened, a picture whose size along one axis a raster serves, and
/// which that raster is larger than along the other, is drawn from that raster squeezed; and one drawn flattened
/// against a magnification that it was painted at before is painted at that. Squeezed so far, thin lines lose a little,
/// which a motion of a few frames hides; a drawing that holds one flattened size for longer is painted at its own.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>How many frames drawn a drawing may hold one flattened size before it is painted at that size.</summary>
    private const int FlattenedHolds = 6;

    /// <summary>
    /// The raster that serves a drawing flattened at that magnification, the smallest of those that do; null when none
    /// does, or when the drawing has held that size for a while and is to be painted at it.
    /// </summary>
    private static Raster? Flattened(Sprite sprite, Vector2 scale)
    {
        Raster? nearest = null;
        foreach (var raster in sprite.Rasters)
        {
            if (ServesFlattened(raster.Scale, scale) && (nearest is null || Area(raster.Scale) < Area(nearest.Scale)))
                nearest = raster;
        }
        if (nearest is null)
            return null;
        // A size counts as held only over frames drawn one after another: a band that shuts passes the sizes at which
        // it opened.
        if (nearest.FlattenedTo != scale || _drawn - nearest.LastDrawn > 1)
            (nearest.FlattenedTo, nearest.FlattenedSince) = (scale, _drawn);
        else if (_drawn - nearest.FlattenedSince > FlattenedHolds)
            return null;
        return nearest;
    }

    /// <summary>
    /// The magnification to paint a drawing flattened at that one: the largest that the sprite was painted at before,
    /// that is at least as large along both axes and as large along one, and against which the drawing is flattened;
    /// null when there is none, and it is painted as any other, as is one that has held its flattened size while a
    /// raster of the sprite served it. A band growing open, which outgrows a raster in each frame, so paints the one
    /// that it opens to.
    /// </summary>
    private static Vector2? FlattenedPainting(Sprite sprite, Vector2 scale)
    {
        if (!PaintedAt.TryGetValue((sprite.Name, sprite.Size), out var scales))
            return null;
        foreach (var raster in sprite.Rasters)
        {
            if (ServesFlattened(raster.Scale, scale))
                return null;
        }
        Vector2? largest = null;
        foreach (var painted in scales)
        {
            if (IsFlattenedAgainst(painted, scale) && (largest is not { } other || Area(painted) > Area(other)))
                largest = painted;
        }
        return largest;
    }

    /// <summary>
    /// True when a drawing at <paramref name="wanted"/> is smaller than <paramref name="painted"/>, or as large, along
    /// both axes, as large along one of them, and smaller along the other than along that one.
    /// </summary>
    private static bool IsFlattenedAgainst(Vector2 painted, Vector2 wanted)
    {
        if (wanted.X > painted.X * MostStretch || wanted.Y > painted.Y * MostStretch)
            return false;
        var (alongX, alongY) = (painted.X / wanted.X, painted.Y / wanted.Y);
        return MathF.Min(alongX, alongY) <= MostSqueeze
            && MathF.Max(alongX, alongY) > MathF.Min(alongX, alongY) * MostStretch;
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
}
