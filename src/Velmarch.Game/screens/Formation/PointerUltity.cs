namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Turns the gestures on a formation slot into callbacks, and tells its drag unit when a drag ends.</summary>
public sealed class PointerUltity : BtnPointerUltity, IDraggable
{
    public DragUnit? dragUnit { get; set; }

    public void Clear() => OnChoosed = OnCanceled = OnEnter = OnExit = OnClickAndExit = null;

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e) { }

    public void OnEndDrag(PointerEvent e) => dragUnit?.OnReleasedMouse();
}
