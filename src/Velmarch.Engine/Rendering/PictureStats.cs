namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What the bench reads of the pictures: the drawings that the window's last frame left out, what it painted itself,
/// and the memory that pictures hold now. The lists are the renderer's own, good until its next frame.
/// </summary>
/// <param name="LeftOut">Drawings of a sprite that drew nothing, no raster of it being ready yet.</param>
/// <param name="Amiss">The sprites of those drawings; empty when there were none.</param>
/// <param name="Painted">
/// The sprites that the frame met unpainted and painted itself on the game's thread, as they can be painted on no
/// other; empty when none.
/// </param>
public readonly record struct PictureStats(int LeftOut, IReadOnlyList<Sprite> Amiss, IReadOnlyList<Sprite> Painted)
{
    static PictureStats() => Statics.OnReset(() => LastShown = new(0, [], []));

    /// <summary>Of the last frame that a window's renderer drew.</summary>
    public static PictureStats LastShown { get; internal set; } = new(0, [], []);

    /// <summary>True when the frame drew every sprite from a raster that was ready.</summary>
    public bool IsWhole => LeftOut == 0;

    /// <summary>The bytes that the rasters of sprites and held blurs take, in memory and as textures.</summary>
    public static long Bytes => Raster.AllBytes + Painter.BlurredBytes;
}
