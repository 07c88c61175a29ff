namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A sprite that is still held may have let go of the raster of one magnification, as a screen's large light does
/// between two showings of that screen. Every magnification that a sprite is painted at is remembered, by its name and
/// size, so that when the screen is foreseen, the largest of them that no raster of the sprite serves is painted again
/// on a spare core.
/// </summary>
internal static partial class RasterCache
{
    private static readonly Dictionary<(string Name, Vector2 Size), List<Vector2>> PaintedAt = [];

    /// <summary>
    /// Begins painting again, on a spare core, each of the sprites that is painted at some magnification but lacks the
    /// largest that it was ever painted at, and so each blur that it was drawn under; those not painted yet are left to
    /// <see cref="PaintAhead"/>.
    /// </summary>
    public static void PaintAheadAgain(IEnumerable<Sprite> sprites)
    {
        var begun = new List<Ahead>();
        foreach (var sprite in sprites)
        {
            if (sprite.Rasters.Count > 0 && LargestUnserved(sprite) is { } scale)
                Begin(sprite, scale, begun);
            foreach (var blurred in BlurredSprite.Known(sprite))
            {
                if (blurred.Rasters.Count > 0 && LargestUnserved(blurred) is { } at)
                    Begin(blurred, at, begun);
            }
        }
        if (begun.Count > 0)
            Foresight.BeginEach(begun, ahead => ahead.Paint());
    }

    private static void RememberPainting(Sprite sprite, Vector2 scale)
    {
        var key = (sprite.Name, sprite.Size);
        if (!PaintedAt.TryGetValue(key, out var scales))
            PaintedAt[key] = scales = [];
        if (!scales.Contains(scale))
            scales.Add(scale);
    }

    private static Vector2? LargestUnserved(Sprite sprite)
    {
        if (!PaintedAt.TryGetValue((sprite.Name, sprite.Size), out var scales))
            return null;
        Vector2? largest = null;
        foreach (var scale in scales)
        {
            if (Find(sprite, scale) is null && (largest is not { } other || scale.X * scale.Y > other.X * other.Y))
                largest = scale;
        }
        return largest;
    }
}
