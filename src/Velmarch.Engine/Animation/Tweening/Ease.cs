namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>How a motion spreads over its time. Each family comes as in, out and in-out, in that order.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Stays at the start, and jumps at the very end.</summary>
    Step,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    private const int FormsPerFamily = 3;

    /// <summary>The progress at a share of the time; exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float share, float overshoot = DefaultOvershoot)
    {
        if (share is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(share, 0, 1);

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, share, overshoot),
            1 => 1 - In(family, 1 - share, overshoot),
            _ when share < 0.5f => In(family, 2 * share, overshoot) / 2,
            _ => 1 - In(family, 2 - 2 * share, overshoot) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
            Ease.InBounce => 1 - Bounces(1 - t),
            _ => 0,
        };

    /// <summary>A fall and three ever lower bounces.</summary>
    private static float Bounces(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
