namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>
/// A swing away from a value and back. It only ever adds the change in its own offset, so that several at once on
/// one value still leave it where it was.
/// </summary>
internal sealed class OffsetTween(
    ILifetimeOwner owner,
    float seconds,
    Func<float, Vector2> offsetAt,
    Action<Vector2> add
) : Tween(owner, Ease.Linear)
{
    private Vector2 _offset;

    public override float Duration => Math.Max(0, seconds);

    /// <summary>Jolts to and fro, ever more weakly; <paramref name="randomness"/> is the degrees that each jolt may stray.</summary>
    public static Func<float, Vector2> Shake(float seconds, Vector2 strength, int joltsPerSecond, float randomness) =>
        ShakeTimes(Math.Max(2, (int)(joltsPerSecond * seconds)), strength, randomness);

    /// <summary>Jolts to and fro <paramref name="jolts"/> times, however long it lasts, ever more weakly.</summary>
    public static Func<float, Vector2> ShakeTimes(int jolts, Vector2 strength, float randomness)
    {
        jolts = Math.Max(1, jolts);
        var stops = new Vector2[jolts + 2];
        var angle = MathF.Atan2(strength.Y, strength.X);
        for (var i = 0; i < jolts; i++)
        {
            var stray = float.DegreesToRadians(Host.CosmeticRandom.Range(-randomness, randomness));
            var (sin, cos) = MathF.SinCos(angle + i * MathF.PI + stray);
            stops[i + 1] = new Vector2(cos, sin) * Vector2.Abs(strength) * (1 - (float)i / jolts);
        }

        return progress =>
        {
            var place = progress * (jolts + 1);
            return Vector2.Lerp(stops[(int)place], stops[(int)place + 1], place % 1);
        };
    }

    /// <summary>
    /// Springs out by <paramref name="strength"/> at its first crest, and rings back to rest; on the way to that crest
    /// it reaches further, as far as <see cref="PunchReach"/> tells.
    /// </summary>
    public static Func<float, Vector2> Punch(Vector2 strength, int swings)
    {
        swings = Math.Max(1, swings);
        return progress => strength * PunchAt(progress, swings);
    }

    private static float PunchAt(float progress, int swings) =>
        MathF.Sin(progress * swings * MathF.PI) * MathF.Pow((1 - progress) / (1 - 0.5f / swings), 2);

    /// <summary>The furthest that a punch of that many swings goes, in its strengths: 1.55 for one swing.</summary>
    public static float PunchReach(int swings)
    {
        swings = Math.Max(1, swings);
        const int steps = 2000;
        var furthest = 0f;
        for (var i = 1; i < steps; i++)
            furthest = MathF.Max(furthest, MathF.Abs(PunchAt((float)i / steps, swings)));
        return furthest;
    }

    private protected override void Show(float progress)
    {
        var offset = progress is > 0 and < 1 ? offsetAt(progress) : Vector2.Zero;
        add(offset - _offset);
        _offset = offset;
    }

    private protected override void ShowStart() => Show(0);
}
