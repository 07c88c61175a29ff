using System.Globalization;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The numbers that spring from a role when its HP or its shield changes.</summary>
public sealed class FloatingText : FieldFloater
{
    /// <summary>One blow can cost both HP and shield, so the shield's numbers start lower down.</summary>
    private static readonly Vector2 ShieldOffset = new(0, -0.2f);

    /// <summary>Numbers that follow each other quickly start in turn from these places, to stay legible.</summary>
    private static readonly Vector2[] Stagger = [new(0, 0), new(0.2f, -0.08f), new(-0.18f, -0.05f)];

    private readonly Dictionary<int, int> _shownAt = [];

    public void Inject(EventBus events) => events.Subscribe<FlyNumber>(Show).EndWith(this);

    /// <summary>Each digit is a picture of its own, drawn in the colours of the number's kind.</summary>
    public static string AnalysisValue(FlyingTextType type, int value)
    {
        var format = type switch
        {
            FlyingTextType.Damage => "<sprite=1{0}>",
            FlyingTextType.Curing => "<sprite=3{0}>",
            FlyingTextType.IncreaseShield => "<sprite={0}>",
            FlyingTextType.DecreaseShield => "<sprite=2{0}>",
            _ => null,
        };
        return format is null
            ? ""
            : string.Concat(value.ToString(CultureInfo.InvariantCulture).Select(digit => string.Format(format, digit)));
    }

    private void Show(FlyNumber number)
    {
        if (!number.IsPlay)
            return;
        var offset = number.Type is FlyingTextType.Damage or FlyingTextType.Curing
            ? NextStagger(number.Position)
            : ShieldOffset;
        Float(AnalysisValue(number.Type, number.Value), number.Position, offset);
    }

    private Vector2 NextStagger(int position)
    {
        var shown = _shownAt.GetValueOrDefault(position);
        _shownAt[position] = shown + 1;
        return Stagger[shown % Stagger.Length];
    }
}
