/*
 * Turns a pointer click into the button's event, provided the control is usable.
 */
namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    public WidgetEvent Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (TryActivate())
            Clicked.Invoke();
    }
}
