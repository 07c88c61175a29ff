using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A picture under a blur that holds, painted blurred beside the game's thread, so that the device draws plain pixels.
/// </summary>
/// <remarks>Its colours are changed as it is drawn: a blur of the changed colours comes out the same.</remarks>
internal sealed class BlurredSprite : Sprite
{
    /// <summary>
    /// By the list of rasters that a picture shares with its aliases, so that they share their blurs too.
    /// </summary>
    private static readonly ConditionalWeakTable<List<Raster>, List<BlurredSprite>> Blurs = new();

    private BlurredSprite(Sprite source, float sigma)
        : base($"{source.Name}, blurred by {sigma}", source.Size) => (Source, Sigma) = (source, sigma);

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

    /// <summary>Kept while the picture lives: only a blur that holds is asked for, so a picture has few.</summary>
    public static BlurredSprite Of(Sprite source, float sigma)
    {
        var blurs = Blurs.GetValue(source.Rasters, static _ => []);
        lock (blurs)
        {
            for (var i = 0; i < blurs.Count; i++)
            {
                if (blurs[i].Sigma == sigma)
                    return blurs[i];
            }
            var made = new BlurredSprite(source, sigma)
            {
                Pivot = source.Pivot,
                Border = source.Border,
                PixelsPerUnit = source.PixelsPerUnit,
                IsSoft = source.IsSoft,
            };
            blurs.Add(made);
            return made;
        }
    }

    /// <summary>The blurs made of a picture, as the tests read them.</summary>
    public static BlurredSprite[] Known(Sprite source)
    {
        if (!Blurs.TryGetValue(source.Rasters, out var blurs))
            return [];
        lock (blurs)
            return [.. blurs];
    }

    protected internal override float MaxScale => Source.MaxScale;

    public override void Paint(SKCanvas canvas) => Source.Paint(canvas);

    /// <summary>The deviation in the pixels of a raster that many pixels across, along both axes.</summary>
    public float SigmaIn(int pixelsAcross) => Sigma * pixelsAcross / Size.X;
}
