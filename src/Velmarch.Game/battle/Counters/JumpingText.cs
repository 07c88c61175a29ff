namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>One digit that rolls like the wheel of a counter: a strip of ten labels behind a window.</summary>
public sealed class JumpingText : Component
{
    private const int Digits = 10;
    private const float SecondsPerStep = 0.2f;

    private int _curNumber;

    /// <summary>The strip.</summary>
    public required Node TextObj { get; set; }
    public List<Text> Numbers { get; set; } = [];

    public void SetNumber(int value)
    {
        var (toPos, time) = InitNumbers(value);
        TextObj.TweenLocalY(toPos, time).WithEase(Ease.OutBack, overshoot: 1);
        _curNumber = value;
    }

    /// <summary>Numbers the labels and winds the strip back, so that it can always roll the same way.</summary>
    public (float ToPos, float Time) InitNumbers(int toNumber)
    {
        var from = toNumber == _curNumber ? (toNumber + 1) % Digits : _curNumber;
        var passesNine = toNumber < from;
        var (firstDigit, startLabel) = passesNine ? (from, 0) : (0, from);
        foreach (var (index, label) in Numbers.Index())
            label.Value = $"{(firstDigit + index) % Digits}";

        var steps = (toNumber - from + Digits) % Digits;
        TextObj.LocalPosition = TextObj.LocalPosition with { Y = HeightShowing(startLabel) };
        return (HeightShowing(startLabel + steps), steps * SecondsPerStep);
    }

    private float HeightShowing(int label) => (label - (Digits - 1)) * Numbers[0].Node.Size.Y;
}
