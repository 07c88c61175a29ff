namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>A level, the experience towards the next, and how much that takes: 0 at the top.</summary>
public readonly record struct LevelStanding(int Level, int Exp, int Need)
{
    public bool IsTop => Need == 0;

    public float Fraction => IsTop ? 1 : Math.Min(1, (float)Exp / Need);
}

/// <summary>
/// What a battle's experience does to a role. It gains one level at most, and keeps all that is left over; a role at
/// its top level gains nothing, so <see cref="Exp"/> is 0 there, whatever the battle was worth.
/// </summary>
public sealed record LevelGain(LevelStanding Before, LevelStanding After, int Exp)
{
    public bool IsLevelUp => After.Level > Before.Level;

    /// <param name="needs">The experience that it takes to leave each level.</param>
    public static LevelGain Of(int level, int held, int gained, IReadOnlyDictionary<int, int> needs, int topLevel)
    {
        var before = Standing(level, held);
        var total = held + gained;
        var after =
            before.IsTop ? before
            : total < before.Need ? Standing(level, total)
            : Standing(level + 1, total - before.Need);
        return new(before, after, before.IsTop ? 0 : gained);

        LevelStanding Standing(int at, int exp) => new(at, exp, at < topLevel ? needs.GetValueOrDefault(at) : 0);
    }
}
