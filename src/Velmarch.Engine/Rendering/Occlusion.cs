namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What a drawing is known to hide before it is drawn.</summary>
internal static class Occlusion
{
    /// <summary>In device pixels, for one edge reached through other matrices; pixels fill by their centres.</summary>
    private const float Reach = 1e-3f;

    /// <summary>Upright only: upright edges are drawn hard, but a turned one smoothed, hiding no edge pixel.</summary>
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

    /// <summary>From the raster that the frame would draw it from, painted already and opaque throughout.</summary>
    public static bool IsOpaque(Sprite sprite, Vector2 size, in Matrix3x2 toDevice)
    {
        if (sprite.Parts is not null || sprite.FrameShown is not null)
            return false;
        return SpritePictures.Ready(sprite, SizeRule.DrawnAt(sprite, size, toDevice)) is { IsOpaque: true };
    }
}
