using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A picture much larger than the screen, as a map that the view moves over, or one drawn far larger than the canvas,
/// cut into tiles of a few hundred pixels a side at the magnification it is drawn at. Each tile is a sprite of its own:
/// painted when it first comes into view, side by side with the others, and let go once out of view as any undrawn
/// raster is; so the picture holds about a screen of pixels instead of all of itself. A tile is painted with a pixel of
/// its neighbours round it, and only its own part is drawn, so that smoothing finds the same pixels across a seam as
/// within a tile.
/// </summary>
internal sealed class SpriteTiles
{
    /// <summary>The side of a tile, in its raster's pixels.</summary>
    public const int Side = 256;

    /// <summary>A picture of more virtual pixels than a screen and a half is cut into tiles wherever it is drawn.</summary>
    private const float CutAbove = 1.5f * Screen.Width * Screen.Height;

    /// <summary>
    /// A picture whose raster would hold more pixels than two and a half times the canvas is cut into tiles there,
    /// since much of it then lies off the canvas; a backdrop would have to be drawn half as wide again as the canvas.
    /// </summary>
    private const float CutBeyondCanvas = 2.5f;

    /// <summary>The sets of tiles kept for one picture, the last drawn first: a view that zooms back finds its own.</summary>
    private const int SetsKept = 2;

    private readonly SpriteTile[] _tiles;

    private SpriteTiles(Sprite whole, Vector2 scale)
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
                var from = new Vector2(column, row) * cut;
                var to = Vector2.Min(from + cut, whole.Size);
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

    /// <summary>The magnification that its tiles are cut at, and painted at.</summary>
    public Vector2 Scale { get; }

    /// <summary>Where the picture's corner lay on the device in the last game frame that drew it, and how far it had moved.</summary>
    private (long Frame, Vector2 Corner, Vector2 Step) _motion;

    /// <summary>
    /// How far the picture moved on the device since the game's last frame, as a scroll carries it, told the corner
    /// where a drawing of this frame lays it; nothing where the last frame did not draw it.
    /// </summary>
    public Vector2 StepTo(Vector2 corner)
    {
        var frame = Clock.Frame;
        if (_motion.Frame != frame)
            _motion = (frame, corner, _motion.Frame == frame - 1 ? corner - _motion.Corner : Vector2.Zero);
        return _motion.Step;
    }

    /// <summary>From the top left, row by row; each knows its place in the whole's own pixels, y down.</summary>
    public IReadOnlyList<SpriteTile> All => _tiles;

    /// <summary>
    /// True for a picture that is drawn in tiles wherever it is drawn, and so never painted whole ahead: one much
    /// larger than the screen, which can be cut.
    /// </summary>
    public static bool Cuts(Sprite sprite) => sprite.Size.X * sprite.Size.Y > CutAbove && CanBeCut(sprite);

    /// <summary>
    /// True for a picture that is drawn in tiles at that magnification on a canvas of that many pixels: one much larger
    /// than the screen, or one whose raster at the magnification it would be painted at holds more than two and a
    /// half times the canvas's pixels, which can be cut.
    /// </summary>
    public static bool Cuts(Sprite sprite, Vector2 drawnAt, float canvasPixels) =>
        Cuts(sprite)
        || (
            Pixels(sprite, SizeRule.TileScale(drawnAt, isFirst: false)) > CutBeyondCanvas * canvasPixels
            && CanBeCut(sprite)
        );

    /// <summary>
    /// True for one painted whole from a drawing that any core can play, and not a glow, whose one small raster serves
    /// it stretched.
    /// </summary>
    private static bool CanBeCut(Sprite sprite) =>
        sprite.PaintsOnAnyThread && sprite.Parts is null && !sprite.IsSoft && !Sprite.HandsOutItsOwn(sprite.GetType());

    private static float Pixels(Sprite sprite, Vector2 drawnAt) =>
        sprite.Size.X * drawnAt.X * sprite.Size.Y * drawnAt.Y;

    /// <summary>
    /// The tiles that serve the picture drawn at that magnification: those of a set kept that serves it, in a window
    /// one cut larger too, or a new set, cut pixel for pixel if it is the picture's first, as a backdrop's first raster
    /// is painted.
    /// </summary>
    public static SpriteTiles Of(Sprite sprite, Vector2 drawnAt, bool inWindow = false)
    {
        var sets = sprite.Tiles;
        var index = IndexServing(sets, drawnAt);
        if (index < 0 && inWindow)
            index = IndexOfLarger(sets, drawnAt);
        var tiles = index >= 0 ? sets[index] : new SpriteTiles(sprite, SizeRule.TileScale(drawnAt, sets.Count == 0));
        if (index != 0)
        {
            if (index > 0)
                sets.RemoveAt(index);
            sets.Insert(0, tiles);
            if (sets.Count > SetsKept)
                sets.RemoveAt(SetsKept);
        }
        return tiles;
    }

    /// <summary>The first set that serves that magnification, or -1: a search by a lambda would make one each frame.</summary>
    private static int IndexServing(List<SpriteTiles> sets, Vector2 drawnAt)
    {
        for (var i = 0; i < sets.Count; i++)
        {
            if (SizeRule.Serves(sets[i].Scale, drawnAt))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// For a window, which draws a picture smaller from a larger raster: the index of the smallest set kept that is cut
    /// at least as large as that magnification, as a window stretches a raster, or -1.
    /// </summary>
    private static int IndexOfLarger(List<SpriteTiles> sets, Vector2 drawnAt)
    {
        var found = -1;
        for (var i = 0; i < sets.Count; i++)
        {
            if (SizeRule.ServesInWindow(sets[i].Scale, drawnAt) && (found < 0 || sets[i].Scale.X < sets[found].Scale.X))
                found = i;
        }
        return found;
    }

    /// <summary>True when a window would draw the picture at that magnification from a set of tiles kept.</summary>
    public static bool HasLarger(Sprite sprite, Vector2 drawnAt) => IndexOfLarger(sprite.Tiles, drawnAt) >= 0;

    /// <summary>How many tiles of that side cover a length; a sliver left by rounding makes none.</summary>
    private static int Count(float length, float side) => Math.Max(1, (int)MathF.Ceiling(length / side - 1e-3f));
}

/// <summary>
/// One tile of a large picture: the part of it that lies in <see cref="Painted"/>, in the whole's own pixels, y down.
/// Only <see cref="Core"/> is drawn; the rest is the pixel of its neighbours round it.
/// </summary>
internal sealed class SpriteTile(Sprite whole, string name, Vector2 scale, Rect core, Rect painted)
    : Sprite(name, painted.Size)
{
    /// <summary>The magnification that it is painted at, that of its set.</summary>
    public Vector2 Scale => scale;

    /// <summary>What it shows of the whole, in the whole's own pixels, y down.</summary>
    public Rect Core => core;

    /// <summary>What it is painted over, the core and the pixel round it, in the whole's own pixels, y down.</summary>
    public Rect Painted => painted;

    protected internal override bool PaintsOnAnyThread => true;

    protected internal override float MaxScale => whole.MaxScale;

    public override void Paint(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(-painted.X, -painted.Y);
        whole.Paint(canvas);
        canvas.Restore();
    }

    /// <summary>The core within pixels painted of it, which cover all of <see cref="Painted"/>.</summary>
    public SKRect CoreIn(SKImage image)
    {
        var pixel = new Vector2(image.Width, image.Height) / painted.Size;
        var from = (core.Min - painted.Min) * pixel;
        return SKRect.Create(from.X, from.Y, core.Width * pixel.X, core.Height * pixel.Y);
    }
}
