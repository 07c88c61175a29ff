namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Turns the pointer's click, coming, going, press and release on a node into optional callbacks.</summary>
public sealed class ButtonEvents : Component, IClickHandler, IHoverHandler, IPressHandler, IReleaseHandler
{
    /// <summary>The click.</summary>
    public Action? OnPress { get; set; }
    public Action? OnIn { get; set; }
    public Action? OnOut { get; set; }

    /// <summary>The press.</summary>
    public Action? OnChoosed { get; set; }

    /// <summary>The release.</summary>
    public Action? OnCanceled { get; set; }

    public void OnPointerClick(PointerEvent e) => OnPress?.Invoke();

    public void OnPointerEnter(PointerEvent e) => OnIn?.Invoke();

    public void OnPointerExit(PointerEvent e) => OnOut?.Invoke();

    public void OnPointerDown(PointerEvent e) => OnChoosed?.Invoke();

    public void OnPointerUp(PointerEvent e) => OnCanceled?.Invoke();
}
