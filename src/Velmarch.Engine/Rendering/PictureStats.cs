namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What the bench reads of the pictures; the list is the renderer's, good until its next frame.</summary>
/// <param name="Amiss">The sprite of each drawing that drew nothing, no raster of its sprite being ready.</param>
public readonly record struct PictureStats(IReadOnlyList<Sprite> Amiss)
{
    static PictureStats() => Statics.OnReset(() => LastShown = new([]));

    /// <summary>Of the last frame that a window's renderer drew.</summary>
    public static PictureStats LastShown { get; internal set; } = new([]);

    /// <summary>The drawings left out.</summary>
    public int LeftOut => Amiss.Count;

    public bool IsWhole => LeftOut == 0;

    /// <summary>Of the rasters, in memory and as textures.</summary>
    public static long Bytes => Raster.AllBytes;
}
