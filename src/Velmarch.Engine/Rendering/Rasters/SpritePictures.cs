namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What is painted of a sprite, shared with its aliases, which differ from it only in name: its rasters, the sets of
/// tiles that it is cut in and its blurs that hold; and which of them serves a drawing at a magnification. Each raster
/// that <see cref="Get"/>, <see cref="Ready"/> or <see cref="ForOpacity"/> finds is held by the frames. They take the
/// sprite asked for, as an alias paints and is told of under its own name.
/// </summary>
internal sealed class SpritePictures
{
    /// <summary>A raster smaller than this, against the sprite's own size, is too coarse to hit test by.</summary>
    private const float CoarsestOpacity = 1 / 4f;

    /// <summary>Kept as each is painted (<see cref="Raster.Keep"/>), and left by each as it is dropped.</summary>
    public List<Raster> Rasters { get; } = [];

    /// <summary>Cut at the magnifications last drawn.</summary>
    public List<SpriteTiles> Tiles { get; } = [];

    /// <summary>Kept while the picture lives: only a blur that holds is asked for, so a picture has few.</summary>
    private List<BlurredSprite>? _blurs;

    /// <summary>The blurs made of the picture, as the tests read them.</summary>
    public BlurredSprite[] Blurs
    {
        get
        {
            if (Volatile.Read(ref _blurs) is not { } blurs)
                return [];
            lock (blurs)
                return [.. blurs];
        }
    }

    /// <summary>
    /// The smallest that serves, so that a sprite that shrinks in its motion is drawn from its largest. It holds
    /// nothing: only to ask whether one is there.
    /// </summary>
    public static Raster? Serving(Sprite sprite, Vector2 scale)
    {
        Raster? smallest = null;
        foreach (var raster in sprite.Pictures.Rasters)
        {
            if (
                SizeRule.Serves(sprite, raster.Scale, scale)
                && (smallest is null || Area(raster.Scale) < Area(smallest.Scale))
            )
                smallest = raster;
        }
        return smallest;
    }

    /// <summary>
    /// The raster that serves the sprite at that magnification, painted now if none is ready, or once a painting under
    /// way that serves ends.
    /// </summary>
    public static Raster Get(Sprite sprite, Vector2 scale)
    {
        scale = SizeRule.Clamped(sprite, scale);
        if (Serving(sprite, scale) is null)
            Painting.SideBySide([(sprite, scale)]);
        return Drawn(
            Serving(sprite, scale)
                ?? throw new InvalidOperationException(
                    $"The picture '{sprite.Name}' was painted at a size that can't serve."
                )
        );
    }

    /// <summary>
    /// As <see cref="Get"/> if a raster that serves is painted already; else null, and nothing is painted.
    /// </summary>
    public static Raster? Ready(Sprite sprite, Vector2 scale) =>
        Serving(sprite, SizeRule.Clamped(sprite, scale)) is { } raster ? Drawn(raster) : null;

    /// <summary>
    /// Opacity differs between magnifications only at the edges, so hit testing reads the largest raster held if fine
    /// enough, else one of the sprite's own size.
    /// </summary>
    public static Raster ForOpacity(Sprite sprite)
    {
        Raster? largest = null;
        foreach (var raster in sprite.Pictures.Rasters)
        {
            if (largest is null || raster.Width * raster.Height > largest.Width * largest.Height)
                largest = raster;
        }
        if (
            largest is null
            || largest.Width < sprite.Size.X * CoarsestOpacity
            || largest.Height < sprite.Size.Y * CoarsestOpacity
        )
            return Get(sprite, Vector2.One);
        return Drawn(largest);
    }

    /// <summary>
    /// The smallest set of tiles kept that serves, or a new set. A set is a few hundred small sprites, one for each
    /// power of √2 drawn.
    /// </summary>
    public static SpriteTiles TilesFor(Sprite sprite, Vector2 drawnAt)
    {
        var sets = sprite.Pictures.Tiles;
        SpriteTiles? smallest = null;
        foreach (var set in sets)
        {
            if (SizeRule.Serves(sprite, set.Scale, drawnAt) && (smallest is null || set.Scale.X < smallest.Scale.X))
                smallest = set;
        }
        if (smallest is not null)
            return smallest;
        var tiles = new SpriteTiles(sprite, SizeRule.TileScale(drawnAt, sets.Count == 0));
        sets.Add(tiles);
        return tiles;
    }

    /// <summary>The picture blurred by that deviation, in its own units, made once and shared with its aliases.</summary>
    public static BlurredSprite BlurFor(Sprite source, float sigma)
    {
        var blurs = LazyInitializer.EnsureInitialized(ref source.Pictures._blurs, static () => []);
        lock (blurs)
        {
            for (var i = 0; i < blurs.Count; i++)
            {
                if (blurs[i].Sigma == sigma)
                    return blurs[i];
            }
            var made = new BlurredSprite(source, sigma);
            blurs.Add(made);
            return made;
        }
    }

    private static float Area(Vector2 scale) => scale.X * scale.Y;

    private static Raster Drawn(Raster raster)
    {
        DrawnRasters.Hold(raster);
        return raster;
    }
}
