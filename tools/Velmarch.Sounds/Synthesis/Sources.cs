namespace Quenbrook.Velmarch.Sounds.Synthesis;

/// <summary>The raw sounds that instruments and effects are made of.</summary>
internal static class Sources
{
    private const float HighestPartial = Signal.Rate * 0.42f;

    public static Signal Noise(float seconds)
    {
        var random = Seeded(seconds);
        return Signal.Of(seconds, _ => random.NextSingle() * 2 - 1);
    }

    /// <summary>A sine that glides from one pitch to another.</summary>
    public static Signal Glide(float seconds, float from, float to) =>
        Wave(seconds, time => from * MathF.Pow(to / from, time / seconds), [1]);

    /// <summary>A steady wave of the given harmonics, whose pitch may wander.</summary>
    public static Signal Wave(float seconds, Func<float, float> hertzAt, float[] harmonics)
    {
        var count = Math.Min(harmonics.Length, (int)(HighestPartial / hertzAt(0)));
        var phase = 0f;
        return Signal.Of(
            seconds,
            time =>
            {
                phase = (phase + hertzAt(time) / Signal.Rate) % 1;
                var sum = 0f;
                for (var n = 0; n < count; n++)
                    sum += harmonics[n] * MathF.Sin(MathF.Tau * phase * (n + 1));
                return sum;
            }
        );
    }

    /// <summary>A struck body: partials that each die away over a time of their own.</summary>
    public static Signal Ring(float hertz, params (float Ratio, float Level, float Seconds)[] partials) =>
        Mix(
            from partial in partials
            let pitch = hertz * partial.Ratio
            where pitch < HighestPartial
            select Signal.Of(partial.Seconds, time => partial.Level * MathF.Sin(MathF.Tau * pitch * time)).Struck()
        );

    public static Signal Steel(float hertz, float seconds) =>
        Ring(
                hertz,
                (1, 1, seconds),
                (1.47f, 0.7f, seconds * 0.8f),
                (2.09f, 0.5f, seconds * 0.6f),
                (2.94f, 0.4f, seconds * 0.4f),
                (4.13f, 0.2f, seconds * 0.3f)
            )
            .AtPeak(1);

    public static Signal Wood(float hertz, float seconds) =>
        Ring(hertz, (1, 1, seconds), (2.57f, 0.45f, seconds / 2), (4.64f, 0.2f, seconds / 4)).AtPeak(1);

    public static Signal Glass(float hertz, float seconds) =>
        Ring(hertz, (1, 1, seconds), (2, 0.12f, seconds / 2), (4.02f, 0.16f, seconds / 4), (6.8f, 0.05f, seconds / 8))
            .AtPeak(1);

    /// <summary>Many small sounds at random times; each is made from a random number between 0 and 1.</summary>
    public static Signal Scatter(float seconds, int count, Func<float, Signal> grain)
    {
        var random = Seeded(seconds + count);
        var grains = Enumerable.Range(0, count).Select(_ => grain(random.NextSingle())).ToList();
        var cloud = Signal.Silence(seconds + grains.Max(one => one.Seconds));
        foreach (var one in grains)
            cloud.Add(one, at: seconds * random.NextSingle(), gain: 0.3f + 0.7f * random.NextSingle());
        return cloud.AtPeak(1);
    }

    /// <summary>Notes one after another, given in semitones above a pitch.</summary>
    public static Signal Run(float hertz, int[] semitones, float gap, Func<float, Signal> note) =>
        Mix(semitones.Select((step, i) => note(hertz * MathF.Pow(2, step / 12f)).After(i * gap))).AtPeak(1);

    public static Signal Mix(IEnumerable<Signal> signals) => signals.Aggregate((a, b) => a + b);

    // Seeded by its own arguments, so that adding a recipe changes no other file.
    private static Random Seeded(float by) => new(BitConverter.SingleToInt32Bits(by));
}
