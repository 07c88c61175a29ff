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
}
