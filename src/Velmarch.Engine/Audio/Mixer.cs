using System.Collections.Concurrent;

namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>Sums all that is playing into one stereo stream, which the host's audio device pulls from its own thread.</summary>
public static class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards 1, so that many blows at once do not clip.</summary>
    private const float Knee = 0.75f;

    private static readonly ConcurrentQueue<Voice> Arriving = [];
    private static readonly List<Voice> Voices = [];

    static Mixer() => Statics.OnReset(() => ListenerVolume = 1);

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without one, nothing is ever decoded.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Scales every source that does not ignore it.</summary>
    public static float ListenerVolume { get; set; } = 1;

    /// <summary>Fills the buffer with the next frames, left and right.</summary>
    public static void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        while (Arriving.TryDequeue(out var voice))
            Voices.Add(voice);
        for (var i = Voices.Count - 1; i >= 0; i--)
        {
            if (Voices[i].AddTo(frames))
                continue;
            Voices[i].Dispose();
            Voices.RemoveAt(i);
        }

        foreach (ref var frame in frames)
            frame = new(Limit(frame.X), Limit(frame.Y));
    }

    internal static Voice? Start(AudioSource source, AudioClip clip)
    {
        if (!HasDevice)
            return null;
        var voice = new Voice(source, clip);
        Arriving.Enqueue(voice);
        return voice;
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
