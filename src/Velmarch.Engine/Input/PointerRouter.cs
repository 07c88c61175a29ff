namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>Turns the pointer's state into calls on the handlers of the nodes under it.</summary>
public static class PointerRouter
{
    /// <summary>How far the pointer may slip, in virtual pixels, before a press becomes a drag.</summary>
    private const float DragThreshold = 10;

    private static readonly List<Node> Hovered = [];
    private static Press? _press;

    /// <summary>Nothing is entered until the pointer moves.</summary>
    private static bool _resting;

    static PointerRouter() =>
        Statics.OnReset(() =>
        {
            Hovered.Clear();
            (_press, Hit, _resting) = (null, null, false);
        });

    /// <summary>
    /// The topmost node that was under the pointer at the start of this frame; none where input does not reach it, as
    /// on a screen held back, which keeps the pointer from what lies beneath it too.
    /// </summary>
    public static Node? Hit { get; private set; }

    /// <summary>
    /// Leaves what the pointer is over, as if it had gone, until it moves: when the player is shown something else,
    /// what happened to come under a resting pointer, such as a neighbour with its tip, does not light up.
    /// </summary>
    public static void LeaveUntilMoved()
    {
        foreach (var node in Hovered.ToList())
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerExit(e));
        Hovered.Clear();
        _resting = true;
    }

    /// <summary>Keeps the press that is going on from ending in a click.</summary>
    public static void CancelClick() => _press?.Clickable = null;

    /// <summary>The node that would take an event of this kind that began at <paramref name="hit"/>.</summary>
    public static Node? Receiver<THandler>(Node? hit)
        where THandler : class
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (Listening<THandler>(component) is not null)
                    return node;
            }
        }
        return null;
    }

    internal static void Route()
    {
        Hit = HitTest.Top(Pointer.Position) is { } top && InputReach.Reaches(top) ? top : null;
        if (_press is { } press && Pointer.WentUp())
        {
            // A drag ends before the pointer is heard to leave anything.
            Drag(press);
            Release(press);
        }
        Hover();
        if (Pointer.WentDown())
            BeginPress();
        else if (_press is not null)
            Drag(_press);
        if (Pointer.Wheel != 0)
            Send<IWheelHandler>(Receiver<IWheelHandler>(Hit), static (handler, e) => handler.OnScroll(e));
    }

    private static void Hover()
    {
        _resting &= Pointer.Delta == Vector2.Zero;
        if (_resting || Hit == Hovered.FirstOrDefault())
            return;
        List<Node> left = [.. Hovered];
        Hovered.Clear();
        for (var node = Hit; node is not null; node = node.Parent)
            Hovered.Add(node);
        List<Node> entered = [.. Hovered.Except(left)];
        left.RemoveAll(Hovered.Contains);
        foreach (var node in left)
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerExit(e));
        foreach (var node in entered)
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerEnter(e));
    }

    private static void BeginPress()
    {
        var pressed = Receiver<IPressHandler>(Hit);
        _press = new Press(Pointer.Position, Receiver<IReleaseHandler>(Hit), Receiver<IDraggable>(Hit))
        {
            Clickable = Receiver<IClickHandler>(Hit),
        };
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Drag(Press press)
    {
        if (press.Draggable is null || Pointer.Delta == Vector2.Zero)
            return;
        if (!press.IsDragging)
        {
            if (Vector2.Distance(Pointer.Position, press.Position) < DragThreshold)
                return;
            press.IsDragging = true;
            if (press.Clickable != press.Draggable)
                CancelClick();
            Send<IDraggable>(press.Draggable, static (handler, e) => handler.OnBeginDrag(e));
        }
        Send<IDraggable>(press.Draggable, static (handler, e) => handler.OnDrag(e));
    }

    private static void Release(Press press)
    {
        var clicked = Receiver<IClickHandler>(Hit) == press.Clickable ? press.Clickable : null;
        Send<IReleaseHandler>(press.Releasable, static (handler, e) => handler.OnPointerUp(e));
        Send<IClickHandler>(clicked, static (handler, e) => handler.OnPointerClick(e));
        if (press.IsDragging)
        {
            Send<IDropTarget>(Receiver<IDropTarget>(Hit), static (handler, e) => handler.OnDrop(e));
            Send<IDraggable>(press.Draggable, static (handler, e) => handler.OnEndDrag(e));
        }
        _press = null;
    }

    private static void Send<THandler>(Node? node, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        if (node is null)
            return;
        var e = new PointerEvent(
            Pointer.Position,
            Pointer.Delta,
            _press?.Position ?? Pointer.Position,
            Hit,
            _press is { IsDragging: true } ? _press.Draggable : null,
            Pointer.Wheel
        );
        // Chosen beforehand: the first handler may well hide the node.
        foreach (var handler in node.Components.ToArray().Select(Listening<THandler>).OfType<THandler>().ToList())
            Log.Guard(() => call(handler, e));
    }

    private static THandler? Listening<THandler>(Component component)
        where THandler : class =>
        component is THandler handler
        && component.IsActiveAndEnabled
        && (component is not ISelectiveHandler selective || selective.Handles<THandler>())
            ? handler
            : null;

    /// <summary>One press of the left button, and the nodes that it belongs to.</summary>
    private sealed record Press(Vector2 Position, Node? Releasable, Node? Draggable)
    {
        public Node? Clickable { get; set; }
        public bool IsDragging { get; set; }
    }
}
