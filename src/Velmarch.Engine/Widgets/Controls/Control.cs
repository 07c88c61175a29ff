namespace Quenbrook.Velmarch.Engine.Widgets;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// A widget that the player works. It answers the pointer with a sprite for the state if it has one, else with a
/// change of light, and swells or dips a little. None of that touches its node, which stays the game's to animate.
/// </summary>
public abstract class Control : Component, IPressHandler, IReleaseHandler, IHoverHandler, IBranchEffect
{
    private const float SettleSeconds = 0.09f;
    private const float HoverLight = 0.14f;
    private const float PressShade = 0.14f;
    private const float MostSwell = 0.05f;
    private const float MostSwellPixels = 9;

    /// <summary>A control this large is a backdrop that takes clicks, and keeps still.</summary>
    private const float BackdropArea = Screen.Width * Screen.Height / 4f;

    private static readonly Look DisabledLook = new(Rgba.White, Grey: 0.85f, Brightness: 0.7f);

    private bool _isHovered;
    private bool _isPressed;
    private (float Lift, float Time) _lastChange = (0, -SettleSeconds);

    static Control() => Statics.OnReset(() => Activated = null);

    /// <summary>Raised when the player clicks any control, before its own event; the place to play a sound.</summary>
    public static event Action<Control>? Activated;

    public bool Interactable
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    /// <summary>
    /// Looks disabled yet still hears clicks, so that an action that is locked looks it and can say, when pressed, what
    /// unlocks it.
    /// </summary>
    public bool Locked
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The image that shows the state's sprite; the node's own unless set.</summary>
    public Image? Target { get; set; }

    public Sprite? HoverSprite
    {
        get;
        set => Restyle(ref field, value);
    }

    public Sprite? PressedSprite
    {
        get;
        set => Restyle(ref field, value);
    }

    public Sprite? DisabledSprite
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>False to keep it from brightening, darkening and greying.</summary>
    public bool Tints { get; set; } = true;

    /// <summary>False to keep it from swelling and dipping.</summary>
    public bool Moves { get; set; } = true;

    /// <summary>A name for whoever handles <see cref="Activated"/>: another sound than the usual, or "" for none.</summary>
    public string? Sound { get; set; }

    public ControlState State { get; private set; }

    /// <summary>True when it is enabled and interactable, and no group above it says otherwise.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    protected bool IsHovered => _isHovered;

    protected virtual Sprite? StateSprite =>
        State switch
        {
            ControlState.Hovered => HoverSprite,
            ControlState.Pressed => PressedSprite ?? HoverSprite,
            ControlState.Disabled => DisabledSprite,
            _ => null,
        };

    /// <summary>The sprites that it may show on its target in any state, which a look ahead readies with its screen.</summary>
    internal virtual IEnumerable<Sprite?> StateSprites => [HoverSprite, PressedSprite, DisabledSprite];

    /// <summary>Eases between 1 when hovered, 0 at rest and −1 when pressed.</summary>
    private float Lift
    {
        get
        {
            var goal =
                State == ControlState.Hovered ? 1
                : State == ControlState.Pressed ? -1
                : 0;
            var progress = Math.Clamp((Clock.UnscaledTime - _lastChange.Time) / SettleSeconds, 0, 1);
            return float.Lerp(_lastChange.Lift, goal, progress * (2 - progress));
        }
    }

    public virtual void OnPointerDown(PointerEvent e) => Restyle(ref _isPressed, IsUsable);

    public virtual void OnPointerUp(PointerEvent e) => Restyle(ref _isPressed, false);

    public virtual void OnPointerEnter(PointerEvent e) => Restyle(ref _isHovered, true);

    public virtual void OnPointerExit(PointerEvent e) => Restyle(ref _isHovered, false);

    /// <summary>True while drawing it swells its branch about its middle, as it does while hovered or pressed.</summary>
    internal bool Swells => Moves && !IsBackdrop && Lift != 0;

    private bool IsBackdrop => Node.Size.X * Node.Size.Y > BackdropArea;

    void IBranchEffect.Apply(Painter painter)
    {
        if (IsBackdrop)
            return;
        // A look ahead sees it swollen, as the pointer comes to leave it, so that its pictures are readied that large.
        var lift = painter.LooksAhead ? 1 : Lift;
        if (Tints && State == ControlState.Disabled && DisabledSprite is null)
            painter.Inherited *= DisabledLook;
        if (lift == 0)
            return;
        if (Tints && (lift > 0 ? HoverSprite : PressedSprite) is null)
            painter.Inherited *= new Look(Rgba.White, Brightness: 1 + lift * (lift > 0 ? HoverLight : PressShade));
        if (!Moves)
            return;
        var swell = Swell;
        var center = Vector2.Transform(Node.Rect.Center, painter.LocalToWorld);
        painter.View = Matrix3x2.CreateScale(1 + lift * swell, center) * painter.View;
    }

    /// <summary>How much larger than its node it is drawn while hovered.</summary>
    private float Swell => Math.Min(MostSwell, MostSwellPixels / Math.Max(Node.Size.X, Node.Size.Y));

    /// <summary>The scale that its branch comes to under the pointer.</summary>
    internal float SwellsTo => Moves && !IsBackdrop && Node.Size is { X: > 0, Y: > 0 } ? 1 + Swell : 1;

    /// <summary>The most that its branch may come to under the pointer, whatever size a layout gives it once shown.</summary>
    internal float MostSwellsTo => Moves ? 1 + MostSwell : 1;

    /// <summary>
    /// Reserves every look that it may show in the set of its screen, at the size that its target shows it at swollen,
    /// so that the frame in which the pointer comes to it finds the look painted, however late it was laid.
    /// </summary>
    private void ReserveLooks(Image target)
    {
        if (Node.FindInParents<PictureSet>() is not { } set)
            return;
        foreach (var look in StateSprites)
        {
            if (look is not null)
                set.Reserve(look, target.SizeShowing(look) * SwellsTo);
        }
    }

    /// <summary>For a subclass that shows its states in a way of its own.</summary>
    protected virtual void OnStateChanged(ControlState state) { }

    protected override void OnEnabled() => Restyle();

    protected override void OnDisabled()
    {
        (_isHovered, _isPressed) = (false, false);
        Restyle();
    }

    /// <summary>Announces a click, and says whether it counts.</summary>
    protected bool TryActivate()
    {
        if (!IsUsable)
            return false;
        Log.Guard(this, static control => Activated?.Invoke(control));
        return true;
    }

    protected void Restyle<T>(ref T setting, T value)
    {
        setting = value;
        Restyle();
    }

    protected void Restyle()
    {
        // A control that is still being put together may not know its target yet.
        if (Node?.Scene is null)
            return;
        var state =
            !Interactable || Locked ? ControlState.Disabled
            : _isPressed ? ControlState.Pressed
            : _isHovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state != State)
        {
            (_lastChange, State) = ((Lift, Clock.UnscaledTime), state);
            OnStateChanged(state);
        }
        if ((Target ?? Node.Find<Image>()) is { } target)
        {
            (target.StateSprite, target.StyledBy) = (StateSprite, this);
            if (IsActiveAndEnabled)
                ReserveLooks(target);
        }
    }
}
