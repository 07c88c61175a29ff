namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What a frame showed of its pictures: the drawings it left out and the sets it held back; the list is the
/// renderer's, good until its next frame.</summary>
/// <param name="Amiss">The sprite of each drawing that drew nothing, no raster of its sprite being ready.</param>
/// <param name="HeldBack">The picture sets whose branches the frame left out, their pictures not yet ready.</param>
public readonly record struct PictureStats(IReadOnlyList<Sprite> Amiss, int HeldBack)
{
    static PictureStats() => Statics.OnReset(() => LastShown = new([], 0));

    /// <summary>Of the last frame that a window's renderer drew.</summary>
    public static PictureStats LastShown { get; internal set; } = new([], 0);

    /// <summary>The drawings left out.</summary>
    public int LeftOut => Amiss.Count;

    /// <summary>The frame showed all that it holds: no drawing left out, and no branch held back.</summary>
    public bool IsWhole => LeftOut == 0 && HeldBack == 0;

    /// <summary>Of the rasters, in memory and as textures.</summary>
    public static long Bytes => Raster.AllBytes;
}
