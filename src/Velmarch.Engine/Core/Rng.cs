namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>A seeded generator (SplitMix64) whose whole state is one readable, settable number.</summary>
public sealed class Rng
{
    private static Rng? _shared;

    static Rng() => Statics.OnReset(() => _shared = null);

    public Rng(int seed) => Seed(seed);

    /// <summary>The generator behind every draw that affects play. It starts from the host's entropy.</summary>
    public static Rng Shared => _shared ??= new(Host.NextEntropy());

    public ulong State { get; set; }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>Scrambles the seed, so that neighbouring seeds give unrelated sequences.</summary>
    public void Seed(int seed) => State = Mix((uint)seed + 0x632BE59BD9B4E019UL);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>. An empty range gives min and still counts as a draw.</summary>
    public int Range(int min, int max)
    {
        var draw = Next();
        return max <= min ? min : (int)(min + (long)Math.BigMul(draw, (ulong)((long)max - min), out _));
    }

    /// <summary>Between the two ends, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public int NextInt() => (int)(Next() >> 32);

    private ulong Next() => Mix(State += 0x9E3779B97F4A7C15UL);

    private static ulong Mix(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9UL;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EBUL;
        return bits ^ bits >> 31;
    }
}
