using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// A sprite of other sprites placed and faded, holding no pixels: a clip of such frames costs its parts' alone.
/// </summary>
/// <param name="place">The parts, from back to front, in the sprite's own space.</param>
internal sealed class AssembledSprite(string name, Vector2 size, Func<SpritePart[]> place) : Sprite(name, size)
{
    private SpritePart[]? _parts;
    private Vector2[]? _growths;

    /// <summary>
    /// Of each sprite among the parts of the clip that this is a frame of, the largest that a frame draws it.
    /// </summary>
    internal Lazy<Dictionary<Sprite, Vector2>>? Largest { private get; set; }

    /// <summary>Placed at the first drawing; read first on its own, so that later drawings make no delegate.</summary>
    internal override SpritePart[] Parts =>
        Volatile.Read(ref _parts) ?? LazyInitializer.EnsureInitialized(ref _parts, place);

    /// <summary>
    /// A part is painted at the largest that the clip draws its sprite, so that one raster serves every frame.
    /// </summary>
    internal override Vector2 GrowthOf(int part)
    {
        var growths = Volatile.Read(ref _growths) ?? LazyInitializer.EnsureInitialized(ref _growths, Growths);
        return part < growths.Length ? growths[part] : Vector2.One;
    }

    private Vector2[] Growths() =>
        Largest is { Value: var largest }
            ? [.. Parts.Select(part => Growth(largest[part.Sprite], part.Placement.Magnification()))]
            : [];

    /// <summary>
    /// A part drawn at no size along an axis, as a piece that grows from nothing, needs no larger raster.
    /// </summary>
    private static Vector2 Growth(Vector2 largest, Vector2 here) =>
        new(here.X > 0 ? MathF.Max(1, largest.X / here.X) : 1, here.Y > 0 ? MathF.Max(1, largest.Y / here.Y) : 1);

    /// <summary>Only where its pixels are asked for as one picture: from the parts' own drawings.</summary>
    public override void Paint(SKCanvas canvas)
    {
        foreach (var (part, placement, opacity) in Parts)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(Painter.ToSkia(placement));
            if (opacity < 1)
            {
#pragma warning disable RS0030 // painted in memory, white at the part's opacity
                using var fade = new SKPaint { ColorF = new(1, 1, 1, opacity) };
#pragma warning restore RS0030
                canvas.SaveLayer(SKRect.Create(part.Size.X, part.Size.Y), fade);
            }
            part.Paint(canvas);
        }
    }
}
