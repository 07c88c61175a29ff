namespace Quenbrook.Velmarch.Engine.Rendering;

// A frame draws each sprite from a raster that is ready, and paints nothing in the middle of drawing. A window's frame
// leaves out a sprite that no raster serves yet, counts it, and has it painted beside the game's thread for a later
// frame. Any other renderer first looks over its frame for the sprites that it would meet unpainted, has them painted
// side by side and waits for them, and paints where met only what that look could not see.
public sealed partial class Painter
{
    /// <summary>
    /// The sprites that this pass found unpainted, with the magnification that each was drawn at, in the order met:
    /// those that a window's frame left out, or that a look found.
    /// </summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Missing { get; } = [];

    /// <summary>The tiles that lie just beyond the canvas unpainted, to be painted beside the frame, which waits for none.</summary>
    internal List<(Sprite Sprite, Vector2 Scale)> Next { get; } = [];

    /// <summary>The picture set whose branch is being drawn in a window, which holds each raster found ready there.</summary>
    internal PictureSet? Holder { get; set; }

    /// <summary>
    /// True for a window's painter, its frames' and its looks' ahead alike: it draws only what is ready, a sprite
    /// smaller from a larger raster where there is one, and notes the rest rather than paint it.
    /// </summary>
    internal bool IsWindow { get; set; }

    /// <summary>
    /// True while a sprite that can be painted on any core and is not painted yet at the magnification drawn is noted in
    /// <see cref="Missing"/> instead of being painted: in a window's passes and in a look over a frame.
    /// </summary>
    private bool _notesMissing;

    /// <summary>The drawings that a window's pass left out, each of a sprite that no raster served yet.</summary>
    internal int LeftOut { get; private set; }

    /// <summary>The sprites of the drawings left out, in the order met.</summary>
    internal List<Sprite> LeftOutSprites { get; } = [];

    /// <summary>The sprites that a window's pass met unpainted and painted on the game's thread, as no other can.</summary>
    internal List<Sprite> PaintedHere { get; } = [];

    /// <summary>
    /// Begins a pass over a frame: a window's notes what is missing, as does a look over a frame before it is drawn;
    /// any other pass paints where met what is not painted yet.
    /// </summary>
    internal void BeginPass(bool notesMissing)
    {
        Missing.Clear();
        LeftOutSprites.Clear();
        PaintedHere.Clear();
        Next.Clear();
        (_notesMissing, LeftOut) = (notesMissing || IsWindow, 0);
    }

    /// <summary>
    /// The sprite's pixels at that magnification, or null when it is noted as missing; the copy for a canvas of that
    /// kind, or of the canvas being drawn. A window's drawing that finds none counts as left out if
    /// <paramref name="leavesOut"/>, and draws the sprite otherwise meanwhile if not; what is noted is painted at
    /// <paramref name="paintAt"/> if given, a magnification larger than that drawn.
    /// </summary>
    private SpritePixels? ImageOf(
        Sprite sprite,
        Vector2 scale,
        CanvasKind? kind = null,
        bool leavesOut = true,
        Vector2? paintAt = null
    )
    {
        var canvas = kind ?? GraphicsDevice.KindOf(Canvas);
        if (!_notesMissing || !sprite.PaintsOnAnyThread)
        {
            if (
                IsWindow
                && !LooksAhead
                && !Sprite.HandsOutItsOwn(sprite.GetType())
                && SpriteRasters.Ready(sprite, scale) is null
            )
                PaintedHere.Add(sprite);
            return sprite.ImageAt(scale, canvas);
        }
        if ((IsWindow ? SpriteRasters.InWindow(sprite, scale) : SpriteRasters.Ready(sprite, scale)) is { } raster)
        {
            // A frame holds no tile that it draws: a map scrolled over would come to hold all of itself.
            if (LooksAhead || sprite is not SpriteTile)
                Holder?.Hold(raster);
            return raster.PixelsFor(canvas);
        }
        // A window draws it smaller from the larger one that the pass noted already, once that is painted.
        var noted = paintAt ?? scale;
        if (!IsWindow || !IsNotedLarger(sprite, noted))
            Missing.Add((sprite, noted));
        if (IsWindow && leavesOut)
            LeaveOut(sprite, noted);
        return null;
    }

    /// <summary>A window's pixels of the sprite if a raster of it is ready, found as a frame finds them; else null.</summary>
    private SpritePixels? ReadyOf(Sprite sprite, Vector2 scale) =>
        (SpriteRasters.InWindow(sprite, scale))?.PixelsFor(GraphicsDevice.KindOf(Canvas));

    /// <summary>
    /// Counts a drawing left out; a window's frame reserves its sprite in the set that it lies in, so that the set
    /// readies it with the rest when it next opens.
    /// </summary>
    private void LeaveOut(Sprite sprite, Vector2 scale)
    {
        LeftOut++;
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
