/*
 * Lets code subscribe to a node's pointer events instead of writing a handler component.
 * PointerRouter walks up from the node under the pointer and asks Handles whether this component
 * wants a kind; the calls that then arrive are passed unchanged to the matching event. Subscribing
 * therefore also decides which node receives the input.
 */
namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>Offers a node's pointer events as events. A kind that nobody listens to bubbles on to the parents.</summary>
public sealed class PointerRelay
    : Component,
        IPressHandler,
        IReleaseHandler,
        IClickHandler,
        IHoverHandler,
        IDraggable,
        IDropTarget,
        IWheelHandler,
        ISelectiveHandler
{
    public WidgetEvent<PointerEvent> Down { get; } = new();
    public WidgetEvent<PointerEvent> Up { get; } = new();
    public WidgetEvent<PointerEvent> Clicked { get; } = new();
    public WidgetEvent<PointerEvent> Entered { get; } = new();
    public WidgetEvent<PointerEvent> Exited { get; } = new();
    public WidgetEvent<PointerEvent> DragBegan { get; } = new();
    public WidgetEvent<PointerEvent> Dragged { get; } = new();
    public WidgetEvent<PointerEvent> DragEnded { get; } = new();
    public WidgetEvent<PointerEvent> Dropped { get; } = new();
    public WidgetEvent<PointerEvent> Scrolled { get; } = new();

    /// <summary>
    /// During a press this drops its remaining calls: the router keeps the nodes chosen at the
    /// press but checks Handles again before each send, without bubbling further.
    /// </summary>
    public void RemoveAllListeners()
    {
        foreach (
            var kind in new[] { Down, Up, Clicked, Entered, Exited, DragBegan, Dragged, DragEnded, Dropped, Scrolled }
        )
            kind.RemoveAllListeners();
    }

    void IPressHandler.OnPointerDown(PointerEvent e) => Down.Invoke(e);

    void IReleaseHandler.OnPointerUp(PointerEvent e) => Up.Invoke(e);

    void IClickHandler.OnPointerClick(PointerEvent e) => Clicked.Invoke(e);

    void IHoverHandler.OnPointerEnter(PointerEvent e) => Entered.Invoke(e);

    void IHoverHandler.OnPointerExit(PointerEvent e) => Exited.Invoke(e);

    /// <summary>
    /// The node to drag is chosen before Down is raised, so a drag listener first added there
    /// misses that press.
    /// </summary>
    void IDraggable.OnBeginDrag(PointerEvent e) => DragBegan.Invoke(e);

    void IDraggable.OnDrag(PointerEvent e) => Dragged.Invoke(e);

    void IDraggable.OnEndDrag(PointerEvent e) => DragEnded.Invoke(e);

    void IDropTarget.OnDrop(PointerEvent e) => Dropped.Invoke(e);

    void IWheelHandler.OnScroll(PointerEvent e) => Scrolled.Invoke(e);

    /// <summary>
    /// One drag listener claims all three drag calls, since a single node receives the whole drag.
    /// Hover falls to the default, which blocks no parent because the router sends enter and exit
    /// to each node in the chain.
    /// </summary>
    bool ISelectiveHandler.Handles<THandler>() =>
        typeof(THandler).Name switch
        {
            nameof(IPressHandler) => Down.HasListeners,
            nameof(IReleaseHandler) => Up.HasListeners,
            nameof(IClickHandler) => Clicked.HasListeners,
            nameof(IDraggable) => DragBegan.HasListeners || Dragged.HasListeners || DragEnded.HasListeners,
            nameof(IDropTarget) => Dropped.HasListeners,
            nameof(IWheelHandler) => Scrolled.HasListeners,
            _ => true,
        };
}
