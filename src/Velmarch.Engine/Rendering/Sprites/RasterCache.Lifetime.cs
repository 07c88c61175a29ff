namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// How long a raster lasts: while a picture set holds it, as the screen, scene or conversation that reserved or drew
/// it lasts; one that no set holds, as a tile of a map scrolled over, while frames draw it. Frames count as they are
/// drawn, so that a window that stops drawing for a while comes back to the pictures that it had.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>How often, in frames drawn, the vector drawings and the paintings ahead are looked over.</summary>
    private const int LookOverEvery = 30;

    /// <summary>Untaken this long, in frames drawn, a painting ahead is let go of.</summary>
    private const int IdleAfter = 10 * Clock.FramesPerSecond;

    /// <summary>
    /// Undrawn from this long, a vector drawing that the pack can give again is let go of, and read from it when next
    /// painted: most are drawn from only while their rasters are painted.
    /// </summary>
    private const int DrawingsGoAfter = 3 * Clock.FramesPerSecond;

    /// <summary>A raster of this many bytes or more, a quarter of a screen or so, keeps the drawing it was painted from.</summary>
    private const long Large = 1 << 20;

    /// <summary>Frames drawn so far, counted once for each frame of the clock that any renderer drew.</summary>
    private static long _drawn;

    private static long _frameDrawn = -1;
    private static long _lookedOver;

    /// <summary>
    /// Told by each drawing as it begins: lets go of the rasters that no set holds and that the frame drawn before did
    /// not draw, and now and then of the vector drawings and paintings ahead that nothing took.
    /// </summary>
    public static void FrameDrawn()
    {
        if (Clock.Frame == _frameDrawn)
            return;
        _frameDrawn = Clock.Frame;
        Drawings.FrameDrawn();
        _drawn++;
        LetGoOfUnheld();
        if (_drawn - _lookedOver < LookOverEvery)
            return;
        _lookedOver = _drawn;
        Drawings.LetGoOfUndrawn(DrawingsGoAfter);
        SvgSprite.LetGoOfUntaken(IdleAfter);
    }

    /// <summary>
    /// True while a window's last frame left the world out under an opaque screen: the tiles of a map stay as its view
    /// was, for the frame that uncovers it.
    /// </summary>
    internal static bool IsWorldCovered { get; set; }

    /// <summary>In place, so that a frame that lets go of nothing allocates nothing.</summary>
    private static void LetGoOfUnheld()
    {
        var kept = 0;
        for (var i = 0; i < Kept.Count; i++)
        {
            var raster = Kept[i];
            if (raster.Holders == 0 && raster.LastDrawn < _drawn - 1 && !(raster.IsTile && IsWorldCovered))
            {
                Bytes -= raster.Bytes;
                raster.Drop();
                continue;
            }
            Kept[kept++] = raster;
        }
        if (kept < Kept.Count)
            Kept.RemoveRange(kept, Kept.Count - kept);
    }

    /// <summary>True while the sprite holds a raster of <see cref="Large"/> bytes or more; without allocating.</summary>
    internal static bool HoldsLarge(Sprite sprite)
    {
        foreach (var raster in sprite.Rasters)
        {
            if (raster.Bytes >= Large)
                return true;
        }
        return false;
    }
}
