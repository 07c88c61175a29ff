namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What the bench reads of the pictures: the drawings that the window's last frame made amiss, and the memory that
/// pictures hold now.
/// </summary>
/// <param name="LeftOut">Drawings of a sprite that drew nothing, its raster not painted yet.</param>
/// <param name="WrongSize">Drawings from a raster of another size, or sharp where a blur was asked for.</param>
/// <param name="Amiss">The sprites of those drawings, and whether each was left out; empty when there were none.</param>
/// <param name="Painted">
/// The sprites that the frame met unpainted and had painted itself, as no screen had readied them; empty when none.
/// </param>
public readonly record struct PictureStats(
    int LeftOut,
    int WrongSize,
    IReadOnlyList<(Sprite Sprite, bool LeftOut)> Amiss,
    IReadOnlyList<Sprite> Painted
)
{
    static PictureStats() => Statics.OnReset(() => LastShown = new(0, 0, [], []));

    /// <summary>Of the last frame that a window's renderer drew.</summary>
    public static PictureStats LastShown { get; internal set; } = new(0, 0, [], []);

    /// <summary>True when the frame drew every sprite from its own raster at the size drawn.</summary>
    public bool IsWhole => LeftOut == 0 && WrongSize == 0;

    /// <summary>The bytes that the rasters of sprites, branch pictures and held blurs take, in memory and as textures.</summary>
    public static long Bytes => RasterCache.Bytes + BranchPicture.AllBytes + Painter.BlurredBytes;
}
