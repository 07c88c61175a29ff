using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A named picture that knows its size from the start, and has no pixels until an owner reserves it.</summary>
/// <exception cref="ContentException">The size is not above zero both ways: a raster of no pixels cannot be made.</exception>
public abstract class Sprite(string name, Vector2 size)
{
    public const float DefaultPixelsPerUnit = 400;

    static Sprite() => AssetStore.AddSource(SpriteFiles.Load);

    public string Name { get; private set; } = name;

    /// <summary>The native size, in virtual pixels.</summary>
    public Vector2 Size { get; } = Sized(name, size);

    /// <summary>The one rule of a picture's size, for what reads a size before the sprite is made, as the build.</summary>
    /// <exception cref="ContentException">The size is not above zero both ways.</exception>
    internal static Vector2 Sized(string name, Vector2 size) =>
        size is { X: > 0, Y: > 0 }
            ? size
            : throw new ContentException(
                $"The picture '{name}' is {size.X} × {size.Y}: give it a width and a height above zero."
            );

    /// <summary>The point that sits on a world node: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges that keep their thickness when the sprite is stretched as a panel.</summary>
    public Insets Border { get; init; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>A glow of gradients alone, which one small raster serves stretched at every size it passes.</summary>
    public bool IsSoft { get; init; }

    /// <summary>The area that it covers around its pivot, in world units.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>The magnification beyond which painting it larger adds no detail.</summary>
    protected internal virtual float MaxScale => float.PositiveInfinity;

    /// <summary>Back to front, for a sprite drawn from others; null for one painted whole.</summary>
    internal virtual SpritePart[]? Parts => null;

    /// <summary>How much larger the part comes to be drawn in the motion that this sprite is a frame of.</summary>
    internal virtual Vector2 GrowthOf(int part) => Vector2.One;

    /// <summary>Its rasters, tiles and blurs, shared with its aliases.</summary>
    internal SpritePictures Pictures { get; } = new();

    /// <summary>
    /// Paints the picture into (0, 0) to <see cref="Size"/>, y down as in an image file, on any core.
    /// </summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>
    /// The frame that a picture changing as it plays, as a video, shows now: such a sprite is drawn from it and never
    /// from rasters of its own. Null for a picture that stays as it is.
    /// </summary>
    protected internal virtual SKImage? FrameShown => null;

    /// <summary>The image is the sprite's own, but for one cut to its drawn pixels, made anew for each call.</summary>
    public SKImage ImageAt(Vector2 scale) => FrameShown ?? SpritePictures.Get(this, scale).WholeImage();

    /// <summary>The opacity at a point, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public float AlphaAt(Vector2 point) =>
        Parts is { } parts ? AlphaOf(parts, point) : SpritePictures.ForOpacity(this).AlphaAt(point);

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

    /// <summary>The same picture under another name.</summary>
    public Sprite Named(string alias)
    {
        var twin = (Sprite)MemberwiseClone();
        twin.Name = alias;
        return twin;
    }

    public override string ToString() => Name;
}

/// <summary>A sprite that another is drawn from, placed from its own space into the other's, both y down.</summary>
internal readonly record struct SpritePart(Sprite Sprite, Matrix3x2 Placement, float Opacity = 1);
