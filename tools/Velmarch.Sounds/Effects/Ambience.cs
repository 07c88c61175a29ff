/*
 * Builds nine-second beds from filtered noise, with wooden grains scattered over the rain and
 * BattleSounds.Crackle laid over the fire.
 */
using static Quenbrook.Velmarch.Sounds.Synthesis.Sources;

namespace Quenbrook.Velmarch.Sounds.Effects;

/// <summary>Background noises that loop under a story.</summary>
internal static class Ambience
{
    private const float Seconds = 9;

    /// <summary>
    /// Two sines, with periods of 8 and 2 seconds, move the band; their swings of 150 and 60 Hz
    /// keep it between 210 and 630 Hz.
    /// </summary>
    public static Signal Wind() =>
        Noise(Seconds)
            .Band(
                time => 420 + 150 * MathF.Sin(time * MathF.Tau / 8) + 60 * MathF.Sin(time * MathF.Tau / 2),
                sharpness: 4
            )
            .Below(1500)
            .Tremble(0.25f, 0.4f);

    public static Signal Rain() =>
        Noise(Seconds).Band(2200, 2200, 0.5f).Below(5000)
        + Scatter(Seconds, 260, size => Wood(1100 + 1900 * size, 0.02f)) * 0.5f;

    public static Signal Campfire() =>
        Noise(Seconds).Band(180, 180, 0.7f).Below(600).Tremble(3, 0.3f) * 0.4f + BattleSounds.Crackle(Seconds, 90);
}
