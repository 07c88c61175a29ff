namespace Quenbrook.Velmarch.Engine.Rendering;

// The raster each drawing draws from: a frame paints nothing in the middle of drawing, so what is not ready is noted
// for spare cores, and left out of a window's frame.
public sealed partial class Painter
{
    /// <summary>The picture set whose branch is being drawn, which holds each raster found ready there.</summary>
    internal PictureSet? Holder { get; set; }

    /// <summary>For a window's frames and looks alike, which leave out what is not ready.</summary>
    internal bool IsWindow { get; init; }

    /// <summary>In the order met, each at the magnification drawn.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Missing { get; } = [];

    /// <summary>Unpainted tiles just beyond the canvas, which a scroll may reach.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Next { get; } = [];

    /// <summary>The sprites of the drawings that this pass left out, one for each.</summary>
    internal List<Sprite> LeftOutSprites { get; } = [];

    internal int LeftOut => LeftOutSprites.Count;

    internal void BeginPass()
    {
        Missing.Clear();
        LeftOutSprites.Clear();
        Next.Clear();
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
        if (sprite.FrameShown is { } shown)
            return new(shown);
        if (SpritePictures.Ready(sprite, scale) is { } raster)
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
