namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A number in a range, set by pressing or dragging along a track: the parent of its handle or of its fill.</summary>
public sealed class Slider : Control, IDraggable
{
    private float _value;

    public Slider() => Moves = false;

    /// <summary>Raised on a real change, whether by the player or by code.</summary>
    public WidgetEvent<float> Changed { get; } = new();

    public float MinValue
    {
        get;
        set => Rescale(ref field, value);
    }

    public float MaxValue
    {
        get;
        set => Rescale(ref field, value);
    } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Allowed(_value);
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (Value != before)
                Changed.Invoke(Value);
        }
    }

    public Axis Axis { get; set; }
    public Node? Fill { get; set; }
    public Node? Handle { get; set; }

    /// <summary>How far along the range the value is, from 0 to 1.</summary>
    public float Share => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    public void SetWithoutNotify(float value)
    {
        value = float.IsNaN(value) ? MinValue : value;
        // Until it starts, its range may still be on the way: a layout can name the value first.
        _value = HasStarted ? Allowed(value) : value;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        MoveTo(e.Position);
    }

    void IDraggable.OnBeginDrag(PointerEvent e) { }

    void IDraggable.OnDrag(PointerEvent e) => MoveTo(e.Position);

    void IDraggable.OnEndDrag(PointerEvent e) { }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private float Allowed(float value) =>
        Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, Math.Max(MinValue, MaxValue));

    private void MoveTo(Vector2 screenPoint)
    {
        if (IsUsable)
            Value = Allowed(
                float.Lerp(MinValue, MaxValue, Gauge.ShareAt((Handle ?? Fill)?.Parent ?? Node, screenPoint, Axis))
            );
    }

    private void Rescale(ref float limit, float value)
    {
        var before = Value;
        limit = value;
        ShowValue();
        if (Value != before)
            Changed.Invoke(Value);
    }

    private void ShowValue()
    {
        Gauge.Fill(Fill, Share, Axis);
        Gauge.Span(Handle, Share, Share, Axis);
    }
}
