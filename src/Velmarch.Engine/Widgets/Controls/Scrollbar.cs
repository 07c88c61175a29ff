/*
 * Turns a press or drag along the track into a value, and a value into the handle's anchors. A
 * press fixes the grip, the point of the handle that is held, and drags reuse it through MoveTo.
 * Value raises Changed, while Show sets value and length silently for the owner.
 */
namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A handle that slides along its parent, as long as the share of the content that is in view.</summary>
public sealed class Scrollbar : Control, IDraggable
{
    private const float ShortestHandle = 0.08f;

    private float _value;
    private float _grip;

    public Scrollbar() => Moves = false;

    public WidgetEvent<float> Changed { get; } = new();

    public Axis Axis { get; set; } = Axis.Y;
    public Node? Handle { get; set; }

    /// <summary>From 0, at the left or bottom, to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            Show(value, HandleShare);
            if (_value != before)
                Changed.Invoke(_value);
        }
    }

    public float HandleShare { get; private set; } = 0.25f;

    /// <summary>
    /// The handle's near edge: its length is left out of the room, so at value 1 it ends exactly at
    /// the track's end.
    /// </summary>
    private float HandleStart => _value * (1 - HandleShare);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        var onHandle = ShareAt(e) - HandleStart;
        // A press off the handle centres it there: at 0.8 with a share of 0.25, the grip is 0.125
        // and the value (0.8 - 0.125) / 0.75 = 0.9.
        _grip = onHandle >= 0 && onHandle <= HandleShare ? onHandle : HandleShare / 2;
        MoveTo(e);
    }

    void IDraggable.OnBeginDrag(PointerEvent e) { }

    void IDraggable.OnDrag(PointerEvent e) => MoveTo(e);

    void IDraggable.OnEndDrag(PointerEvent e) { }

    internal void Show(float value, float visibleShare)
    {
        (_value, HandleShare) = (Math.Clamp(value, 0, 1), Math.Clamp(visibleShare, ShortestHandle, 1));
        Gauge.Span(Handle, HandleStart, HandleStart + HandleShare, Axis);
    }

    private float ShareAt(PointerEvent e) => Gauge.ShareAt(Handle?.Parent ?? Node, e.Position, Axis);

    private void MoveTo(PointerEvent e)
    {
        // A handle that fills the track has nowhere to go, and the division would be by zero.
        if (IsUsable && HandleShare < 1)
            Value = (ShareAt(e) - _grip) / (1 - HandleShare);
    }
}
