using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A frame that meets sprites not painted yet has them painted together once it has found them all. Until then it draws
// nothing more, and afterwards it is drawn again from the first drawing that it left out. A window's frame waits for
// them only until a deadline: one still painting then is drawn from another of its rasters, or left out, until a later
// frame finds it done.
public sealed partial class Painter
{
    private readonly List<(Sprite Sprite, Vector2 Scale)> _missing = [];

    /// <summary>The drawings made on the frame's own canvas in this pass, and how many of them the pass leaves out.</summary>
    private (int Made, int Skipped) _drawings;

    /// <summary>How many drawings the first pass had made when it met the first missing sprite.</summary>
    private int _madeBeforeMissing;

    /// <summary>
    /// True while a sprite that can be painted on any core and is not painted yet at the magnification drawn is noted in
    /// <see cref="Missing"/> instead of being painted; false in a pass that paints each where it is met.
    /// </summary>
    private bool _notesMissing;

    /// <summary>The tiles that lie just beyond the canvas unpainted, to be painted beside the frame, which waits for none.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Next { get; } = [];

    /// <summary>The sprites noted, with the magnification that each was drawn at, in the order met.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Missing => _missing;

    /// <summary>The picture set whose branch is being drawn in a window, which holds each raster found ready there.</summary>
    internal PictureSet? Holder { get; set; }

    /// <summary>
    /// True for a window's painter, its frames' and its looks' ahead alike: it never waits for a painting that a frame
    /// left under way, and it draws a sprite smaller from a larger raster rather than paint one of the size drawn.
    /// </summary>
    internal bool Streams { get; set; }

    /// <summary>
    /// How many drawings this pass has made without a sprite's own pixels at their magnification, as its painting was
    /// still under way: a picture of a branch that counts one is not painted.
    /// </summary>
    internal int StoodIn => LeftOut + WrongSize;

    /// <summary>The sprites of the drawings that this pass made amiss, and whether each was left out.</summary>
    internal List<(Sprite Sprite, bool LeftOut)> Amiss { get; } = [];

    /// <summary>Of <see cref="StoodIn"/>, the drawings that drew nothing.</summary>
    internal int LeftOut { get; private set; }

    /// <summary>Of <see cref="StoodIn"/>, those drawn from another magnification, or sharp for a picture under a blur.</summary>
    internal int WrongSize { get; private set; }

    /// <summary>True once the first pass has met a missing sprite: from there on it only looks for more.</summary>
    private bool IsLooking => _missing.Count > 0;

    /// <summary>
    /// A first pass over a cleared canvas: it notes the sprites that are missing if <paramref name="notesMissing"/>,
    /// and else paints each where it is met.
    /// </summary>
    internal void BeginFirstPass(bool notesMissing = true)
    {
        _missing.Clear();
        Amiss.Clear();
        Next.Clear();
        (_notesMissing, _drawings, LeftOut, WrongSize) = (notesMissing, (0, 0), 0, 0);
    }

    /// <summary>
    /// Once the sprites noted are painted: a pass over all that the first drew, which draws only what that left out,
    /// and paints on the spot whatever is still missing.
    /// </summary>
    internal void BeginSecondPass()
    {
        _missing.Clear();
        Amiss.Clear();
        Next.Clear();
        (_notesMissing, _drawings, LeftOut, WrongSize) = (false, (0, _madeBeforeMissing), 0, 0);
    }

    /// <summary>
    /// The sprite's pixels at that magnification, or null when it is noted as missing or left out; the copy for a
    /// canvas of that kind, or of the canvas being drawn.
    /// </summary>
    private SpritePixels? ImageOf(Sprite sprite, Vector2 scale, CanvasKind? kind = null)
    {
        // A stroke that is only written down is drawn nowhere, so that no copy is made for it.
        var canvas = _log is null ? kind ?? GraphicsDevice.KindOf(Canvas) : CanvasKind.Nowhere;
        if (Streams && sprite.PaintsOnAnyThread && RasterCache.Larger(sprite, scale) is { } larger)
        {
            // A frame holds no tile that it draws: a map scrolled over would come to hold all of itself.
            if (LooksAhead || sprite is not SpriteTile)
                Holder?.Hold(larger);
            return larger.PixelsFor(canvas);
        }
        if (Streams && RasterCache.IsStreaming(sprite, scale, out var standIn))
            return StandIn(sprite, standIn ?? PlainOf(sprite, scale), canvas);
        if (!_notesMissing || !sprite.PaintsOnAnyThread)
            return sprite.ImageAt(scale, canvas);
        if (RasterCache.Ready(sprite, scale) is { } raster)
        {
            Holder?.Hold(raster);
            return raster.PixelsFor(canvas);
        }
        if (_missing.Count == 0)
            _madeBeforeMissing = _drawings.Made;
        // A window draws it smaller from the larger one that the pass noted already, once that is painted.
        if (!Streams || !IsNotedLarger(sprite, scale))
            _missing.Add((sprite, scale));
        return null;
    }

    private bool IsNotedLarger(Sprite sprite, Vector2 scale)
    {
        foreach (var (noted, at) in _missing)
        {
            if (noted == sprite && at.X >= scale.X && at.Y >= scale.Y)
                return true;
        }
        return false;
    }

    /// <summary>
    /// For a picture still painting blurred, its own raster at that magnification if it is painted: drawn unblurred in
    /// the colours of its look, it leaves no hole where a screen's backdrop fades in, nor shows what lies beneath.
    /// </summary>
    private static Raster? PlainOf(Sprite sprite, Vector2 scale) =>
        sprite is BlurredSprite blurred ? RasterCache.Ready(blurred.Source, scale) : null;

    /// <summary>
    /// What is drawn of a sprite still painting: another of its rasters, or nothing. A drawing left out counts as made,
    /// as the sprite may be done by the next pass, which must count the same drawings as the first.
    /// </summary>
    private SpritePixels? StandIn(Sprite sprite, Raster? standIn, CanvasKind canvas)
    {
        Amiss.Add((sprite, standIn is null));
        if (standIn is not null)
        {
            WrongSize++;
            return standIn.PixelsFor(canvas);
        }
        LeftOut++;
        if (_log is null)
            Draws();
        return null;
    }

    /// <summary>
    /// Asked before each drawing that is not written down. A branch's own picture is painted whole in either pass; on
    /// the frame's canvas, nothing is drawn once a sprite is missing, nor what a first pass drew already.
    /// </summary>
    private bool Draws()
    {
        if (IsLayered)
            return true;
        if (IsLooking)
            return false;
        return ++_drawings.Made > _drawings.Skipped;
    }
}
