using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Sliced when the sprite has a border, else simple.</summary>
    Auto,

    /// <summary>Stretched.</summary>
    Simple,

    /// <summary>As large as fits without distortion.</summary>
    KeepAspect,

    /// <summary>Covering the rectangle without distortion, and cut off at its edges.</summary>
    Cover,

    /// <summary>Stretched, but for its border.</summary>
    Sliced,
    Tiled,
}

/// <summary>A picture in a canvas; without a sprite, a plain colour. In any mode it can be shown partly filled.</summary>
public sealed class Image : Graphic, ISpriteHolder
{
    private FillShape? _fill;

    public Image() => IsHitTarget = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Scales the border of a sliced image, and the tiles of a tiled one.</summary>
    public float PatternScale { get; set; } = 1;

    /// <summary>Setting it marks the image as one that sliders and bars fill rather than stretch.</summary>
    public FillMethod? Fill { get; set; }

    /// <summary>The share that is shown, held to 0…1; from the left unless <see cref="Fill"/> says otherwise.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Where a radial fill begins, in degrees counter-clockwise from the right: the top unless set.</summary>
    public float FillStartAngle { get; set; } = 90;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public float Grey { get; set; }
    public float Flash { get; set; }
    public float Brightness { get; set; } = 1;
    public bool Additive { get; set; }

    /// <inheritdoc cref="Look.Blur"/>
    public float Blur { get; set; }

    /// <summary>When above 0, the pointer passes through wherever the sprite is less opaque than this.</summary>
    public float AlphaHitThreshold { get; set; }

    public Sprite? ShownSprite => StateSprite ?? OverrideSprite ?? Sprite;

    /// <summary>What a control shows on it while hovered, pressed, on or disabled.</summary>
    internal Sprite? StateSprite { get; set; }

    /// <summary>The control that shows its states on it, if any.</summary>
    internal Control? StyledBy { get; set; }

    private Vector2 Mirror => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is { } sprite)
            Node.Size = sprite.Size;
    }

    public override bool Covers(Vector2 point)
    {
        if (!base.Covers(point))
            return false;
        if (AlphaHitThreshold <= 0 || ShownSprite is not { } sprite)
            return true;
        var area = AreaOf(sprite);
        // While its screen is held back for its pictures, its opacity would wait for a painting under way: its
        // rectangle takes the pointer, so that nothing beneath is reached either.
        return area.Contains(point)
            && (
                PictureSet.HoldsBack(Node)
                || sprite.AlphaAt((point - area.Center) * Mirror / area.Size + new Vector2(0.5f)) >= AlphaHitThreshold
            );
    }

    public override void Draw(Painter painter)
    {
        if (((Alpha <= 0 || FillAmount == 0) && !painter.LooksAhead) || Node.Size is not { X: > 0, Y: > 0 })
            return;
        // A look ahead readies an empty gauge's picture as it comes to show it, filling.
        var partly = FillAmount is < 1 and > 0;
        var look = new Look(Color, Grey, Flash, Brightness, Additive, Blur);
        if (partly)
        {
            var area = Mode == ImageMode.KeepAspect && ShownSprite is { } fitted ? AreaOf(fitted) : Node.Rect;
            var method = Fill ?? FillMethod.LeftToRight;
            _fill ??= new();
            // A sprite stretched whole is cut to its part on its own, where a clip would cost the device more.
            if (ShownSprite is { } whole && IsStretchedWhole(whole))
            {
                if (_fill.Wedge(area, method, FillAmount, FillStartAngle) is { } wedge)
                    painter.DrawSpriteWithin(whole, AreaOf(whole), look, wedge, _fill.Cut);
                else
                {
                    _fill.Cut.Release();
                    painter.DrawSpriteWithin(
                        whole,
                        AreaOf(whole),
                        FillShape.Part(area, method, FillAmount)!.Value,
                        look
                    );
                }
                return;
            }
            _fill.Cut.Release();
            _fill.Clip(painter, area, method, FillAmount, FillStartAngle);
        }
        if (ShownSprite is { } sprite)
            DrawSprite(painter, sprite, look);
        else
            painter.FillRect(Node.Rect, look);
        // A look ahead readies what the control may come to show on it, where it would show it.
        if (painter.LooksAhead && StyledBy is { } control)
        {
            foreach (var other in control.StateSprites)
            {
                if (other is not null && other != ShownSprite)
                    DrawSprite(painter, other, look);
            }
        }
        // And what the animator on its node may come to show, as a figure's other motions.
        if (painter.LooksAhead && Node.Find<SpriteAnimator>() is { } animator)
            animator.EachToCome(
                ShownSprite,
                (this, painter, look),
                static (other, call) => call.Item1.DrawSprite(call.painter, other, call.look)
            );
        if (partly)
            painter.EndClip();
    }

    /// <summary>
    /// True when drawing it now, under that look and through that matrix to the device, lays opaque pixels over the
    /// whole of <paramref name="area"/>, a rectangle of the device: it lies upright and whole over the area, and shows
    /// a plain colour, or a sprite whose raster at the size drawn is painted already and opaque throughout.
    /// </summary>
    internal bool Hides(in Look inherited, in Matrix3x2 toDevice, Rect area)
    {
        if (!Enabled || FillAmount < 1 || Node.Size is not { X: > 0, Y: > 0 })
            return false;
        var look = new Look(Color, Grey, Flash, Brightness, Additive, Blur) * inherited;
        if (look is not { Tint.A: >= 1, Additive: false, Blur: <= 0 })
            return false;
        if (ShownSprite is not { } sprite)
            return Occlusion.Covers(Node.Rect, toDevice, area);
        if (Mode is ImageMode.Tiled or ImageMode.Sliced || (Mode == ImageMode.Auto && sprite.Border != default))
            return false;
        var mirrored = FlipX || FlipY ? Matrix3x2.CreateScale(Mirror, Node.Rect.Center) * toDevice : toDevice;
        var drawn = AreaOf(sprite);
        var shown = Mode == ImageMode.Cover ? Node.Rect : drawn;
        return Occlusion.Covers(shown, mirrored, area) && Occlusion.IsOpaque(sprite, drawn.Size, mirrored);
    }

    /// <summary>True when the sprite is drawn over its area as one stretched picture, unmirrored.</summary>
    private bool IsStretchedWhole(Sprite sprite) =>
        !FlipX
        && !FlipY
        && Mode is not (ImageMode.Tiled or ImageMode.Cover)
        && (Mode is not (ImageMode.Auto or ImageMode.Sliced) || sprite.Border == default);

    protected override void OnDisabled() => _fill?.Cut.Release();

    protected override void OnDestroyed() => _fill?.Cut.Release();

    private void DrawSprite(Painter painter, Sprite sprite, in Look look)
    {
        var area = AreaOf(sprite);
        if (FlipX || FlipY)
            painter.Use(Matrix3x2.CreateScale(Mirror, Node.Rect.Center) * painter.LocalToWorld);
        switch (Mode)
        {
            case ImageMode.Auto or ImageMode.Sliced when sprite.Border != default:
                painter.DrawSliced(sprite, area, look, PatternScale);
                break;
            case ImageMode.Tiled:
                painter.DrawTiled(sprite, area, look, PatternScale);
                break;
            case ImageMode.Cover:
                painter.DrawSpriteWithin(sprite, area, Node.Rect, look);
                break;
            default:
                painter.DrawSprite(sprite, area, look);
                break;
        }
    }

    private Rect AreaOf(Sprite sprite) =>
        Mode is ImageMode.KeepAspect or ImageMode.Cover
            ? new Rect(-Node.Pivot * AreaSize(sprite, Node.Size, Mode), AreaSize(sprite, Node.Size, Mode))
            : Node.Rect;

    /// <summary>
    /// The size on the screen, in virtual pixels, of the picture that the image would draw that sprite from as it lies
    /// now: the area that it stretches it over, or for one that it slices or tiles, the sprite at its pattern's scale.
    /// What its screen reserves for a picture that it comes to show later.
    /// </summary>
    public Vector2 SizeShowing(Sprite sprite) => DrawnSize(sprite, Node.Size, Mode, PatternScale) * Node.ScreenScale();

    /// <summary>
    /// The size of the picture that the sprite is drawn from in a node of that size: the area that it is stretched
    /// over, or where it is sliced or tiled, the sprite at its pattern's scale, whatever the node's size.
    /// </summary>
    internal static Vector2 DrawnSize(Sprite sprite, Vector2 nodeSize, ImageMode mode, float patternScale) =>
        mode switch
        {
            ImageMode.Tiled => sprite.Size * patternScale,
            ImageMode.Auto or ImageMode.Sliced when sprite.Border != default => sprite.Size * patternScale,
            ImageMode.KeepAspect or ImageMode.Cover => AreaSize(sprite, nodeSize, mode),
            _ => nodeSize,
        };

    private static Vector2 AreaSize(Sprite sprite, Vector2 nodeSize, ImageMode mode)
    {
        var room = nodeSize / sprite.Size;
        return sprite.Size * (mode == ImageMode.Cover ? Math.Max(room.X, room.Y) : Math.Min(room.X, room.Y));
    }
}
