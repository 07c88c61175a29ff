namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>Something the pointer did. Places are in virtual pixels.</summary>
/// <param name="Delta">How far it moved in this frame.</param>
/// <param name="PressPosition">Where the left button last went down.</param>
/// <param name="Hit">The topmost node under the pointer.</param>
/// <param name="Dragged">The node that is being dragged, if any.</param>
/// <param name="Wheel">The notches turned; away from the player is positive.</param>
public sealed record PointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    Node? Hit,
    Node? Dragged,
    float Wheel
);

/// <summary>The left button went down on this node, or on a descendant that doesn't take presses itself.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>The button that went down on this node came up, wherever the pointer now is.</summary>
public interface IReleaseHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>The button went down and came up on this node.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>The pointer came over or left this node and its descendants; also while a button is held.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent e);
    void OnPointerExit(PointerEvent e);
}

/// <summary>The pointer moves with the button held that went down on this node.</summary>
public interface IDraggable
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>A drag ended over this node.</summary>
public interface IDropTarget
{
    void OnDrop(PointerEvent e);
}

/// <summary>The wheel turned over this node.</summary>
public interface IWheelHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>A handler that implements more kinds than it has use for, and lets the others bubble on.</summary>
internal interface ISelectiveHandler
{
    bool Handles<THandler>();
}
