namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What a drawing is known to hide before it is drawn.</summary>
internal static class Hiding
{
    /// <summary>
    /// How far short of an edge of the area a rectangle may end and still count as reaching it, in device pixels: the
    /// same edge reached through other matrices. Pixels are filled by their centres, half a pixel in from any edge.
    /// </summary>
    private const float Reach = 1e-3f;

    /// <summary>
    /// True when a rectangle of a node's own space, laid on the device through that matrix, lies upright over the whole
    /// of <paramref name="area"/>. Upright edges are drawn hard, filling the pixels whose centres they hold, as a clip
    /// to the area does; a turned one is smoothed, and so not known to hide its edge's pixels.
    /// </summary>
    public static bool Covers(Rect rect, in Matrix3x2 toDevice, Rect area)
    {
        if (toDevice.M12 != 0 || toDevice.M21 != 0 || toDevice.M11 == 0 || toDevice.M22 == 0)
            return false;
        var laid = rect.Transform(toDevice);
        return laid.Left <= area.Left + Reach
            && laid.Right >= area.Right - Reach
            && laid.Bottom <= area.Bottom + Reach
            && laid.Top >= area.Top - Reach;
    }

    /// <summary>
    /// True when a sprite drawn over an area of that size, through that matrix to the device, is drawn from a raster
    /// painted already, the one that a window's frame or another renderer's would draw it from, and opaque throughout:
    /// not a sprite drawn from parts or handing out pixels of its own.
    /// </summary>
    public static bool IsOpaque(Sprite sprite, Vector2 size, in Matrix3x2 toDevice, bool isWindow)
    {
        if (sprite.Parts is not null || Sprite.HandsOutItsOwn(sprite.GetType()))
            return false;
        var scale = Vector2.Abs(size) / sprite.Size * toDevice.Magnification();
        var raster = isWindow ? SpriteRasters.InWindow(sprite, scale) : SpriteRasters.Ready(sprite, scale);
        return raster is { IsOpaque: true };
    }
}
