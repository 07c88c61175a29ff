namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The size rule: which of a sprite's rasters serves a drawing at a magnification, and at what magnification one is
/// painted for it.
/// </summary>
internal static class SizeRule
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

    /// <summary>The raster that serves the sprite at that magnification; null when none does.</summary>
    public static Raster? Serving(Sprite sprite, Vector2 scale)
    {
        foreach (var raster in sprite.Rasters)
        {
            if (Serves(sprite, raster.Scale, scale))
                return raster;
        }
        return null;
    }

    /// <summary>
    /// For a window's frame: the smallest raster painted at least as large along both axes, as far as a window
    /// stretches it, from which the sprite is drawn smaller however far, as it shrinks in a motion that its pictures
    /// were readied for at its largest, or flattens as a band that sweeps open; null when there is none.
    /// </summary>
    public static Raster? Larger(Sprite sprite, Vector2 scale)
    {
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
        return smallest;
    }

    /// <summary>True when a raster painted at <paramref name="painted"/>, of that sprite, serves one wanted at the other.</summary>
    public static bool Serves(Sprite sprite, Vector2 painted, Vector2 wanted)
    {
        var stretch = StretchOf(sprite);
        return Serves(painted.X, wanted.X, stretch) && Serves(painted.Y, wanted.Y, stretch);
    }

    private static float Area(Vector2 scale) => scale.X * scale.Y;

    private static float StretchOf(Sprite sprite) => sprite.IsSoft ? SoftStretch : MostStretch;

    private static bool Serves(float painted, float wanted, float stretch) =>
        wanted <= painted * stretch && painted <= wanted * MostSqueeze;

    private static Vector2 Largest(Sprite sprite) =>
        Vector2.Min(new Vector2(sprite.MaxScale), new Vector2(LongestSide) / sprite.Size);

    /// <summary>The magnification asked for, within what a sprite can be painted at.</summary>
    public static Vector2 Clamped(Sprite sprite, Vector2 scale) =>
        Vector2.Min(Vector2.Max(scale, new Vector2(SmallestScale)), Largest(sprite));

    /// <summary>
    /// A backdrop is first painted pixel for pixel, which the CPU can copy instead of filtering. A soft picture is
    /// painted at the smallest power of √2 from which it stretches to the size drawn with a little room, a quarter to
    /// some three eighths of it: a sixteenth to an eighth of the pixels, which look the same stretched.
    /// A tile of a large picture is painted at the magnification that its set was cut at. <paramref name="isFirst"/> is
    /// true for the sprite's first raster.
    /// </summary>
    public static Vector2 ToPaint(Sprite sprite, Vector2 scale, bool isFirst)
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
    public static Vector2 TileScale(Vector2 drawnAt, bool isFirst)
    {
        var scale = Vector2.Max(drawnAt, new Vector2(SmallestScale));
        return isFirst ? scale : new(Bucket(scale.X), Bucket(scale.Y));
    }

    /// <summary>True when a window draws from a raster painted at that magnification one drawn at the other.</summary>
    public static bool ServesInWindow(Vector2 painted, Vector2 wanted) =>
        painted.X * WindowStretch >= wanted.X && painted.Y * WindowStretch >= wanted.Y;

    /// <summary>True when a raster painted at that magnification serves one drawn at the other.</summary>
    public static bool Serves(Vector2 painted, Vector2 wanted) =>
        Serves(painted.X, wanted.X, MostStretch) && Serves(painted.Y, wanted.Y, MostStretch);

    /// <summary>The smallest power of √2 that serves.</summary>
    private static float Bucket(float scale) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(scale / 1.05f)) / 2);
}
