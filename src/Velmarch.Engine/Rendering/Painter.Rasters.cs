using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// The raster each drawing draws from, what a pass finds unpainted and what a look readies undrawn: a frame paints
// nothing in the middle of drawing, so it notes that for spare cores.
public sealed partial class Painter
{
    /// <summary>In the order met, each at the magnification drawn.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Missing { get; } = [];

    /// <summary>Unpainted tiles just beyond the canvas, which a scroll may reach.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Next { get; } = [];

    /// <summary>The picture set whose branch is being drawn, which holds each raster found ready there.</summary>
    internal PictureSet? Holder { get; set; }

    /// <summary>For a window's frames and looks alike, which leave out what is not ready.</summary>
    internal bool IsWindow { get; init; }

    /// <summary>True for a look, and for a window's frames; others paint where met what is not painted yet.</summary>
    internal bool NotesMissing { get; init; }

    /// <summary>The sprites of the drawings that this pass left out, one for each.</summary>
    internal List<Sprite> LeftOutSprites { get; } = [];

    internal int LeftOut => LeftOutSprites.Count;

    internal void BeginPass()
    {
        Missing.Clear();
        LeftOutSprites.Clear();
        Next.Clear();
    }

    /// <summary>
    /// True for a window's look ahead: it readies each picture at its largest, and a faded-out one too, as an opening
    /// held back fades it in.
    /// </summary>
    public bool LooksAhead { get; internal init; }

    /// <summary>While a look readies a move, the box on the device that its view sweeps, all seen; else null.</summary>
    internal SKRect? Reach { get; set; }

    /// <summary>The canvas's pixels to a virtual pixel of the screen, in the frame being drawn.</summary>
    internal float ScreenScale { get; set; } = 1;

    /// <summary>In a look ahead, finds or notes a sprite that is not drawn yet at that size in virtual pixels.</summary>
    internal void Reserve(Sprite sprite, Vector2 size)
    {
        var unit = size / sprite.Size;
        if (sprite.Parts is { } parts)
        {
            for (var i = 0; i < parts.Length; i++)
            {
                var (part, placement, _) = parts[i];
                Reserve(part, part.Size * placement.Magnification() * unit * sprite.GrowthOf(i));
            }
            return;
        }
        var scale = unit * ScreenScale;
        if (!SpriteTiles.Cuts(sprite))
            _ = ImageOf(sprite, scale);
    }

    /// <summary>Readies a sprite at that size, undrawn, as the largest that a spray draws its particles at.</summary>
    internal void Ready(Sprite sprite, Vector2 size)
    {
        var scale = ScaleOf(sprite, size);
        if (sprite.Parts is null && scale is { X: > 0, Y: > 0 } && !SpriteTiles.Cuts(sprite))
            _ = ImageOf(sprite, scale);
    }

    /// <summary>Null when it is noted as missing.</summary>
    /// <param name="leavesOut">False where the caller draws the sprite otherwise meanwhile, uncounted.</param>
    /// <param name="paintAt">A magnification larger than that drawn, to paint what is noted at.</param>
    private SpritePixels? ImageOf(
        Sprite sprite,
        Vector2 scale,
        CanvasKind? kind = null,
        bool leavesOut = true,
        Vector2? paintAt = null
    )
    {
        var canvas = kind ?? GraphicsDevice.KindOf(Canvas);
        if (!NotesMissing || Sprite.HandsOutItsOwn(sprite.GetType()))
            return sprite.ImageAt(scale, canvas);
        if (SpriteRasters.Ready(sprite, scale) is { } raster)
        {
            // A frame holds no tile that it draws: a map scrolled over would come to hold all of itself.
            if (LooksAhead || sprite is not SpriteTile)
                Holder?.Hold(raster);
            return raster.PixelsFor(canvas);
        }
        // It is drawn smaller from the larger one that the pass noted already, once that is painted.
        var noted = paintAt ?? scale;
        if (!IsNotedLarger(sprite, noted))
            Missing.Add((sprite, noted));
        if (IsWindow && leavesOut)
            LeaveOut(sprite, noted);
        return null;
    }

    /// <summary>Reserved in the set that it lies in, which readies it with the rest when it next opens.</summary>
    private void LeaveOut(Sprite sprite, Vector2 scale)
    {
        LeftOutSprites.Add(sprite);
        if (!LooksAhead && sprite is not SpriteTile && ScreenScale > 0)
            Holder?.Reserve(sprite, sprite.Size * scale / ScreenScale);
    }

    private bool IsNotedLarger(Sprite sprite, Vector2 scale)
    {
        foreach (var (noted, at) in Missing)
        {
            if (noted == sprite && at.X >= scale.X && at.Y >= scale.Y)
                return true;
        }
        return false;
    }
}
