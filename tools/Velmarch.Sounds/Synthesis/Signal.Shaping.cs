namespace Quenbrook.Velmarch.Sounds.Synthesis;

// Envelopes and filters.
internal sealed partial class Signal
{
    private const float Flat = 0.707f;

    /// <summary>Starts at once and has died away at the end, like something struck.</summary>
    public Signal Struck() => Map((sample, time) => sample * MathF.Exp(-5 * time / Seconds)).Fade(0.001f, Seconds / 4);

    /// <summary>Rises to a crest at a share of its length, then falls.</summary>
    public Signal Swell(float crest) =>
        Map(
            (sample, time) =>
            {
                var share = time / Seconds;
                var level = share < crest ? share / crest : (1 - share) / (1 - crest);
                return sample * level * level;
            }
        );

    public Signal Fade(float attack, float release) =>
        Map((sample, time) => sample * Ramp(time / attack) * Ramp((Seconds - time) / release));

    public Signal Tremble(float hertz, float depth) =>
        Map((sample, time) => sample * (1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hertz * time))));

    public Signal Below(float hertz) => Filter(_ => hertz, Flat, (low, _, _) => low);

    public Signal Above(float hertz) => Filter(_ => hertz, Flat, (_, _, high) => high);

    /// <summary>Keeps a band that glides from one pitch to another.</summary>
    public Signal Band(float from, float to, float sharpness = 1.5f) =>
        Band(time => from * MathF.Pow(to / from, time / Seconds), sharpness);

    public Signal Band(Func<float, float> hertzAt, float sharpness) =>
        Filter(hertzAt, sharpness, (_, band, _) => band).AtPeak(1);

    /// <summary>Rounds the peaks off, which makes a blow fuller.</summary>
    public Signal Driven(float drive) => Map((sample, _) => MathF.Tanh(sample * drive));

    private static float Ramp(float share) => share >= 1 ? 1 : share * share * (3 - 2 * share);

    // A state-variable filter in trapezoidal form, which stays stable while its pitch moves.
    private Signal Filter(Func<float, float> hertzAt, float sharpness, Func<float, float, float, float> pick)
    {
        float bandState = 0,
            lowState = 0;
        return Map(
            (sample, time) =>
            {
                var g = MathF.Tan(MathF.PI * hertzAt(time) / Rate);
                var band = (bandState + g * (sample - lowState)) / (1 + g * (g + 1 / sharpness));
                var low = lowState + g * band;
                bandState = 2 * band - bandState;
                lowState = 2 * low - lowState;
                return pick(low, band, sample - band / sharpness - low);
            }
        );
    }
}
