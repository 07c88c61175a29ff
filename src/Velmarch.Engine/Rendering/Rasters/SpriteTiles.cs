using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A picture much larger than the screen (a map), cut into tiles at one magnification, so that it holds about a screen
/// of pixels instead of all of itself.
/// </summary>
internal sealed class SpriteTiles
{
    /// <summary>In its raster's pixels.</summary>
    public const int Side = 256;

    /// <summary>In virtual pixels: such a picture is cut wherever it is drawn.</summary>
    private const float CutAbove = 1.5f * Screen.Width * Screen.Height;

    private readonly SpriteTile[] _tiles;

    /// <summary>Made by <see cref="SpritePictures.TilesFor"/> alone, which keeps each set that it makes.</summary>
    public SpriteTiles(Sprite whole, Vector2 scale)
    {
        Scale = scale;
        var cut = new Vector2(Side) / scale;
        var (columns, rows) = (Count(whole.Size.X, cut.X), Count(whole.Size.Y, cut.Y));
        var bleed = Vector2.One / scale;
        _tiles = new SpriteTile[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Both sides of a seam by one product, so that neighbours share their edge to the last bit.
                var from = new Vector2(column, row) * cut;
                var to = Vector2.Min(new Vector2(column + 1, row + 1) * cut, whole.Size);
                var core = new Rect(from, to - from);
                var painted = Rect.FromCorners(
                    Vector2.Max(from - bleed, Vector2.Zero),
                    Vector2.Min(to + bleed, whole.Size)
                );
                _tiles[row * columns + column] = new SpriteTile(
                    whole,
                    $"{whole.Name} {column},{row}",
                    scale,
                    core,
                    painted
                );
            }
        }
    }

    public Vector2 Scale { get; }

    private (long Frame, Vector2 Corner, Vector2 Step) _motion;

    /// <summary>How far a scroll carried the picture's corner since the last frame, to ready the next tiles.</summary>
    public Vector2 StepTo(Vector2 corner)
    {
        var frame = Clock.Frame;
        if (_motion.Frame != frame)
            _motion = (frame, corner, _motion.Frame == frame - 1 ? corner - _motion.Corner : Vector2.Zero);
        return _motion.Step;
    }

    /// <summary>From the top left, row by row.</summary>
    public IReadOnlyList<SpriteTile> All => _tiles;

    /// <summary>Wherever it is drawn, and so never painted whole ahead.</summary>
    public static bool Cuts(Sprite sprite) => sprite.Size.X * sprite.Size.Y > CutAbove && CanBeCut(sprite);

    /// <summary>Tiles are painted on spare cores, and a glow's one small raster serves it stretched.</summary>
    private static bool CanBeCut(Sprite sprite) => sprite.Parts is null && !sprite.IsSoft && sprite.FrameShown is null;

    /// <summary>A sliver left by rounding makes no tile.</summary>
    private static int Count(float length, float side) => Math.Max(1, (int)MathF.Ceiling(length / side - 1e-3f));
}

/// <summary>
/// One tile, painted with a pixel of its neighbours round its core, so that smoothing finds the same pixels across a
/// seam as within a tile; only the core is drawn.
/// </summary>
internal sealed class SpriteTile(Sprite whole, string name, Vector2 scale, Rect core, Rect painted)
    : Sprite(name, painted.Size)
{
    public Vector2 Scale => scale;

    /// <summary>In the whole's own pixels, y down.</summary>
    public Rect Core => core;

    protected internal override float MaxScale => whole.MaxScale;

    public override void Paint(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(-painted.X, -painted.Y);
        whole.Paint(canvas);
        canvas.Restore();
    }

    /// <summary>Where the core lies in pixels painted over all of the tile, its bleed too.</summary>
    public SKRect CoreIn(SKImage image)
    {
        var pixel = new Vector2(image.Width, image.Height) / painted.Size;
        var from = (core.Min - painted.Min) * pixel;
        return SKRect.Create(from.X, from.Y, core.Width * pixel.X, core.Height * pixel.Y);
    }
}
