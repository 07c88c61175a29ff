namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>Something happened to the role at a position that it may answer with a bubble.</summary>
public sealed record Emote(int Position, int Value, int Shield, EmoteType Type, bool EmoteIsPlay)
{
    /// <summary>Rolls whether a change of HP and shield, or an affliction, earns a bubble.</summary>
    public static bool AnalysisValue(int value, int shield, EmoteType type) =>
        Rng.Shared.Range(0, 99) < Chance(value, shield, type);

    /// <summary>Out of 99.</summary>
    internal static int Chance(int value, int shield, EmoteType type) =>
        (value, shield, type) switch
        {
            (<= -21, _, _) => 26,
            (_, _, EmoteType.Frozen or EmoteType.Dizziness or EmoteType.Burn) => 21,
            (>= 15, _, _) or (_, >= 15 or <= -21, _) => 21,
            (<= -16, _, _) => 16,
            _ => 0,
        };
}

public enum EmoteType
{
    Damage,
    Frozen,
    Dizziness,
    Burn,
    Curing,
    IncreaseShield,
    DamageAndShield,
}

/// <summary>A bubble is playing.</summary>
public sealed record IsPlayEmoji;

/// <summary>Refreshes the bubbles of the enemies.</summary>
public sealed record RefEnemyEmoji;

/// <summary>Refreshes the bubbles of the band.</summary>
public sealed record RefOurEmoji;
