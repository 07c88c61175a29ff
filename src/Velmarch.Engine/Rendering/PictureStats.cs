namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What the bench reads of the pictures; the lists are the renderer's, good until its next frame.</summary>
/// <param name="LeftOut">Drawings that drew nothing, no raster of their sprite being ready.</param>
/// <param name="Amiss">The sprites of those drawings.</param>
public readonly record struct PictureStats(int LeftOut, IReadOnlyList<Sprite> Amiss)
{
    static PictureStats() => Statics.OnReset(() => LastShown = new(0, []));

    /// <summary>Of the last frame that a window's renderer drew.</summary>
    public static PictureStats LastShown { get; internal set; } = new(0, []);

    public bool IsWhole => LeftOut == 0;

    /// <summary>Of the rasters, in memory and as textures.</summary>
    public static long Bytes => Raster.AllBytes;
}
