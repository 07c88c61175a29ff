namespace Quenbrook.Velmarch.Game.Project.Audio;

/// <summary>What one pooled sound source has been asked to play.</summary>
public sealed class AudioSourceInfo : Component
{
    private Lifetime? _request;

    public string ClipName { get; private set; } = "";
    public bool Loop { get; private set; }
    public bool Additivity { get; private set; }
    public bool AffectMusic { get; private set; }

    /// <summary>True from the request, through the loading of the clip, to the sound's end.</summary>
    public bool IsPlaying => _request is { IsEnded: false };

    public required AudioSource Audio { get; init; }

    /// <summary>Lasts while <see cref="IsPlaying"/>, so that an earlier sound's waits cannot touch a later one.</summary>
    internal Lifetime Request => _request ?? throw new InvalidOperationException($"{this} has been given no sound.");

    public void Init(string clipName, bool loop, bool additivity, bool affectMusic)
    {
        Stop();
        (ClipName, Loop, Additivity, AffectMusic) = (clipName, loop, additivity, affectMusic);
        Audio.Loop = loop;
        _request = Lifetime.CreateChild();
    }

    public void Stop()
    {
        Audio.Stop();
        MarkIdle();
    }

    public void Release()
    {
        Stop();
        Audio.Clip = null;
        (ClipName, Loop, Additivity, AffectMusic) = ("", false, false, false);
    }

    /// <summary>Frees the source without silencing it: at a raised game speed, the sound outlasts the wait for it.</summary>
    internal void MarkIdle() => _request?.End();
}
