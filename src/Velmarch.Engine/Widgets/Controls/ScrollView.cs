/*
 * Moves the content's local position, which pointer events set directly during a drag and OnUpdate
 * carries on once the grip is gone. Each update settles the layout, coasts or measures the drag's
 * speed, refreshes the bars, and raises Changed if the place differs from _lastPlace. Bars feed
 * back through Jump, which stops the other movement. Travel and Allowed supply the limits
 * throughout.
 */
namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// Moves its content within the content's parent: by drag, with a glide after it, by wheel and by scroll bar. Content
/// that is pulled past its end springs back.
/// </summary>
public sealed partial class ScrollView : Component, IDraggable, IWheelHandler
{
    private const float Frame = Clock.UnscaledDeltaTime;

    // What is kept, or made good, in each frame.
    private const float GlideKept = 0.94f;
    private const float SpringPull = 0.25f;
    private const float WheelPull = 0.3f;

    private const float SlowestGlide = 20;
    private const float StretchYield = 0.3f;

    private (Vector2 Pointer, Vector2 Content)? _grip;
    private Vector2 _velocity;
    private Vector2 _wheelLeft;
    private Vector2 _lastPlace;

    /// <summary>Raised with <see cref="Position"/> in each frame in which the content has moved.</summary>
    public WidgetEvent<Vector2> Changed { get; } = new();

    public Node? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>How far a notch of the wheel moves it.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Hidden while all the content is in view.</summary>
    public Scrollbar? HorizontalBar { get; set; }

    /// <inheritdoc cref="HorizontalBar"/>
    public Scrollbar? VerticalBar { get; set; }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => (_velocity, _wheelLeft) = (Vector2.Zero, Vector2.Zero);

    public void OnBeginDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled || Content is not { Parent: { } viewport })
            return;
        StopMovement();
        // Taken at the press rather than at the present pointer, so the distance covered before
        // the drag began counts too.
        _grip = (viewport.ScreenToLocal(e.PressPosition), Content.LocalPosition);
        // With nowhere to scroll along a free axis, the press may still end as a click.
        if (Travel.Size * FreeAxes != Vector2.Zero)
            PointerRouter.CancelClick();
    }

    public void OnDrag(PointerEvent e)
    {
        if (_grip is not { } grip || Content is not { Parent: { } viewport })
            return;
        var wanted = grip.Content + (viewport.ScreenToLocal(e.Position) - grip.Pointer) * FreeAxes;
        // Past the end only 0.3 of the pull shows: dragged 100 too far, the content stands 30 out.
        Content.LocalPosition = Vector2.Lerp(Allowed(wanted), wanted, StretchYield);
    }

    public void OnEndDrag(PointerEvent e) => _grip = null;

    public void OnScroll(PointerEvent e)
    {
        _velocity = Vector2.Zero;
        // While Vertical is set the wheel moves only that axis, even if Horizontal is set too.
        // With neither, FreeAxes makes this zero.
        _wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX * FreeAxes) * e.Wheel * WheelStep;
    }

    protected override void OnCreated()
    {
        HorizontalBar?.Changed.AddListener(share => Jump(Position with { X = share }));
        // Each listener replaces its own axis and passes the other on from Position.
        VerticalBar?.Changed.AddListener(share => Jump(Position with { Y = share }));
    }

    protected override void OnDisabled()
    {
        _grip = null;
        StopMovement();
    }

    protected internal override void OnStart() => OnUpdate();

    protected internal override void OnUpdate()
    {
        if (Content?.Parent is null)
            return;
        // Travel depends on sizes, so the layout must be settled before anything below reads it.
        LayoutPass.RunNow();
        // The speed gathered during a drag is first used here after release. Holding still wears
        // it down by 0.4 a frame: 1000, 600, 360.
        if (_grip is null)
            Content.LocalPosition = Coast(Content.LocalPosition);
        else if (Inertia)
            _velocity = Vector2.Lerp(_velocity, (Content.LocalPosition - _lastPlace) / Frame, 0.4f);
        ShowBar(HorizontalBar, Axis.X);
        ShowBar(VerticalBar, Axis.Y);
        if (Content.LocalPosition == _lastPlace)
            return;
        _lastPlace = Content.LocalPosition;
        Changed.Invoke(Position);
    }

    private Vector2 Coast(Vector2 place)
    {
        const float CloseEnough = 0.5f;
        if (_wheelLeft != Vector2.Zero)
        {
            // A step of 120 moves 36 and leaves 84; the last bit under 0.5 goes at once, so that
            // it ends.
            var step = _wheelLeft.Length() < CloseEnough ? _wheelLeft : _wheelLeft * WheelPull;
            _wheelLeft -= step;
            place = Allowed(place + step);
        }
        place += _velocity * Frame;
        var allowed = Allowed(place);
        // Beyond the end the glide keeps 0.47 a frame instead of 0.94, so the spring soon wins.
        _velocity *=
            _velocity.Length() < SlowestGlide ? 0
            : allowed == place ? GlideKept
            : GlideKept / 2;
        // From 40 past the end it returns to 30, then 22.5, and snaps once closer than 0.5.
        return Vector2.Distance(place, allowed) < CloseEnough ? allowed : Vector2.Lerp(place, allowed, SpringPull);
    }

    private void ShowBar(Scrollbar? bar, Axis axis)
    {
        if (bar is null || Content?.Parent is not { } viewport)
            return;
        var (view, travel) = (viewport.Size.On(axis), Travel.Size.On(axis));
        bar.Node.Active = travel >= 1;
        // Show raises no Changed, so the refresh doesn't come back through Jump and stop the
        // glide. A view of 300 with a travel of 700 gives a handle of 0.3.
        if (bar.Node.Active)
            bar.Show(Position.On(axis), view / (view + travel));
    }
}
