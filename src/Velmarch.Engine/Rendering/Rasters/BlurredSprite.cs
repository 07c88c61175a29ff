using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A picture under a blur that holds, painted blurred beside the game's thread, so that the device draws plain pixels.
/// </summary>
/// <remarks>Its colours are changed as it is drawn: a blur of the changed colours comes out the same.</remarks>
internal sealed class BlurredSprite : Sprite
{
    /// <summary>Once for each deviation, by <see cref="SpritePictures.BlurFor"/>, which its aliases share too.</summary>
    public BlurredSprite(Sprite source, float sigma)
        : base($"{source.Name}, blurred by {sigma}", source.Size)
    {
        (Source, Sigma) = (source, sigma);
        (Pivot, Border, PixelsPerUnit, IsSoft) = (source.Pivot, source.Border, source.PixelsPerUnit, source.IsSoft);
    }

    /// <summary>The picture that it blurs.</summary>
    public Sprite Source { get; }

    /// <summary>The blur's deviation in the picture's own units.</summary>
    public float Sigma { get; }

    /// <summary>
    /// True for a picture painted whole, not a tile, whose pixels stay as it plays, unlike a video's.
    /// </summary>
    public static bool CanBlur(Sprite sprite) =>
        sprite.Parts is null && sprite is not (SpriteTile or BlurredSprite) && sprite.FrameShown is null;

    /// <summary>
    /// The deviation, in the picture's own units, of a blur drawn over an area that many units across.
    /// </summary>
    public static float SigmaOf(Sprite sprite, float blur, float areaWidth) => blur / 2 * sprite.Size.X / areaWidth;

    protected internal override float MaxScale => Source.MaxScale;

    public override void Paint(SKCanvas canvas) => Source.Paint(canvas);

    /// <summary>The deviation in the pixels of a raster that many pixels across, along both axes.</summary>
    public float SigmaIn(int pixelsAcross) => Sigma * pixelsAcross / Size.X;
}
