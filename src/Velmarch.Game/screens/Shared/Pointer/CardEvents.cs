namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Tells a click on a card from a long press and from a drag. Drags still reach the list around it.</summary>
public sealed class CardEvents : Component, IPressHandler, IReleaseHandler, IHoverHandler
{
    /// <summary>Pixels that the pointer may slip in a click.</summary>
    private const float Slip = 24;

    private (float Time, Vector2 Position)? _press;
    private bool _hadInvoke;
    private bool _isDrag;

    public required Button Btn { get; set; }

    /// <summary>Seconds after which a press is a long one.</summary>
    public float interval { get; set; } = 0.2f;

    /// <summary>False repeats <see cref="OnPress"/> every frame.</summary>
    public bool invokeOnce { get; set; } = true;

    public Action? OnClick { get; set; }

    /// <summary>The long press.</summary>
    public Action? OnPress { get; set; }

    /// <summary>The pointer left while still pressed.</summary>
    public Action? OnClickAndExit { get; set; }
    public Action? OnDragEnd { get; set; }

    public void OnPointerDown(PointerEvent e) =>
        (_press, _hadInvoke, _isDrag) = ((Clock.UnscaledTime, e.Position), false, false);

    public void OnPointerUp(PointerEvent e)
    {
        _press = null;
        _isDrag |= Vector2.Distance(e.Position, e.PressPosition) > Slip;
        if (_isDrag)
            OnDragEnd?.Invoke();
    }

    public void OnPointerEnter(PointerEvent e) { }

    public void OnPointerExit(PointerEvent e)
    {
        if (_press is not null)
            OnClickAndExit?.Invoke();
        _press = null;
    }

    protected override void OnCreated() => Btn.Clicked.AddListener(ClickBtn);

    protected override void OnDisabled() => _press = null;

    protected override void OnUpdate()
    {
        if (_press is not var (time, position))
            return;
        _isDrag |= Vector2.Distance(Pointer.Position, position) > Slip;
        if ((invokeOnce && _hadInvoke) || Clock.UnscaledTime - time <= interval)
            return;
        _hadInvoke = true;
        OnPress?.Invoke();
    }

    private void ClickBtn()
    {
        if (!_isDrag)
            OnClick?.Invoke();
    }
}
