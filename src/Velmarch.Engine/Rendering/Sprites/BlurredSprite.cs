using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A picture with a blur that holds, painted blurred: its rasters are painted as the picture's own would be, on a spare
/// core, and blurred there before they are kept, so that the window's device draws plain pixels rather than blurring
/// the same picture again in every frame.
/// </summary>
/// <remarks>
/// The blur is that of a blur while drawing, clamped at the whole picture's edges, in the raster's own pixels, which a
/// raster drawn at its own magnification lays pixel for pixel on the device: the same in the device's pixels. The colours
/// are changed as the picture is drawn, as a plain picture's are; a change of the brightness alone comes out the same
/// before the blur as after it.
/// </remarks>
internal sealed class BlurredSprite : Sprite
{
    /// <summary>By the list of rasters that a picture shares with its aliases, so that they share their blurs too.</summary>
    private static readonly ConditionalWeakTable<List<Raster>, List<BlurredSprite>> Blurs = new();

    private BlurredSprite(Sprite source, float sigma)
        : base($"{source.Name}, blurred by {sigma}", source.Size) => (Source, Sigma) = (source, sigma);

    /// <summary>The picture that it blurs.</summary>
    public Sprite Source { get; }

    /// <summary>The blur's deviation in the picture's own units.</summary>
    public float Sigma { get; }

    /// <summary>
    /// True for a kind of picture that can be painted blurred: one painted whole, on any core, and not composed, whose
    /// painting off the game's thread is recorded first, nor a tile of a larger one.
    /// </summary>
    public static bool CanBlur(Sprite sprite) =>
        sprite.PaintsOnAnyThread
        && sprite.Parts is null
        && sprite is not (Composed.PaintedSprite or SpriteTile or BlurredSprite);

    /// <summary>
    /// The deviation, in the picture's own units, of a blur while drawing over an area that many units across: half its
    /// radius, the radius in the picture's pixels across.
    /// </summary>
    public static float SigmaOf(Sprite sprite, float blur, float areaWidth) => blur / 2 * sprite.Size.X / areaWidth;

    /// <summary>
    /// The picture blurred by that deviation in its own units, made when first asked for and kept while the picture
    /// lives: only a blur that holds is asked for, so a picture has few, and each holds rasters only while an owner does.
    /// </summary>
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

    /// <summary>The blurs made of a picture that it holds, for those of a screen foreseen to be painted ahead with it.</summary>
    public static BlurredSprite[] Known(Sprite source)
    {
        if (!Blurs.TryGetValue(source.Rasters, out var blurs))
            return [];
        lock (blurs)
            return [.. blurs];
    }

    protected internal override float MaxScale => Source.MaxScale;

    protected internal override bool PaintsOnAnyThread => Source.PaintsOnAnyThread;

    public override void Paint(SKCanvas canvas) => Source.Paint(canvas);

    /// <summary>
    /// The deviation in the pixels of a raster that many pixels across, along both axes, as a blur while drawing takes
    /// its radius in the picture's pixels across.
    /// </summary>
    public float SigmaIn(int pixelsAcross) => Sigma * pixelsAcross / Size.X;
}
