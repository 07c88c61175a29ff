namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>A sound. It is kept as it lies in its file, or left there, and decoded only while it is heard.</summary>
public abstract class AudioClip(string name)
{
    static AudioClip() =>
        AssetStore.AddSource(key => ContentFolder.Find("audio", key, ".wav", ".mp3") is { } file ? Open(file) : null);

    /// <summary>The name of its file, without folder or extension.</summary>
    public string Name => name;

    /// <summary>In seconds.</summary>
    public abstract float Length { get; }

    /// <summary>A reader of its own for each voice. It is made and used on the audio device's thread.</summary>
    internal abstract ISampleReader OpenReader();

    private static AudioClip Open(ContentFile file)
    {
        try
        {
            return file.Extension == ".wav"
                ? new WavClip(file.Stem, file.ReadBytes())
                : new Mp3Clip(file.Stem, file.OpenRead);
        }
        catch (InvalidDataException fault)
        {
            throw new ContentException($"{file.Path} cannot be played: {fault.Message}", fault);
        }
    }
}

/// <summary>Decodes a sound from its start.</summary>
internal interface ISampleReader : IDisposable
{
    int SampleRate { get; }

    /// <summary>One or two.</summary>
    int Channels { get; }

    /// <summary>Reads whole frames, channels interleaved, and returns the number of samples: 0 at the end.</summary>
    int Read(float[] samples);
}
