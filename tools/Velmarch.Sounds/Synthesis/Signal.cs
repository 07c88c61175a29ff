namespace Quenbrook.Velmarch.Sounds.Synthesis;

/// <summary>A stretch of mono sound. Signals mix with <c>+</c> and are made softer or louder with <c>*</c>.</summary>
internal sealed partial class Signal(float[] samples)
{
    public const int Rate = 32000;

    private readonly float[] samples = samples;

    public int Length => samples.Length;
    public float Seconds => (float)Length / Rate;
    public float Peak => samples.Max(MathF.Abs);

    /// <summary>The root mean square.</summary>
    public float Loudness => MathF.Sqrt(samples.Average(sample => sample * sample));

    public float this[int index] => index < Length ? samples[index] : 0;

    public static Signal Silence(float seconds) => new(new float[ToSamples(seconds)]);

    /// <summary>Samples a function of time, in order, so it may keep state.</summary>
    public static Signal Of(float seconds, Func<float, float> at) => Silence(seconds).Map((_, time) => at(time));

    public static Signal operator +(Signal a, Signal b)
    {
        var sum = new Signal(new float[Math.Max(a.Length, b.Length)]);
        sum.Add(a);
        sum.Add(b);
        return sum;
    }

    public static Signal operator *(Signal signal, float gain) => signal.Map((sample, _) => sample * gain);

    /// <summary>Mixes another signal into this one, in place; what runs past the end is lost.</summary>
    public void Add(Signal other, float at = 0, float gain = 1)
    {
        var offset = ToSamples(at);
        for (var i = 0; i < other.Length && offset + i < Length; i++)
            samples[offset + i] += other.samples[i] * gain;
    }

    /// <summary>A new signal from each sample and its time, in order.</summary>
    public Signal Map(Func<float, float, float> change) =>
        new([.. samples.Select((sample, i) => change(sample, (float)i / Rate))]);

    public Signal After(float seconds) => new([.. new float[ToSamples(seconds)], .. samples]);

    public Signal Padded(float seconds) => new([.. samples, .. new float[ToSamples(seconds)]]);

    public Signal AtPeak(float peak) => this * (peak / Peak);

    public Signal AtLoudness(float loudness) => this * (loudness / Loudness);

    /// <summary>Cuts the inaudible tail, and ends on silence so that nothing clicks.</summary>
    public Signal Trimmed()
    {
        var floor = Peak / 250;
        var last = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > floor);
        return new Signal(samples[..(last + 1)]).Fade(0.0005f, 0.01f);
    }

    /// <summary>Lays all that rings on after a time over the start, so that the signal loops without a seam.</summary>
    public Signal FoldedAt(float seconds)
    {
        var loop = new Signal(samples[..ToSamples(seconds)]);
        loop.Add(new Signal(samples[loop.Length..]));
        return loop;
    }

    /// <summary>Cross-fades the last second of a steady noise into its first.</summary>
    public Signal Looped() =>
        Map((sample, time) => sample * MathF.Sqrt(Math.Clamp(MathF.Min(time, Seconds - time), 0, 1)))
            .FoldedAt(Seconds - 1);

    private static int ToSamples(float seconds) => (int)Math.Round((double)seconds * Rate);
}
