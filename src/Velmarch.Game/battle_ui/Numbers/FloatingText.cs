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

    public static string AnalysisValue(FlyingTextType type, int value) =>
        type switch
        {
            FlyingTextType.Damage => $"<color=#ffd257>−{value}</color>",
            FlyingTextType.Curing => $"<color=#8ff0a4>+{value}</color>",
            FlyingTextType.IncreaseShield => $"<size=62%><sprite=shield><color=#9cc8ff>+{value}</color></size>",
            FlyingTextType.DecreaseShield => $"<size=62%><sprite=shield-lost><color=steel>−{value}</color></size>",
            _ => "",
        };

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
