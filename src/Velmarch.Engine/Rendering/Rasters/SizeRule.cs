namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What magnifications a raster serves, and at what one to paint a sprite.</summary>
internal static class SizeRule
{
    private const float LongestSide = 4096;
    private const float SmallestScale = 1 / 16f;

    // A raster serves up to a quarter above its size, so that a reservation serves the pop or swell no layout tells.
    private const float MostStretch = 1.25f;

    // A glow of gradients has no edge to blur: stretched four times, it is within a few levels of one painted so.
    private const float SoftStretch = 4;

    // A glow is painted at a little over a quarter of the size drawn, as a bucket may round down by up to 5%: its
    // raster stays above a quarter, which serves it stretched.
    private const float SoftShare = 0.27f;

    /// <summary>
    /// The magnification at which a frame draws a sprite over an area of that size, in the space that the matrix takes
    /// to the device: the device's pixels to a pixel of the sprite.
    /// </summary>
    public static Vector2 DrawnAt(Sprite sprite, Vector2 size, in Matrix3x2 toDevice) =>
        Vector2.Abs(size) / sprite.Size * toDevice.Magnification();

    /// <summary>At every smaller size, and up to a little larger.</summary>
    public static bool Serves(Sprite sprite, Vector2 painted, Vector2 wanted)
    {
        var stretch = sprite.IsSoft ? SoftStretch : MostStretch;
        return painted.X * stretch >= wanted.X && painted.Y * stretch >= wanted.Y;
    }

    private static Vector2 Largest(Sprite sprite) =>
        Vector2.Min(new Vector2(sprite.MaxScale), new Vector2(LongestSide) / sprite.Size);

    public static Vector2 Clamped(Sprite sprite, Vector2 scale) =>
        Vector2.Min(Vector2.Max(scale, new Vector2(SmallestScale)), Largest(sprite));

    /// <summary>
    /// A backdrop's first raster is pixel for pixel, which the CPU copies instead of filtering; a soft picture's a
    /// quarter to three eighths of the size, which looks the same stretched; any other a power of √2.
    /// </summary>
    public static Vector2 ToPaint(Sprite sprite, Vector2 scale, bool isFirst)
    {
        if (sprite is SpriteTile tile)
            return tile.Scale;
        if (isFirst && sprite.Size.X >= Screen.Width)
            return Vector2.Min(scale, Largest(sprite));
        return Vector2.Min(Bucket(sprite.IsSoft ? scale * SoftShare : scale), Largest(sprite));
    }

    /// <summary>Pixel for pixel for a picture's first tiles, which the CPU copies, else a power of √2.</summary>
    public static Vector2 TileScale(Vector2 drawnAt, bool isFirst)
    {
        var scale = Vector2.Max(drawnAt, new Vector2(SmallestScale));
        return isFirst ? scale : Bucket(scale);
    }

    /// <summary>The smallest power of √2 that serves, along each axis.</summary>
    private static Vector2 Bucket(Vector2 scale) => new(Bucket(scale.X), Bucket(scale.Y));

    private static float Bucket(float scale) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(scale / 1.05f)) / 2);
}
