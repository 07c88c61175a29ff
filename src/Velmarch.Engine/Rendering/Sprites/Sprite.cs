using System.Collections.Concurrent;
using Quenbrook.Velmarch.Engine.Rendering.Composed;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A named picture. It knows its size from the start, but is painted only when first drawn, at the size drawn.
/// </summary>
public abstract class Sprite(string name, Vector2 size)
{
    public const float DefaultPixelsPerUnit = 400;

    static Sprite() => AssetStore.AddSource(SpriteFiles.Load);

    public string Name { get; private set; } = name;

    /// <summary>The native size, in virtual pixels.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The point that sits on a world node: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges that keep their thickness when the sprite is stretched as a panel.</summary>
    public Insets Border { get; init; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>
    /// True for a picture without edges, a glow of gradients alone, whose pixels painted at one magnification look the
    /// same stretched to four times it; a glow whose size moves is then not painted again at every step.
    /// </summary>
    public bool IsSoft { get; init; }

    /// <summary>The area that it covers around its pivot, in world units.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>The magnification beyond which painting it larger adds no detail.</summary>
    protected internal virtual float MaxScale => float.PositiveInfinity;

    /// <summary>True when <see cref="Paint"/> may run on a spare core, beside the game's thread.</summary>
    protected internal virtual bool PaintsOnAnyThread => false;

    /// <summary>
    /// For a sprite that holds no pixels of its own and is drawn from other sprites wherever it is drawn: those, from
    /// back to front. Null for one that is painted whole.
    /// </summary>
    internal virtual SpritePart[]? Parts => null;

    /// <summary>
    /// For a sprite made of others, how much larger than here the part at that place among <see cref="Parts"/> comes
    /// to be drawn in the motion that this sprite is a frame of, along each axis.
    /// </summary>
    internal virtual Vector2 GrowthOf(int part) => Vector2.One;

    /// <summary>Shared with its aliases, which differ from it only in name.</summary>
    internal List<Raster> Rasters { get; } = [];

    /// <summary>For a picture drawn in tiles, those cut at the magnifications last drawn; shared with its aliases.</summary>
    internal List<SpriteTiles> Tiles { get; } = [];

    /// <summary>Paints the picture into (0, 0) to <see cref="Size"/>, with y down as in an image file.</summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>
    /// The whole picture at a magnification. A picture that changes, such as a video's, overrides this to hand out its
    /// current frame; the image stays the sprite's own, but for a picture whose raster holds only the part within
    /// its clear margins, which is laid on clear pixels of the whole size anew for each call.
    /// </summary>
    public virtual SKImage ImageAt(Vector2 scale) => SpriteRasters.Get(this, scale).WholeImage();

    /// <summary>As <see cref="ImageAt(Vector2)"/>, in the copy that suits a canvas of that kind, placed in the whole.</summary>
    internal SpritePixels ImageAt(Vector2 scale, CanvasKind canvas) =>
        HandsOutItsOwn(GetType()) ? new(ImageAt(scale)) : SpriteRasters.Get(this, scale).PixelsFor(canvas);

    /// <summary>True for a kind of sprite that hands out pixels of its own instead of its rasters.</summary>
    internal static bool HandsOutItsOwn(Type type) =>
        OwnImages.GetOrAdd(
            type,
            static type => type.GetMethod(nameof(ImageAt), [typeof(Vector2)])!.DeclaringType != typeof(Sprite)
        );

    private static readonly ConcurrentDictionary<Type, bool> OwnImages = new();

    /// <summary>The opacity at a point, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public float AlphaAt(Vector2 point) =>
        Parts is { } parts ? AlphaOf(parts, point) : SpriteRasters.ForOpacity(this).AlphaAt(point);

    /// <summary>The opacities of the parts that lie over the point, laid one over another.</summary>
    private float AlphaOf(SpritePart[] parts, Vector2 point)
    {
        var at = new Vector2(point.X, 1 - point.Y) * Size;
        var clear = 1f;
        foreach (var (part, placement, opacity) in parts)
        {
            if (!Matrix3x2.Invert(placement, out var back))
                continue;
            var inPart = Vector2.Transform(at, back) / part.Size;
            if (inPart is { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
                clear *= 1 - part.AlphaAt(new(inPart.X, 1 - inPart.Y)) * opacity;
        }
        return 1 - clear;
    }

    /// <summary>
    /// For pictures that a screen may show soon: begins reading on a spare core what their first painting takes, the
    /// vector pictures and the pictures of the composed ones' parts.
    /// </summary>
    public static void ReadAhead(IEnumerable<Sprite?> sprites)
    {
        var all = sprites.OfType<Sprite>().Distinct().ToList();
        var unpainted = all.Where(sprite => sprite.Rasters.Count == 0).ToList();
        var pictures = unpainted.OfType<SvgSprite>().ToList();
        if (pictures.Count > 0)
            Foresight.BeginEach(pictures, picture => picture.ReadAhead());
        ReadPartsAhead(unpainted);
    }

    /// <summary>Begins reading on a spare core the pictures of the parts of those composed sprites not painted yet.</summary>
    internal static void ReadPartsAhead(IEnumerable<Sprite> sprites)
    {
        var composed = sprites.OfType<PaintedSprite>().Where(sprite => sprite.Rasters.Count == 0).ToList();
        if (composed.Count > 0)
            Foresight.BeginEach(composed, sprite => sprite.ReadParts());
    }

    /// <summary>The same picture under another name.</summary>
    public Sprite Named(string alias)
    {
        var twin = (Sprite)MemberwiseClone();
        twin.Name = alias;
        return twin;
    }

    public override string ToString() => Name;
}

/// <summary>
/// A sprite that another is drawn from, where its own space, y down, lies in the space of the other, and how opaque it
/// is drawn there.
/// </summary>
internal readonly record struct SpritePart(Sprite Sprite, Matrix3x2 Placement, float Opacity = 1);
