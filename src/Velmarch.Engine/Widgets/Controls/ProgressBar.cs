using System.Globalization;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// A bar from 0 to 1. When it is told to glide, a loss lingers behind the fill and a gain shows ahead of it, so that
/// the eye can measure the change.
/// </summary>
public sealed class ProgressBar : Component
{
    private float _value = 1;
    private float _trail = 1;
    private float _speed;
    private float _holdLeft;

    /// <summary>The bar itself.</summary>
    public Node? Fill { get; set; }

    /// <summary>Behind the fill: reaches as far as the bar did before a loss, or will after a gain.</summary>
    public Node? Trail { get; set; }

    /// <summary>Over the fill: the stretch that a previewed loss would take. Hidden otherwise.</summary>
    public Node? PendingDecrease { get; set; }

    /// <summary>Past the fill: the stretch that a previewed gain would add. Hidden otherwise.</summary>
    public Node? PendingIncrease { get; set; }

    /// <summary>Shows the value times <see cref="TextMultiplier"/>, whole, and then <see cref="TextSuffix"/>.</summary>
    public Text? Label { get; set; }

    public float TextMultiplier { get; set; } = 100;
    public string TextSuffix { get; set; } = "";

    /// <summary>The seconds for which a change is held before it closes.</summary>
    public float Delay { get; set; } = 0.3f;

    public float Duration { get; set; } = 0.35f;

    /// <summary>Setting it shows the value at once.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = _trail = Held(value);
            ShowValue();
        }
    }

    public bool IsGliding => _trail != _value;

    public void GlideTo(float value)
    {
        if (!IsActiveAndEnabled)
        {
            Value = value;
            return;
        }
        _value = Held(value);
        (_holdLeft, _speed) = (Delay, MathF.Abs(_value - _trail) / Math.Max(Duration, Clock.UnscaledDeltaTime));
        ShowValue();
    }

    /// <summary>Marks what a change to that value would take or add, until the value is next set.</summary>
    public void Preview(float value)
    {
        value = Held(value);
        if (value <= _value)
            ShowStretch(PendingDecrease, value, _value);
        if (value >= _value)
            ShowStretch(PendingIncrease, _value, value);
    }

    protected override void OnEnabled() => Value = _value;

    protected internal override void OnUpdate()
    {
        if (!IsGliding || (_holdLeft -= Clock.DeltaTime) > 0)
            return;
        var step = _speed * Clock.DeltaTime;
        _trail = Math.Clamp(_value, _trail - step, _trail + step);
        ShowBars();
    }

    private static float Held(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);

    private static void ShowStretch(Node? part, float from, float to)
    {
        part?.Active = to > from;
        Gauge.Span(part, from, to, Axis.X);
    }

    private void ShowValue()
    {
        ShowBars();
        Preview(_value);
        Label?.Value = MathF.Round(_value * TextMultiplier).ToString(CultureInfo.InvariantCulture) + TextSuffix;
    }

    private void ShowBars()
    {
        Gauge.Fill(Fill, Math.Min(_value, _trail));
        Gauge.Fill(Trail, Math.Max(_value, _trail));
        Trail?.Active = IsGliding;
    }
}
