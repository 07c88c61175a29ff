/*
 * Makes the echo of a dry signal: eight feedback delays run side by side and are averaged, then
 * four all-pass filters run one after another. The delay lines keep state from sample to sample,
 * so they rely on Map going through the samples in order.
 */
namespace Quenbrook.Velmarch.Sounds.Synthesis;

/// <summary>The stone hall that the music is played in: damped echoes in parallel, smeared by all-pass filters.</summary>
internal static class Hall
{
    public const float TailSeconds = 2.4f;

    private const float Damping = 0.35f;
    private static readonly int[] Echoes = [1013, 1109, 1237, 1327, 1453, 1559, 1693, 1801];
    private static readonly int[] Smears = [431, 317, 241, 163];

    /// <summary>The reverberation alone. Each ear passes its own <paramref name="spread"/>, in samples.</summary>
    public static Signal Reverberate(Signal dry, int spread)
    {
        var source = dry.Above(160);
        var echoes = Sources.Mix(Echoes.Select(delay => Echo(source, delay + spread))) * (1f / Echoes.Length);
        return Smears.Aggregate(echoes, (signal, delay) => Smear(signal, delay + spread));
    }

    private static Signal Echo(Signal signal, int delay)
    {
        // Chosen so that an echo falls to a thousandth after TailSeconds. For a delay of 1013 that
        // is 0.001 to the power 1013 / 76800, about 0.913 a pass.
        var feedback = MathF.Pow(0.001f, delay / (TailSeconds * Signal.Rate));
        // Filled with zeros, so the first Dequeue succeeds and the queue stays exactly delay
        // samples long.
        var line = new Queue<float>(new float[delay]);
        var dulled = 0f;
        return signal.Map(
            (sample, _) =>
            {
                var echo = line.Dequeue();
                dulled = float.Lerp(echo, dulled, Damping);
                line.Enqueue(sample + dulled * feedback);
                return echo;
            }
        );
    }

    private static Signal Smear(Signal signal, int delay)
    {
        var line = new Queue<float>(new float[delay]);
        return signal.Map(
            (sample, _) =>
            {
                var delayed = line.Dequeue();
                var fed = sample + delayed / 2;
                line.Enqueue(fed);
                return delayed - fed / 2;
            }
        );
    }
}
