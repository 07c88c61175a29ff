namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Turns what the pointer does on a node into callbacks.</summary>
public class BtnPointerUltity : Component, IPressHandler, IReleaseHandler, IHoverHandler
{
    /// <summary>The press.</summary>
    public Action? OnChoosed { get; set; }

    /// <summary>The release, wherever the pointer is by then.</summary>
    public Action? OnCanceled { get; set; }
    public Action? OnEnter { get; set; }
    public Action? OnExit { get; set; }

    /// <summary>The pointer left while still pressed.</summary>
    public Action? OnClickAndExit { get; set; }

    /// <summary>Pressed, and not yet released or left.</summary>
    public bool isClick { get; private set; }
    public bool isEnter { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        isClick = isEnter = true;
        OnChoosed?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        isClick = false;
        OnCanceled?.Invoke();
    }

    public void OnPointerEnter(PointerEvent e)
    {
        isEnter = true;
        OnEnter?.Invoke();
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (isClick)
            OnClickAndExit?.Invoke();
        isClick = isEnter = false;
        OnExit?.Invoke();
    }
}
